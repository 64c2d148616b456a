using Velmo.Common;

namespace Velmo.Joyloft.Sorting;

/// <summary>The names double as the animators' trigger names.</summary>
public enum ESortingActivityEventType
{
    ShowHint,
    DraggedItemEnterCorrectTargetZone,
    DraggedItemEnterWrongTargetZone,
    DraggedItemExitCorrectTargetZone,
    DraggedItemExitWrongTargetZone,
    DraggedItemReleaseOverCorrectTargetZone,
    DraggedItemReleaseOverWrongTargetZone,
    DraggedItemReleasedOutsideTargetZones,
    ItemStartDragging,
    ItemMoveToSelectionBarPlace,
    ItemFinalizationMoveToTargetPlaceStart,
    ItemFinalizationMoveToTargetPlaceFinish,
    ItemFinalizationAnimationStart,
    ItemFinalizationAnimationFinish,

    /// <summary>Never raised by this game.</summary>
    ItemInTargetPlace,
    ItemInSelectionBarPlace,
    SceneResetStart,
    SceneResetFinish,
    SceneInitializationStart,
    SceneInitializationFinish,
    SceneFinalizationStart,
    SceneFinalizationFinish,
    OnItemClick,
    AllItemsSorted,
    InactiveItemsInitialization,
    ItemStateChanged,
    ItemFinalizationStart,
    ItemFinalizationFinished,
}

/// <summary>Something has happened in a sorting game. The scene, the controller, the presenters and the sounds hear it.</summary>
public sealed class SortingActivityEvent(ESortingActivityEventType type, Item? item, TargetZone? targetZone) : EventBase
{
    public ESortingActivityEventType Type => type;

    public Item? Item => item;

    public TargetZone? TargetZone => targetZone;

    public static void Raise(ESortingActivityEventType type, Item? item = null, TargetZone? targetZone = null) =>
        EventsManager.RaiseEvent(new SortingActivityEvent(type, item, targetZone));
}
