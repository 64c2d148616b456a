/*
 * Ties one silhouettes picture to the task: it copies the picture under the root, checks that it
 * can be played, and leaves the routines to the base class. RunConfiguration has to be set before
 * InitializeSilhouettesScene, and the task started only when that returns true, as the start
 * routine ends without its callback when there is no scene. Events go both ways: the base's
 * moments go out as scene events, and AllImagesInTargetPlace comes in to start the finish.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Silhouettes.ESilhouettesSceneEventType;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>The task of the silhouettes scene: it places the picture from the bundle and runs its start, reset, hint and finish.</summary>
public sealed class ActivitySilhouettesController : DragSceneController<SilhouettesScene>, IEventListener<SilhouettesSceneEvent>
{
    public ActivitySilhouettesRunConfiguration? RunConfiguration { get; set; }

    public SceneObject? SilhouettesSceneObject { get; private set; }

    public SilhouettesScene? SilhouettesScene => Scene;

    public required SilhouettesSceneFrame SilhouettesSceneFrame { get; set; }

    public required SceneObject SilhouetteSceneRoot { get; set; }

    /// <summary>Places the picture, keeping its own depth. False, and logged, when its record is unfit to play.</summary>
    public bool InitializeSilhouettesScene()
    {
        if (RunConfiguration?.SilhouettesScene is not { } record)
        {
            Velmo.Platform.Log.Error("ActivitySilhouettesController: the scene was opened without a silhouettes picture");
            return false;
        }

        Scene = PlaceScene(record.SilhouettesSceneTemplate, SilhouetteSceneRoot, SilhouettesSceneFrame.Owner, keepDepth: true, out var copy);
        SilhouettesSceneObject = copy;
        // The first check that fails names the fault. With no pieces, no landing could bring the
        // finish; with no places, the deal would park every piece and none could be picked up.
        var fault = Scene is null ? "has no scene"
            : copy.FindAllBelow<SceneItem>().Count == 0 ? "has no pieces"
            : copy.FindAllBelow<SelectionBarPlace>().Count == 0 ? "has no places in its bar"
            : null;
        if (fault is null)
            return true;

        Velmo.Platform.Log.Error($"ActivitySilhouettesController: the silhouettes picture {record.Id} cannot be played, as it {fault}");
        copy.Destroy();
        Scene = null;
        return false;
    }

    public void OnEvent(SilhouettesSceneEvent data)
    {
        // The moments raised below have this same event type, so the kind has to be tested.
        if (data.Type == Type.AllImagesInTargetPlace)
            FinishTask();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen();
    }

    /// <summary>
    /// The last arm stands for FinalizationFinish; a moment added to the enum without its own arm
    /// would go out as that.
    /// </summary>
    protected override void Raise(EDragSceneMoment moment) => SilhouettesSceneEvent.Raise(moment switch
    {
        EDragSceneMoment.InitializationStart => Type.SceneInitializationStart,
        EDragSceneMoment.InitializationFinish => Type.SceneInitializationFinish,
        EDragSceneMoment.ResetStart => Type.SceneResetStart,
        EDragSceneMoment.ResetFinish => Type.SceneResetFinish,
        EDragSceneMoment.FinalizationStart => Type.SceneFinalizationStart,
        _ => Type.SceneFinalizationFinish,
    });
}
