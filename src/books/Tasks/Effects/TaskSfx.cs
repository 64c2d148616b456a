/*
 * Turns what happens in a task into effect groups to play. Initialize must store the task first,
 * as both the current state and the player are read from it. After that, internal events drive
 * everything: a state change is mapped to a group by ForState, while quick hints, quick tutorials
 * and user actions name their group directly. Each path ends in Play, which hands the group to the
 * task's own player.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

/// <summary>The sounds of a task as a whole: one group for each state it enters, and for quick hints, tutorials and the child's acts.</summary>
public sealed class TaskSfx : Component, ITaskComponent
{
    public ITask? Task { get; set; }

    public TaskSfxGroup? OnInitialization { get; set; }

    public TaskSfxGroup? OnIntroduction { get; set; }

    public TaskSfxGroup? OnActivation { get; set; }

    public TaskSfxGroup? OnBecomeActive { get; set; }

    public TaskSfxGroup? OnFinalization { get; set; }

    public TaskSfxGroup? OnFinish { get; set; }

    public TaskSfxGroup? OnReset { get; set; }

    public TaskSfxGroup? OnAutocomplete { get; set; }

    public TaskSfxGroup? OnHint { get; set; }

    public TaskSfxGroup? OnQuickHint { get; set; }

    public TaskSfxGroup? OnTutorial { get; set; }

    public TaskSfxGroup? OnQuickTutorial { get; set; }

    public TaskSfxGroup? OnUserActionSuccess { get; set; }

    public TaskSfxGroup? OnUserActionError { get; set; }

    /// <summary>
    /// Without a task or a player this does nothing. A null group is passed on as it is, since
    /// TaskSfxPlayer starts nothing for it.
    /// </summary>
    public void Play(TaskSfxGroup? sfx)
    {
        if (Task is { SfxPlayer: { } player } task)
            player.Play(task, sfx);
    }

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
        switch (data.Type)
        {
            // The new state is taken from the task, not from the event, so the task must already
            // be in it when the event arrives.
            case ETaskInternalEventType.TaskStateChanged when Task is { } task:
                if (task.State == ETaskState.Introduction)
                    Log.Info("OnIntroduction");
                Play(ForState(task.State));
                break;
            case ETaskInternalEventType.ShowQuickHint:
                Play(OnQuickHint);
                break;
            case ETaskInternalEventType.ShowQuickTutorial:
                Play(OnQuickTutorial);
                break;
            case ETaskInternalEventType.UserActionError:
                Play(OnUserActionError);
                break;
            case ETaskInternalEventType.UserActionSuccess:
                Play(OnUserActionSuccess);
                break;
        }
    }

    /// <summary>
    /// A group chosen here can still stay silent, because TaskSfxPlayer checks the state again: in
    /// Reset, OnReset plays only if its PlayDuringReset is true. Introduction and Initialization
    /// need PlayDuringInitialization, and Autocomplete needs PlayDuringAutocomplete. A state not
    /// listed gives null, hence no effect.
    /// </summary>
    private TaskSfxGroup? ForState(ETaskState state) => state switch
    {
        ETaskState.Introduction => OnIntroduction,
        ETaskState.Initialization => OnInitialization,
        ETaskState.Activation => OnActivation,
        ETaskState.Active => OnBecomeActive,
        ETaskState.Finalization => OnFinalization,
        ETaskState.Reset => OnReset,
        ETaskState.Finished => OnFinish,
        ETaskState.Hint => OnHint,
        ETaskState.Tutorial => OnTutorial,
        ETaskState.Autocomplete => OnAutocomplete,
        _ => null,
    };
}
