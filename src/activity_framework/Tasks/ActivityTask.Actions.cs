/*
 * Runs the actions of a task by handing each to its facet and wrapping the work in state changes
 * and events. Most actions go through Begin, which checks the facet, enters the running state and
 * raises the start event; the facet then gets a callback, usually from EndIn, that enters the end
 * state. Showing and hiding take no callback and are done when the facet returns. CurrentAction
 * holds what the facet returned until the callback clears it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Velmo.Common;
using Event = Velmo.Joyloft.Common.ActivityTasks.EActivityTaskEventType;
using TaskState = Velmo.Joyloft.Common.ActivityTasks.EActivityTaskState;

namespace Velmo.Joyloft.Common.ActivityTasks;

// Any action may start in any state. One whose facet is missing is logged and changes nothing.
public partial class ActivityTask
{
    /// <summary>What the facet of the running action returned.</summary>
    public ICancelable? CurrentAction { get; private set; }

    public void InitializeTask()
    {
        if (Begin(TaskInitializationManager, TaskState.Initialization, Event.InitializationStart))
            CurrentAction = TaskInitializationManager.InitializeTask(this, EndIn(TaskState.Intialized, Event.InitializationFinished));
    }

    public void LoadTaskSave(string save)
    {
        if (Begin(TaskSaveManager, TaskState.LoadingSavedState, Event.LoadStart))
            CurrentAction = TaskSaveManager.LoadTaskSave(this, save, EndIn(TaskState.Loaded, Event.LoadFinished));
    }

    public void ShowTaskTutorial()
    {
        if (Begin(TaskTutorialManager, TaskState.Tutorial, Event.TutorialStart))
            CurrentAction = TaskTutorialManager.ShowTaskTutorial(this, EndIn(TaskState.Active, Event.TutorialFinished));
    }

    public void ShowTaskHint()
    {
        if (Begin(TaskHintManager, TaskState.Hint, Event.HintStart))
            CurrentAction = TaskHintManager.ShowTaskHint(this, EndIn(TaskState.Active, Event.HintFinished));
    }

    public void SoftResetTask()
    {
        if (Begin(TaskSoftResetManager, TaskState.Reset, Event.ResetStart))
            CurrentAction = TaskSoftResetManager.TaskSoftReset(this, EndIn(TaskState.Active, Event.ResetFinished));
    }

    /// <summary>Unlike the other actions, this one raises its end events before it changes the state.</summary>
    public void AutocompleteTask()
    {
        if (!Begin(TaskAutocompleteManager, TaskState.Autocomplete, Event.AutocompleteStart))
            return;

        CurrentAction = TaskAutocompleteManager.TaskAutocomplete(this, result =>
        {
            // Listeners of the events below still read Autocomplete as the state. OnTaskFinished
            // comes only after them, from the State setter.
            CurrentAction = null;
            RaiseEvent(Event.AutocompleteFinished);
            RaiseErrorAndCanceledActionEvent(result);
            State = TaskState.Finished;
        });
    }

    public void ShowTask()
    {
        if (!Has(TaskVizualizationManager))
            return;

        TaskVizualizationManager.ShowTask(this);
        // On a task that is already active the State setter does nothing, but the Show event is
        // still raised.
        Enter(TaskState.Active, Event.Show);
    }

    /// <summary>There is no hidden state: the task stays active.</summary>
    public void HideTask()
    {
        if (!Has(TaskVizualizationManager))
            return;

        TaskVizualizationManager.HideTask(this);
        Enter(TaskState.Active, Event.Hide);
    }

    /// <summary>
    /// An OK result raises nothing here. Only the kind of ending becomes an event; the exception
    /// and the arguments of the result are not passed on.
    /// </summary>
    public void RaiseErrorAndCanceledActionEvent(ActivityTaskActionResult result)
    {
        if (result.Type == ActivityTaskActionResult.EType.Error)
            RaiseEvent(Event.Error);
        else if (result.Type == ActivityTaskActionResult.EType.Canceled)
            RaiseEvent(Event.Canceled);
    }

    /// <summary>
    /// The compiler fills in the name of the calling method, so the warning names the action that
    /// was asked for.
    /// </summary>
    private bool Has([NotNullWhen(true)] object? facet, [CallerMemberName] string action = "")
    {
        if (facet is null)
            Log.Warning($"{GetType().Name}: {action} is not supported by this task");

        return facet is not null;
    }

    private bool Begin([NotNullWhen(true)] object? facet, TaskState state, Event started, [CallerMemberName] string action = "")
    {
        // The action name is passed on explicitly, since otherwise the warning would name Begin
        // instead of the public action.
        if (!Has(facet, action))
            return false;

        Enter(state, started);
        return true;
    }

    /// <summary>
    /// The end state is the same however the action ended. A canceled hint, for example, sets
    /// Active, then raises HintFinished and after it Canceled, so a listener must not take the
    /// finished event for success.
    /// </summary>
    private ActivityTaskActionCallback EndIn(TaskState state, Event ended) => result =>
    {
        CurrentAction = null;
        Enter(state, ended);
        RaiseErrorAndCanceledActionEvent(result);
    };

    private void Enter(TaskState state, Event announcement)
    {
        // The state is set first, so StateChanged goes out before the announcement and listeners
        // of the announcement can already read the new state.
        State = state;
        RaiseEvent(announcement);
    }
}
