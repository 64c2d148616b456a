/*
 * Plays the sounds and spawned effects of a silhouettes game by looking up one row for each kind
 * of event. An event passes from OnEvent through SfxFor to Play, where the row itself decides,
 * from the scene's initializing and resetting flags, whether it is heard. If so, its routine runs
 * on this component with the image and silhouette that the event names.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Silhouettes.ESilhouettesSceneEventType;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>The table of what is heard and spawned for each event of a silhouettes game. Events without a row are ignored.</summary>
public sealed class SilhouettesSfx : Component, IEventListener<SilhouettesSceneEvent>
{
    /// <summary>
    /// Checked only for incoming events; a direct call of Play goes ahead even when this is false.
    /// </summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Unless set, the first in the scene.</summary>
    public ActivitySilhouettesController? Controller { get => field ??= Stage.Find<ActivitySilhouettesController>(); set; }

    /// <summary>
    /// Read afresh for each effect. Without a controller or a placed scene it is false, so the
    /// effect is treated as one in normal play.
    /// </summary>
    public bool IsInitializing => Controller?.SilhouettesScene?.IsInitializing ?? false;

    public bool IsResetting => Controller?.SilhouettesScene?.IsResetting ?? false;

    /// <summary>
    /// A row that is not configured is an empty Sfx and not null, so its event still goes through
    /// Play. Rows can be set only while the component is being constructed.
    /// </summary>
    public Sfx SceneInitializationStart { get; init; } = new();

    public Sfx SceneInitializationFinish { get; init; } = new();

    public Sfx SceneFinalizationStart { get; init; } = new();

    public Sfx SceneFinalizationFinish { get; init; } = new();

    public Sfx SceneResetStart { get; init; } = new();

    public Sfx SceneResetFinish { get; init; } = new();

    public Sfx StartDrag { get; init; } = new();

    public Sfx MoveToTargetPlace { get; init; } = new();

    public Sfx MoveToSelectionBar { get; init; } = new();

    public Sfx InTargetPlace { get; init; } = new();

    public Sfx InSelectionBar { get; init; } = new();

    public Sfx ShowHint { get; init; } = new();

    public Sfx ReleaseNearCorrectPosition { get; init; } = new();

    public Sfx ReleaseNearWrongPosition { get; init; } = new();

    public void OnEvent(SilhouettesSceneEvent data)
    {
        if (IsActive && SfxFor(data.Type) is { } sfx)
            Play(sfx, data);
    }

    public void Play(Sfx sfx, SilhouettesSceneEvent data) => Play(sfx, data.ItemImage, data.ItemSilhouette);

    /// <summary>
    /// Either object may be null, as an event need not name a piece; both are handed to the row's
    /// routine unchanged.
    /// </summary>
    public void Play(Sfx sfx, SceneItemImage? itemImage, SceneItemSilhouette? itemSilhouette)
    {
        // The flags are tested once, before the routine starts, so a reset that begins later does
        // not stop an effect through this check.
        if (sfx.IsHeard(IsInitializing, IsResetting))
            RunRoutine(sfx.PlayRoutine(itemImage, itemSilhouette));
    }

    protected override void OnCreated() => this.Listen();

    /// <summary>
    /// A new row needs a case here as well, or it stays silent. Some rows are named differently
    /// from their events: ReleaseNearWrongSilhouette plays ReleaseNearWrongPosition. Types such as
    /// ClickInTargetPlace and NearCorrectSilhouette fall to null and make no sound here.
    /// </summary>
    private Sfx? SfxFor(Type type) => type switch
    {
        Type.ShowHint => ShowHint,
        Type.ReleaseNearWrongSilhouette => ReleaseNearWrongPosition,
        Type.ReleaseNearCorrectSilhouette => ReleaseNearCorrectPosition,
        Type.StartDragging => StartDrag,
        Type.MoveToSelectionBar => MoveToSelectionBar,
        Type.MoveToTargetPlace => MoveToTargetPlace,
        Type.InTargetPlace => InTargetPlace,
        Type.InSelectionBar => InSelectionBar,
        Type.SceneResetStart => SceneResetStart,
        Type.SceneResetFinish => SceneResetFinish,
        Type.SceneInitializationStart => SceneInitializationStart,
        Type.SceneInitializationFinish => SceneInitializationFinish,
        Type.SceneFinalizationStart => SceneFinalizationStart,
        Type.SceneFinalizationFinish => SceneFinalizationFinish,
        _ => null,
    };

    /// <summary>One row of the table.</summary>
    public sealed class Sfx : DragSfx<SceneItemImage, SceneItemSilhouette>
    {
        /// <summary>Spawned at the image.</summary>
        public ITemplate? ItemImageSfxTemplate { get => FirstObjectTemplate; set => FirstObjectTemplate = value; }

        /// <summary>Spawned at the silhouette.</summary>
        public ITemplate? ItemSilhouetteSfxTemplate { get => SecondObjectTemplate; set => SecondObjectTemplate = value; }
    }
}
