namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>A component of one kind of task, which reaches its task and the task's tuning by their own types.</summary>
/// <remarks>A task or a tuning of another type is a page put together wrongly, and fails at once.</remarks>
public abstract class TaskComponent<T, C> : Component, ITaskComponent
    where T : class, ITask
    where C : class, ITaskConfiguration
{
    public virtual T? Task { get; set; }

    public virtual C? Configuration => (C?)Task?.Configuration;

    public virtual void Initialize(ITask task) => Task = (T?)task;

    public virtual void OnInterrupt(ITask task)
    {
    }

    public virtual void OnTaskInternalEvent(TaskInternalEvent data)
    {
    }

    public virtual void OnTaskStop(ITask task)
    {
    }

    public virtual void OnTaskStart(ITask task)
    {
    }
}
