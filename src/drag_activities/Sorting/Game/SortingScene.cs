/*
 * Runs one sorting game as a series of packs that are dealt into the selection bar. Initialize
 * collects and links the objects on its first run, sends the items to their waiting point, makes
 * them inactive and deals the first pack. From then on events drive it: each finished item leads
 * to OnEvent, which deals the next pack once the present one is finalized, or raises
 * AllItemsSorted when no inactive item is left. An item's State is what decides whether it can be
 * dealt, hinted at or counted as done.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

/// <summary>
/// The objects of one sorting game and the work of its steps: it collects them, deals packs into the bar, and deals the next pack
/// when the last item of one has been sorted.
/// </summary>
public sealed class SortingScene : Component, IDragScene, IEventListener<SortingActivityEvent>
{
    /// <summary>
    /// Keeps a replay from collecting the objects and setting up the items a second time.
    /// </summary>
    private bool firstInitialization = true;

    /// <summary>Its world scale is the size that the scene was drawn for.</summary>
    public required SceneObject Frame { get; set; }

    /// <summary>
    /// Stays true after Reset has ended, until Initialize clears it.
    /// </summary>
    public bool IsResetting { get; private set; }

    /// <summary>
    /// Covers the whole opening: the wait for a press, the animations, the first deal and the
    /// closing pause.
    /// </summary>
    public bool IsInitializing { get; private set; }

    public List<TargetZone> TargetZones { get; } = [];

    public List<ItemGroup> ItemGroups { get; } = [];

    /// <summary>Every item of the scene, in tree order until shuffled.</summary>
    public List<Item> Items { get; } = [];

    public List<SelectionBarPlace> SelectionBarPlaces { get; } = [];

    /// <summary>The pack in the bar.</summary>
    public List<Item> ActiveItems { get; private set; } = [];

    public SortingSceneConfiguration Configuation { get => field ??= Owner.RequireBelow<SortingSceneConfiguration>(); set; }

    public SelectionBar? SelectionBar { get => field ??= Owner.FindBelow<SelectionBar>(); set; }

    public Vector3 FrameLossyScale => Frame.WorldScale;

    /// <summary>True for an empty pack.</summary>
    public bool AllActiveItemsFinialized
    {
        get
        {
            foreach (var item in ActiveItems)
            {
                if (item.State != EItemState.Finalized)
                    return false;
            }

            return true;
        }
    }

    public IEnumerable<Wait> Initialize()
    {
        Log("Initialize");
        (IsResetting, IsInitializing) = (false, true);
        // Done before the waits below, so the items are already at their waiting point while the
        // player is still looking at the empty scene.
        InitializationInitializeObjects();

        if (Configuation.InitializationWaitForUserInput)
            yield return Wait.For(StartWait.TimeOrPress(Configuation.InitializationWaitForUserInputDuration));
        if (Configuation.CustomInitializationAnimation is { } animation)
            yield return Wait.For(animation.InitializationAnimation(this));

        yield return Wait.For(InitializationConfigureObjects());
        yield return Wait.Seconds(Configuation.InitializationDuration);
        IsInitializing = false;
    }

    public void InitializationInitializeObjects()
    {
        Log("InitializationInitializeObjects");
        // Must come before the loop, which needs the groups and the zone that Collect gives each
        // of them.
        if (firstInitialization)
            Collect();

        foreach (var group in ItemGroups)
        {
            // The group's list is shuffled in place, so the first inactive item that
            // GetInactiveItemInGroup finds differs from game to game.
            if (Configuation.ShuffleItems)
                Shuffle(group.Items);

            // Only items listed in a group get their links, their setup and their move here.
            foreach (var item in group.Items)
            {
                (item.ItemGroup, item.SortingScene, item.TargetZone) = (group, this, group.TargetZone);
                if (firstInitialization)
                {
                    // Runs before the item is first moved away, so it still sees the item where
                    // the scene had placed it.
                    item.Initialize();
                    item.MakeEvents(TargetZones);
                }

                item.Position = Configuation.InactiveItemPosition;
            }
        }

        if (Configuation.ShuffleItems)
            Shuffle(Items);
        firstInitialization = false;
    }

    public IEnumerable<Wait> InitializationConfigureObjects()
    {
        // Packs are drawn from inactive items only; without this, items finalized in an earlier
        // round would never be dealt again.
        foreach (var item in Items)
            item.State = EItemState.Inactive;

        ActiveItems = GetInactiveItemsPack();
        yield return Wait.For(InitializeActiveItemsRoutine());
    }

    public IEnumerable<Wait> InitializeActiveItemsRoutine()
    {
        SortingActivityEvent.Raise(Type.InactiveItemsInitialization);
        if (Configuation.CustomItemInitializationAnimation is { } animation)
            yield return Wait.For(animation.ItemInitializationAnimation(this));

        // A pack is never larger than the bar when the scene holds to its rules; one that breaks them is refused before it plays.
        for (var i = 0; i < ActiveItems.Count && i < SelectionBarPlaces.Count; i++)
        {
            // The place is set before the state, so whatever reacts to the new state can already
            // read where the item belongs.
            ActiveItems[i].SelectionBarPlace = SelectionBarPlaces[i];
            ActiveItems[i].State = EItemState.MoveToSelectionBarPlace;
        }
    }

    /// <summary>
    /// Returns an empty list when nothing is left, which ends the game. With RandomItems, 5 items
    /// and 3 places give packs of 3, 2 and 0. With OneFromEachGroup, groups of 3 items and 1 item
    /// give packs of 2, 1, 1 and 0.
    /// </summary>
    public List<Item> GetInactiveItemsPack()
    {
        var pack = new List<Item>();
        if (Configuation.SelectionBarFillType == ESelectionBarFillType.RandomItems)
        {
            foreach (var item in Items)
            {
                if (item.State == EItemState.Inactive)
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

        // Done even when ShuffleItems is off: that setting affects which items are picked, while
        // this decides only which place each one gets.
        Shuffle(pack);
        return pack;
    }

    public static Item? GetInactiveItemInGroup(ItemGroup group) => group.Items.Find(static item => item.State == EItemState.Inactive);

    /// <summary>
    /// Only makes the items inactive and waits; dealing them again is left to the next Initialize.
    /// </summary>
    public IEnumerable<Wait> Reset()
    {
        IsResetting = true;
        foreach (var item in Items)
            item.State = EItemState.Inactive;

        yield return Wait.Seconds(Configuation.ResetDuration);
    }

    public bool HintCanBeShown() => true;

    public IEnumerable<Wait> ShowHint()
    {
        // The pack's order is the order of the places, so the hint goes to the first place whose
        // item is at rest there. If none is, no event is raised and the hint passes unseen.
        if (ActiveItems.Find(static item => item.State == EItemState.InSelectionBar) is { } item)
            SortingActivityEvent.Raise(Type.ShowHint, item, item.TargetZone);

        yield return Wait.Frame;
    }

    public IEnumerable<Wait> Finish()
    {
        if (Configuation.CustomFinalizationAnimation is { } animation)
            yield return Wait.For(animation.FinalizationAnimation(this));

        // Added to the custom animation, not run alongside it: a 2 second animation and the
        // default 5 make 7 seconds.
        yield return Wait.Seconds(Configuation.FinalizationDuration);
    }

    public void OnEvent(SortingActivityEvent data)
    {
        // An item must be Finalized before it raises this event. Otherwise the last of a pack
        // would still count as unfinished, and no further pack would come.
        if (data.Type != Type.ItemFinalizationFinished || !AllActiveItemsFinialized)
            return;

        ActiveItems = GetInactiveItemsPack();
        if (ActiveItems.Count > 0)
            StartRoutine(InitializeActiveItemsRoutine());
        else
            SortingActivityEvent.Raise(Type.AllItemsSorted);
    }

    public static void Shuffle<T>(IList<T> list) => Shuffling.Shuffle(list);

    public void Log(string tag, string? message = null) =>
        Velmo.Platform.Log.Info(message is null ? $"{Owner.Name}: {tag}" : $"{Owner.Name}: {tag}\n{message}");

    protected override void OnCreated() => this.Listen();

    private void Collect()
    {
        Owner.CollectBelow(TargetZones);
        Owner.CollectBelow(ItemGroups);
        Owner.CollectBelow(Items);
        Owner.CollectBelow(SelectionBarPlaces);
        // Zones name their groups, so the link back is made here; items later take their target
        // zone from their group.
        foreach (var zone in TargetZones)
            zone.ItemGroup.TargetZone = zone;
    }
}
