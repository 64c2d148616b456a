using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>The moments of a game that its controller announces through the game's own event.</summary>
public enum EDragSceneMoment
{
    InitializationStart,
    InitializationFinish,
    ResetStart,
    ResetFinish,
    FinalizationStart,
    FinalizationFinish,
}

/// <summary>
/// Runs a sorting or silhouettes game: it fits the scene from the bundle into its frame, and runs the start, reset, hint and finish
/// through the scene. Starting, resetting and finishing each stop whatever else runs; a hint stops nothing, so that it can never
/// leave a deal half done or keep the finish from coming.
/// </summary>
public abstract class DragSceneController<TScene> : ActivityTask, IActivityTaskInitialization, IActivityTaskSoftReset, IActivityTaskHints
    where TScene : Component, IDragScene
{
    /// <summary>Null until a scene has been placed, and when its record was unfit to play.</summary>
    protected TScene? Scene { get; set; }

    public ICancelable? InitializeTask(IActivityTask task, ActivityTaskActionCallback callback)
    {
        StopAllRoutines();
        StartRoutine(InitializationRoutine(callback));
        return null;
    }

    public bool IsTaskSoftResetSupported(IActivityTask task) => true;

    public ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback)
    {
        StopAllRoutines();
        StartRoutine(ResetRoutine(task, callback));
        return null;
    }

    /// <summary>No once the game is over, so that the hint button goes dark with the finish.</summary>
    public bool TaskHintCanBeShown(IActivityTask task) => State != EActivityTaskState.Finished && Scene is { } scene && scene.HintCanBeShown();

    public ICancelable? ShowTaskHint(IActivityTask task, ActivityTaskActionCallback callback)
    {
        StartRoutine(ShowTaskHintRoutine(callback));
        return null;
    }

    public void FinishTask()
    {
        StopAllRoutines();
        StartRoutine(FinishRoutine());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TaskInitializationManager = this;
        TaskSoftResetManager = this;
        TaskHintManager = this;
    }

    protected abstract void Raise(EDragSceneMoment moment);

    /// <summary>Makes a copy of the scene under the root and fits it into the frame, at the frame's place.</summary>
    /// <param name="keepDepth">Keeps the scene's own z instead of taking the frame's.</param>
    protected TScene? PlaceScene(ITemplate template, SceneObject root, SceneObject frame, bool keepDepth, out SceneObject copy)
    {
        copy = template.Spawn(root);
        if (copy.FindBelow<TScene>() is not { } scene)
            return null;

        var (fitted, into) = (scene.FrameLossyScale, frame.WorldScale);
        var k = MathF.Min(into.X / fitted.X, into.Y / fitted.Y);
        var placed = scene.Owner;
        placed.LocalScale *= k;
        placed.Position = keepDepth ? new(frame.Position.X, frame.Position.Y, placed.Position.Z) : frame.Position;
        return scene;
    }

    private IEnumerable<Wait> InitializationRoutine(ActivityTaskActionCallback callback)
    {
        Raise(EDragSceneMoment.InitializationStart);
        if (Scene is not { } scene)
            yield break;

        scene.StopAllRoutines();
        yield return Wait.For(scene.Initialize());
        Raise(EDragSceneMoment.InitializationFinish);
        State = EActivityTaskState.Active;
        callback(ActivityTaskActionResult.OK);
    }

    private IEnumerable<Wait> ResetRoutine(IActivityTask task, ActivityTaskActionCallback callback)
    {
        Raise(EDragSceneMoment.ResetStart);
        if (Scene is not { } scene)
            yield break;

        scene.StopAllRoutines();
        yield return Wait.For(scene.Reset());
        Raise(EDragSceneMoment.ResetFinish);
        InitializeTask(task, callback);
    }

    private IEnumerable<Wait> ShowTaskHintRoutine(ActivityTaskActionCallback callback)
    {
        if (Scene is { } scene)
            yield return Wait.For(scene.ShowHint());

        callback(ActivityTaskActionResult.OK);
    }

    private IEnumerable<Wait> FinishRoutine()
    {
        Raise(EDragSceneMoment.FinalizationStart);
        if (Scene is not { } scene)
            yield break;

        scene.StopAllRoutines();
        yield return Wait.For(scene.Finish());
        Raise(EDragSceneMoment.FinalizationFinish);
        State = EActivityTaskState.Finished;
        ActivityNavigationDialog.Instance?.Show(ActivityNavigationDialog.EMode.Unclosable);
    }
}
