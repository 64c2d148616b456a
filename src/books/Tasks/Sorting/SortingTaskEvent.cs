/*
 * Names what can happen in a sorting task and carries each happening to its listeners.
 * SortingTask.RaiseSTE hears an event itself, then invokes its C# event, then tells the listeners
 * and callbacks on its bus. Items raise the same event objects again and again, so a listener must
 * read one during the call and not keep it.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

/// <summary>
/// The values index the event arrays of SortingTaskItem, which are sized by their count, so they
/// must run from 0 without gaps.
/// </summary>
public enum ESortingTaskEventType
{
    ShowHint = 0,
    DraggedItemEnterCorrectTargetZone = 1,
    DraggedItemEnterWrongTargetZone = 2,
    DraggedItemExitCorrectTargetZone = 3,
    DraggedItemExitWrongTargetZone = 4,
    DraggedItemReleaseOverCorrectTargetZone = 5,
    DraggedItemReleaseOverWrongTargetZone = 6,
    DraggedItemReleasedOutsideTargetZones = 7,
    ItemStartDragging = 8,
    ItemMoveToSelectionBarPlace = 9,
    ItemFinalizationMoveToTargetPlaceStart = 10,
    ItemFinalizationMoveToTargetPlaceFinish = 11,
    ItemFinalizationAnimationStart = 12,
    ItemFinalizationAnimationFinish = 13,
    ItemInTargetPlace = 14,
    ItemInSelectionBarPlace = 15,
    TaskResetStart = 16,
    TaskResetFinish = 17,
    TaskInitializationStart = 18,
    TaskInitializationFinish = 19,
    TaskFinalizationStart = 20,
    TaskFinalizationFinish = 21,
    OnItemClick = 22,
    AllItemsSorted = 23,
    InactiveItemsInitialization = 24,

    /// <summary>Raised through the event hub only, not on the task's own bus.</summary>
    ItemStateChanged = 25,
    ItemFinalizationStart = 26,
    /// <summary>
    /// The task answers this before its listeners hear it, so the next pack's events, or
    /// AllItemsSorted, can reach them first.
    /// </summary>
    ItemFinalizationFinished = 27,
}

public enum ESortingTaskSelectionBarFillType
{
    RandomItems = 0,
    OneFromEachGroup = 1,
}

public enum ESortingTaskItemFinalizationType
{
    /// <summary>The item pauses at its basket's centre, plays, and leaves the page.</summary>
    Animation = 0,

    /// <summary>The item flies back to where the page put it.</summary>
    MoveToTargetPlace = 1,
}

public enum ESortingTaskItemState
{
    Unknown = 0,
    Inactive = 1,
    IsDragged = 2,
    InSelectionBar = 3,
    MoveToSelectionBarPlace = 4,
    IsFinalizing = 5,
    Finalized = 6,
}

public sealed class SortingTaskEvent : EventBase
{
    public ESortingTaskEventType Type { get; set; }

    public SortingTaskItem? Item { get; set; }

    public SortingTaskTargetZone? TargetZone { get; set; }
}

public interface ISortingTaskEventListener
{
    void OnSortingTaskEvent(SortingTaskEvent data);
}

public delegate void SortingTaskEventCallback(SortingTaskEvent data);
