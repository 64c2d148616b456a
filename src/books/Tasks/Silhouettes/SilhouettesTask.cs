/*
 * Runs a page on which pictures are dragged from a bar onto their shadows. OnTaskIntialize gathers
 * the items and puts them back on their shadows, and Initialization then deals as many to the bar
 * as it has places and leaves the rest inactive. From there the items' State drives the task: an
 * ItemStateChanged event reaches OnEvent, which frees the place of a picture that landed, then
 * finishes the task, brings in a waiting picture or closes the gaps. The order of Items, shuffled
 * or not, is the order in which pictures reach the bar.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;

/// <summary>
/// The task itself acts only on ItemStateChanged, and raises only the start and finish of its
/// initialization; it passes the others on to the listeners when they are raised.
/// </summary>
public enum ESilhouettesTaskEventType
{
    ShowHint = 0,
    NearCorrectSilhouette = 1,
    NearWrongSilhouette = 2,
    ReleaseNearWrongSilhouette = 3,
    ReleaseNearCorrectSilhouette = 4,
    StartDragging = 5,
    MoveToSelectionBar = 6,
    MoveToTargetPlace = 7,
    InTargetPlace = 8,
    InSelectionBar = 9,
    TaskResetStart = 10,
    TaskResetFinish = 11,
    TaskInitializationStart = 12,
    TaskInitializationFinish = 13,
    TaskFinalizationStart = 14,
    SceneFinalizationFinish = 15,
    ClickInTargetPlace = 16,
    AllImagesInTargetPlace = 17,
    ItemStateChanged = 18,
}

/// <summary>
/// The task sets Unknown, Inactive and MovesToSelectionBar. It reads InSelectionBar to pick a
/// resting picture and InTargetPlace to count the finished ones.
/// </summary>
public enum ESilhouettesTaskItemState
{
    Unknown = 0,
    Inactive = 1,
    IsDragged = 2,
    InTargetPlace = 3,
    InSelectionBar = 4,
    MovesToSelectionBar = 5,
    MovesToTargetPlace = 6,
}

public sealed class SilhouettesTaskEvent : EventBase
{
    private SilhouettesTaskItemImage? itemImage;
    private SilhouettesTaskItemSilhouette? itemSilhouette;

    public ESilhouettesTaskEventType Type { get; set; }

    public SilhouettesTaskItem? Item { get; set; }

    public SilhouettesTaskItem? SecondaryItem { get; set; }

    /// <summary>The picture named, else the item's.</summary>
    public SilhouettesTaskItemImage? ItemImage { get => itemImage ?? Item?.ItemImage; set => itemImage = value; }

    /// <summary>
    /// An event raised with only an image or only a silhouette has no Item to fall back on, so the
    /// other one stays null.
    /// </summary>
    public SilhouettesTaskItemSilhouette? ItemSilhouette { get => itemSilhouette ?? Item?.ItemSilhouette; set => itemSilhouette = value; }
}

public interface ISilhouettesTaskEventListener
{
    void OnEvent(SilhouettesTaskEvent e);
}

public delegate void SilhouettesTaskEventCallback(SilhouettesTaskEvent e);

/// <summary>The silhouettes task's tuning, set where the page is made. It is a tuning of its own, not a sorting-like one.</summary>
public sealed class SilhouettesTaskConfiguration : SilhouettesTuning, ITaskConfiguration
{
    private SceneObject? inactiveItemsPosition;

    /// <summary>Where waiting pictures are parked, off the page.</summary>
    public required override SceneObject InactiveItemsTransform
    {
        // Throws instead of giving null, so a missing parking place shows up at the first read.
        get => inactiveItemsPosition ?? throw new InvalidOperationException("The silhouettes task has no parking place.");
        set => inactiveItemsPosition = value;
    }

    public float HintDuration { get; set; } = 1;
}

/// <summary>
/// Pictures wait in a bar, and the child drags each onto its own shadow in the page. A freed place of the bar is filled by the
/// next waiting picture; when every picture is on its shadow the task finishes. A page with none never finishes.
/// </summary>
public class SilhouettesTask : ATask, ISilhouettesTaskEventListener, ITaskInitializator, ITaskActiveState, ITaskFinishedState
{
    private SilhouettesTaskSelectionBar? selectionBar;

    public event SilhouettesTaskEventCallback? OnSilhouettesTaskEvent;

    public virtual List<SceneObject> ShowHideGOs { get; set; } = [];

    /// <summary>
    /// Null when the configuration is of another type. The task then shuffles, waits 0 seconds
    /// after dealing and leaves gaps in the bar open.
    /// </summary>
    public virtual SilhouettesTaskConfiguration? Config => Configuration as SilhouettesTaskConfiguration;

    public virtual SilhouettesTaskSelectionBar? SelectionBar
    {
        get => selectionBar ??= Owner.FindBelow<SilhouettesTaskSelectionBar>();
        set => selectionBar = value;
    }

    public virtual List<SilhouettesTaskItem> Items { get; set; } = [];

    public virtual int ItemCount => Items.Count;

    /// <summary>
    /// True for an empty list as well, but OnEvent asks only after a picture has landed, so a page
    /// without pictures does not finish through it.
    /// </summary>
    public virtual bool AllImagesInTargetPlace => Items.TrueForAll(static item => item.State == ESilhouettesTaskItemState.InTargetPlace);

    public virtual int CountImagesInTargetPlace => Items.Count(static item => item.State == ESilhouettesTaskItemState.InTargetPlace);

    public virtual List<ISilhouettesTaskEventListener> SilhouettesTaskEventListeners { get; } = [];

    public virtual List<SilhouettesTaskEventCallback> SilhouettesTaskEventCallbacks { get; } = [];

    public override bool IsComplete => AllImagesInTargetPlace;

    /// <summary>Deals the bar: the first pictures fly from their shadows into its places, the rest off the page.</summary>
    public virtual IEnumerable<Wait> Initialization(ITask task, TaskCallback? callback)
    {
        // The cast picks the overload that takes items; a bare null would fit the image overload
        // just as well.
        RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.TaskInitializationStart, (SilhouettesTaskItem?)null, null);
        var places = SelectionBar?.PlaceCount ?? 0;
        // The smaller of the two counts keeps both indexes in range. With 3 places and 5 pictures,
        // items 0 to 2 go to the bar and 3 and 4 become inactive; with no bar all of them do.
        var dealt = Math.Min(places, Items.Count);
        for (var i = 0; i < dealt; i++)
        {
            // The place is given before the state, so whatever answers the change of state already
            // finds where the picture has to go.
            Items[i].SelectionBarPlace = SelectionBar![i];
            Items[i].State = ESilhouettesTaskItemState.MovesToSelectionBar;
        }

        for (var i = dealt; i < Items.Count; i++)
            Items[i].State = ESilhouettesTaskItemState.Inactive;

        yield return Wait.Seconds(Config?.InitializationDuration ?? 0);
        RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.TaskInitializationFinish, (SilhouettesTaskItem?)null, null);
    }

    public virtual void ActiveStateFrame(ITask task)
    {
    }

    public virtual void FinishedStateFrame(ITask task)
    {
    }

    public virtual SilhouettesTaskSelectionBarPlace? GetEmptySelectionBarPlace() =>
        SelectionBar?.Places.Find(static place => place.SceneItem is null);

    /// <summary>
    /// The first in the order of Items, so waiting pictures come in as they were dealt.
    /// </summary>
    public virtual SilhouettesTaskItem? GetInnactiveSceneIntem() => Items.Find(static item => item.State == ESilhouettesTaskItemState.Inactive);

    public virtual SilhouettesTaskItem? GetRandomItemInSelectionBar()
    {
        // Only pictures resting in the bar take part, not those still on their way to it. Null
        // when there are none.
        var waiting = Items.FindAll(static item => item.State == ESilhouettesTaskItemState.InSelectionBar);
        return waiting.Count == 0 ? null : waiting[Chance.Range(0, waiting.Count)];
    }

    /// <summary>A picture put on its shadow while the task is active frees its place, which the next waiting picture takes.</summary>
    public virtual void OnEvent(SilhouettesTaskEvent e)
    {
        // While the pictures are dealt the task is not yet active, so their changes of state pass
        // by here. Events raised with an image or a silhouette alone have no Item and are dropped
        // as well.
        if (e.Type != ESilhouettesTaskEventType.ItemStateChanged || State != ETaskState.Active
            || e.Item is not { State: ESilhouettesTaskItemState.InTargetPlace } placed)
        {
            return;
        }

        // Kept in a local because the same place is handed to the next waiting picture below.
        var freed = placed.SelectionBarPlace;
        if (freed is not null)
            freed.SceneItem = null;
        if (AllImagesInTargetPlace)
        {
            TaskFinish(null);
            return;
        }

        if (GetInnactiveSceneIntem() is { } waiting)
        {
            waiting.SelectionBarPlace = freed;
            waiting.State = ESilhouettesTaskItemState.MovesToSelectionBar;
            return;
        }

        // Reached only when no picture is waiting. Until then the freed place is filled directly
        // and no gap is left to close.
        if (Config?.SelectionBarWithGravity == true && SelectionBar is { } bar)
            CloseGaps(bar);
    }

    public virtual void Shuffle<T>(List<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            // Draws one of the first n entries and swaps it to the end of that stretch, which then
            // shrinks by one. For 3 entries it settles index 2, then index 1, and stops; k may be
            // the last index itself, which leaves that entry where it is. Lists of 0 or 1 entries
            // stay untouched.
            var k = Chance.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>The task hears its own events among the listeners, after the delegate's subscribers.</summary>
    public virtual void RaiseSilhouettesTaskEvent(SilhouettesTaskEvent e)
    {
        OnSilhouettesTaskEvent?.Invoke(e);
        TaskBus.Tell(
            e, SilhouettesTaskEventListeners, static (listener, e) => listener.OnEvent(e), SilhouettesTaskEventCallbacks, static (callback, e) => callback(e));
    }

    public virtual void RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType type, SilhouettesTaskItem? item, SilhouettesTaskItem? secondaryItem) =>
        RaiseSilhouettesTaskEvent(new SilhouettesTaskEvent { Type = type, Item = item, SecondaryItem = secondaryItem });

    public virtual void RaiseSilhouettesTaskEvent(
        ESilhouettesTaskEventType type, SilhouettesTaskItemImage? itemImage, SilhouettesTaskItemSilhouette? itemSilhouette) =>
        RaiseSilhouettesTaskEvent(new SilhouettesTaskEvent { Type = type, ItemImage = itemImage, ItemSilhouette = itemSilhouette });

    public override void ShowTaskElements() => SetShown(true);

    public override void HideTaskElements() => SetShown(false);

    protected override void OnFirstTaskInitialize()
    {
        // The task itself is added along with the listeners below it; this is how its own OnEvent
        // comes to be called.
        TaskBus.AddListenersBelow(this, SilhouettesTaskEventListeners, withTask: true);
    }

    /// <summary>Every picture back on its shadow, its state unknown, in a new order.</summary>
    protected override void OnTaskIntialize()
    {
        // Gathered afresh at each initialization, so the shuffle starts from the order found on
        // the page and not from the last one.
        Items = Owner.FindAllBelow<SilhouettesTaskItem>();
        if (Config?.InitializationShuffleItems ?? true)
            Shuffle(Items);
        if (Items.Count == 0)
            Log.Warning($"SilhouettesTask {Owner.Name}: there are no pictures, so the page never finishes");

        foreach (var item in Items)
        {
            // Forgets the place from an earlier round, so a picture that is not dealt to the bar
            // does not keep an old one.
            item.SelectionBarPlace = null;
            if (item.ItemImage is { } image)
            {
                image.LocalScale = item.ItemImageDefaultScale;
                image.Position = item.ItemImageTargetPosition;
            }

            item.State = ESilhouettesTaskItemState.Unknown;
        }
    }

    /// <summary>One pass from the start of the bar: a picture behind a gap moves up into it.</summary>
    private static void CloseGaps(SilhouettesTaskSelectionBar bar)
    {
        for (var i = 0; i < bar.PlaceCount - 1; i++)
        {
            // With places A, empty, C, D, the pass moves C to the second place and D to the third,
            // leaving the fourth empty. A picture moves up by one place at most, so two empty
            // places in a row are not closed in a single pass.
            if (bar[i].SceneItem is null && bar[i + 1].SceneItem is { } behind)
            {
                behind.SelectionBarPlace = bar[i];
                behind.State = ESilhouettesTaskItemState.MovesToSelectionBar;
                // Emptied before the next step, which looks at this same place as the gap for the
                // picture behind it. Without this the pass would stop after one move.
                bar[i + 1].SceneItem = null;
            }
        }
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
