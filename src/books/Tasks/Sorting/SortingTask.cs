namespace Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

/// <summary>
/// The child drags pictures from a bar into the basket of their group. The pictures come to the bar in packs; when every picture
/// of a pack is sorted the next pack comes, and when none is left the task finishes.
/// </summary>
public class SortingTask : ATask, ITaskActiveState, ITaskFinishedState, ISortingTaskEventListener
{
    private SortingTaskSelectionBar? selectionBar;

    public event SortingTaskEventCallback? SortingTaskEvent;

    /// <summary>What the page's appear and disappear animations show and hide, in this order.</summary>
    public List<SceneObject> ShowHideGOs { get; init; } = [];

    public SortingTaskConfiguration? Config => Configuration as SortingTaskConfiguration;

    public virtual List<SortingTaskTargetZone> TargetZones { get; set; } = [];

    public virtual List<SortingTaskItemGroup> ItemGroups { get; set; } = [];

    /// <summary>The pack in the bar: its i-th item belongs to the i-th place.</summary>
    public virtual List<SortingTaskItem> ActiveItems { get; set; } = [];

    public virtual List<SortingTaskItem> Items { get; set; } = [];

    public virtual List<SortingTaskSelectionBarPlace> SelectionBarPlaces { get; set; } = [];

    public virtual SortingTaskSelectionBar? SelectionBar { get => selectionBar ??= Owner.FindBelow<SortingTaskSelectionBar>(); set => selectionBar = value; }

    public virtual List<ISortingTaskEventListener> STEListeners { get; } = [];

    public virtual List<SortingTaskEventCallback> STECallbacks { get; } = [];

    public virtual bool AllActiveItemsFinialized => ActiveItems.TrueForAll(static item => item.State == ESortingTaskItemState.Finalized);

    public override bool IsComplete => Items.TrueForAll(static item => item.State == ESortingTaskItemState.Finalized);

    public virtual void ActiveStateFrame(ITask task)
    {
    }

    public virtual void FinishedStateFrame(ITask task)
    {
    }

    /// <summary>Heard first of all: the end of an item's finalization may bring the next pack, or the finish.</summary>
    public virtual void OnSortingTaskEvent(SortingTaskEvent data)
    {
        if (data.Type == ESortingTaskEventType.ItemFinalizationFinished)
            CheckActiveItems();
    }

    public virtual void RaiseSTE(SortingTaskEvent data)
    {
        OnSortingTaskEvent(data);
        SortingTaskEvent?.Invoke(data);
        TaskBus.Tell(data, STEListeners, static (listener, e) => listener.OnSortingTaskEvent(e), STECallbacks, static (callback, e) => callback(e));
    }

    public virtual void RaiseSTE(ESortingTaskEventType type, SortingTaskItem? item, SortingTaskTargetZone? targetZone) =>
        RaiseSTE(new SortingTaskEvent { Type = type, Item = item, TargetZone = targetZone });

    /// <summary>Sends each item of the pack to the bar place of its index, one item completely before the next.</summary>
    public virtual void InitializeActiveItems()
    {
        Log.Info("InitializeActiveItems");
        RaiseSTE(ESortingTaskEventType.InactiveItemsInitialization, null, null);
        for (var i = 0; i < ActiveItems.Count; i++)
        {
            ActiveItems[i].SelectionBarPlace = SelectionBarPlaces[i];
            ActiveItems[i].State = ESortingTaskItemState.MoveToSelectionBarPlace;
        }
    }

    /// <summary>Once the pack is sorted, deals the next one, or finishes when none is left.</summary>
    public void CheckActiveItems()
    {
        if (!AllActiveItemsFinialized)
            return;

        ActiveItems = GetInactiveItemsPack(false);
        if (ActiveItems.Count > 0)
            InitializeActiveItems();
        else if (State != ETaskState.Unknown)
            TaskFinish(null);

        // A task stopped while its last item was still flying home is not finished behind its page's back: the page deals it
        // afresh when the child comes back.
    }

    /// <summary>The next pack, shuffled, of at most as many items as there are places in the bar.</summary>
    public List<SortingTaskItem> GetInactiveItemsPack(bool shuffleResult)
    {
        List<SortingTaskItem> pack = [];
        if (Config?.SelectionBarFillType == ESortingTaskSelectionBarFillType.RandomItems)
        {
            foreach (var item in Items)
            {
                if (item.State == ESortingTaskItemState.Inactive)
                    pack.Add(item);
                if (pack.Count >= SelectionBarPlaces.Count)
                    break;
            }
        }
        else
        {
            foreach (var group in ItemGroups)
            {
                if (GetInactiveItemInGroup(group) is { } item)
                    pack.Add(item);
            }
        }

        // A pack larger than the bar would send items to places that do not exist: the rest wait for a later pack.
        if (pack.Count > SelectionBarPlaces.Count)
            pack.RemoveRange(SelectionBarPlaces.Count, pack.Count - SelectionBarPlaces.Count);
        Shuffle(pack);
        return pack;
    }

    public SortingTaskItem? GetInactiveItemInGroup(SortingTaskItemGroup group) =>
        group.Items.Find(static item => item.State == ESortingTaskItemState.Inactive);

    public virtual void Shuffle<T>(List<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = Chance.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public override void TaskFinish(TaskCallback? onFinishCallback)
    {
        base.TaskFinish(onFinishCallback);
        RaiseSTE(ESortingTaskEventType.AllItemsSorted, null, null);
        RaiseSTE(ESortingTaskEventType.TaskFinalizationStart, null, null);
    }

    public override void ShowTaskElements() => SetShown(true);

    public override void HideTaskElements() => SetShown(false);

    protected override void OnFirstTaskInitialize()
    {
        TaskBus.AddListenersBelow(this, STEListeners);
        TargetZones = Owner.FindAllBelow<SortingTaskTargetZone>();
        ItemGroups = Owner.FindAllBelow<SortingTaskItemGroup>();
        Items = Owner.FindAllBelow<SortingTaskItem>();
        SelectionBarPlaces = Owner.FindAllBelow<SortingTaskSelectionBarPlace>();
        foreach (var zone in TargetZones)
        {
            if (zone.ItemGroup is { } group)
                group.TargetZone = zone;
        }

        foreach (var group in ItemGroups)
        {
            foreach (var item in group.Items)
            {
                item.Initialize();
                item.MakeEvents(TargetZones);
            }
        }

        if (Items.Count == 0 || SelectionBarPlaces.Count == 0)
            Log.Warning($"SortingTask {Owner.Name}: {Items.Count} items and {SelectionBarPlaces.Count} places in the bar; it finishes at once");
    }

    /// <summary>Every item parked off the page, unknown, in a new order.</summary>
    protected override void OnTaskIntialize()
    {
        var shuffle = Config?.ShuffleItems ?? true;
        foreach (var group in ItemGroups)
        {
            if (shuffle)
                Shuffle(group.Items);
            foreach (var item in group.Items)
            {
                item.ItemGroup = group;
                item.TargetZone = group.TargetZone;
                if (Config is { } config)
                    item.Position = config.InactiveItemPosition;
                item.SelectionBarPlace = null;
                item.State = ESortingTaskItemState.Unknown;
            }
        }

        if (shuffle)
            Shuffle(Items);
    }

    private void SetShown(bool shown)
    {
        foreach (var shownObject in ShowHideGOs)
        {
            if (shownObject.Alive() is { } alive)
                alive.IsActive = shown;
        }
    }
}
