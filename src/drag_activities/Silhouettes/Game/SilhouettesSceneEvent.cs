/*
 * Carries the news of a game in two event types: one names a kind of happening and the pieces
 * concerned, the other a piece's change of state. The static Raise makes a new event at each call
 * and serves the scene and its controller, while the pieces keep theirs and raise them again.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>
/// The pieces use these values as indexes into a set as long as the enum, so they have to run from
/// zero without gaps or repeats.
/// </summary>
public enum ESilhouettesSceneEventType
{
    ShowHint,
    NearCorrectSilhouette,
    NearWrongSilhouette,
    ReleaseNearWrongSilhouette,
    ReleaseNearCorrectSilhouette,
    StartDragging,
    MoveToSelectionBar,
    MoveToTargetPlace,
    InTargetPlace,
    InSelectionBar,
    SceneResetStart,
    SceneResetFinish,
    SceneInitializationStart,
    SceneInitializationFinish,
    SceneFinalizationStart,
    SceneFinalizationFinish,
    ClickInTargetPlace,
    AllImagesInTargetPlace,
}

/// <summary>Something has happened in a silhouettes game. The controller, the presenters and the sounds hear it.</summary>
public sealed class SilhouettesSceneEvent : EventBase
{
    public required ESilhouettesSceneEventType Type { get; init; }

    public SceneItem? Item { get; init; }

    public SceneItemImage? ItemImage { get; init; }

    /// <summary>
    /// The item's own shadow, except when a piece is dropped near a wrong one: then it is the other
    /// piece's shadow, ItemImage is the dropped piece's, and Item is null.
    /// </summary>
    public SceneItemSilhouette? ItemSilhouette { get; init; }

    public SceneItem? SecondaryItem { get; init; }

    public static void Raise(ESilhouettesSceneEventType type, SceneItem? item = null, SceneItem? secondaryItem = null) =>
        EventsManager.RaiseEvent(new SilhouettesSceneEvent
        {
            Type = type,
            Item = item,
            ItemImage = item?.ItemImage,
            ItemSilhouette = item?.ItemSilhouette,
            SecondaryItem = secondaryItem,
        });
}

/// <summary>Raised by every change of an item's state, after everything else that the change does.</summary>
public sealed class SceneItemStateChangedEvent(SceneItem sceneItem, ESceneItemState previousState, ESceneItemState currentState) : EventBase
{
    public SceneItem SceneItem => sceneItem;

    /// <summary>
    /// Differs from CurrentState in an event that is raised, as the item's setter ignores an
    /// unchanged value.
    /// </summary>
    public ESceneItemState PreviousState => previousState;

    public ESceneItemState CurrentState => currentState;
}
