namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// A page that hosts a task: it initializes the task as it appears, starts it when it becomes active and stops it as it goes, so
/// that each visit deals the task afresh. The autoplay waits on it until the task is finished.
/// </summary>
public class TaskBookView : BookView
{
    private bool hasWarned;

    /// <summary>The object that carries the task.</summary>
    public SceneObject? TaskRoot { get; set; }

    /// <summary>Taken from the task root at first use, unless set.</summary>
    public virtual ITask? Task
    {
        get => field ??= TaskRoot.Alive()?.Get<ITask>();
        set;
    }

    public override bool HostsTask => true;

    public override bool IsAutoPlayLockedInternally => Task is { State: not ETaskState.Finished };

    public override void Appear()
    {
        FoundTask()?.TaskInitialize();
        base.Appear();
    }

    public override void Activate()
    {
        base.Activate();
        FoundTask()?.TaskStart(null);
    }

    public override void Disappear()
    {
        base.Disappear();
        FoundTask()?.TaskStop();
    }

    // A page without its task still shows and can be left.
    private ITask? FoundTask()
    {
        if (Task is null && !hasWarned)
        {
            hasWarned = true;
            LogW("has no task on its task root");
        }

        return Task;
    }
}
