using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;

namespace Velmo.Joyloft.Common.Sfx;

/// <summary>Switches objects when any task of the scene has finished, and puts them back when it starts again.</summary>
public sealed class OnActivityTaskFinishedActions : Component, IEventListener<ActivityTaskEvent>
{
    private bool isFinished;

    /// <summary>Seconds from the finish to its actions. A restart in that time calls them off.</summary>
    public float Delay { get; set; }

    public IReadOnlyList<SceneObject> ActivateOnFinish { get; set; } = [];

    public IReadOnlyList<SceneObject> DeactivateOnFinish { get; set; } = [];

    public Signal<IActivityTask> OnActivityFinished { get; } = [];

    public Signal<IActivityTask> OnStateChangedFromFinished { get; } = [];

    public void OnEvent(ActivityTaskEvent data)
    {
        var isFinishedNow = data.Task.State == EActivityTaskState.Finished;
        if (data.Type != EActivityTaskEventType.StateChanged || !(isFinishedNow || isFinished))
            return;

        isFinished = isFinishedNow;
        StopAllRoutines();
        StartRoutine(OnStateChanged(data.Task));
    }

    protected override void OnCreated() => this.Listen<ActivityTaskEvent>();

    private IEnumerable<Wait> OnStateChanged(IActivityTask task)
    {
        if (isFinished)
            yield return Wait.Seconds(Delay);

        (isFinished ? OnActivityFinished : OnStateChangedFromFinished).Raise(task);
        foreach (var shown in ActivateOnFinish)
            shown.IsActive = isFinished;
        foreach (var hidden in DeactivateOnFinish)
            hidden.IsActive = !isFinished;
    }
}
