namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// Helps a child who has done nothing for a while: once both the last act and the last change of state are more than
/// <see cref="TimeBeforeActivation"/> seconds ago, it shows a quick hint or a quick tutorial, chosen by chance when both can run.
/// </summary>
public sealed class TaskAutoHintsAndTutorial : Component, ITaskComponent
{
    public bool ShowHints { get; set; } = true;

    public bool ShowTutorial { get; set; } = true;

    public float TimeBeforeActivation { get; set; } = 15;

    /// <summary>Game time of the last trigger or change of state.</summary>
    public float LastActivationTime { get; set; }

    public ITask? Task { get; set; }

    /// <summary>Switches the trigger off without taking it away; nothing in the book does.</summary>
    public new bool Enabled { get; set; } = true;

    public void Initialize(ITask task) => Task = task;

    public void OnInterrupt(ITask task)
    {
    }

    public void OnTaskStop(ITask task)
    {
    }

    public void OnTaskStart(ITask task)
    {
    }

    public void OnTaskInternalEvent(TaskInternalEvent data)
    {
        if (data.Type == ETaskInternalEventType.TaskStateChanged)
            LastActivationTime = (float)Time.Now;
    }

    protected override void OnFrame()
    {
        if (!Enabled || Task is not { State: ETaskState.Active } task)
            return;

        var now = (float)Time.Now;
        if (!(now - task.LastUserActionTime > TimeBeforeActivation && now - LastActivationTime > TimeBeforeActivation))
            return;

        LastActivationTime = now;
        var hint = ShowHints && task.CanShowQuickHintNow;
        var tutorial = ShowTutorial && task.CanShowQuickTutorialNow;
        if (hint && tutorial)
        {
            if (Chance.Value > 0.5f)
                task.ShowQuickHint();
            else
                task.ShowQuickTutorial();
        }
        else if (hint)
        {
            task.ShowQuickHint();
        }
        else if (tutorial)
        {
            task.ShowQuickTutorial();
        }
    }
}
