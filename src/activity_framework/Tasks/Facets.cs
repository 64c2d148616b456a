/*
 * Defines the contracts through which a task delegates its work. The task answers its own queries
 * by asking the facet directly. For an action with a callback it has already entered the running
 * state and raised the start event when the facet is called, and the callback moves it on to the
 * end state.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Common.ActivityTasks;

// Each facet does one kind of work for a task. An action reports its end through the callback, in the same call or later.
public interface IActivityTaskVizualization
{
    /// <summary>
    /// There is no callback, so the task takes the showing as done when this returns and only then
    /// becomes active.
    /// </summary>
    void ShowTask(IActivityTask task);

    void HideTask(IActivityTask task);

    bool IsTaskVisible(IActivityTask task);
}

public interface IActivityTaskTutorial
{
    bool IsTaskTutorialAvailable(IActivityTask task);

    ICancelable? ShowTaskTutorial(IActivityTask task, ActivityTaskActionCallback callback);
}

public interface IActivityTaskInitialization
{
    /// <summary>
    /// The task keeps the returned handle as its CurrentAction; null is allowed. Until the callback
    /// is called the task stays in the Initialization state.
    /// </summary>
    ICancelable? InitializeTask(IActivityTask task, ActivityTaskActionCallback callback);
}

public interface IActivityTaskHints
{
    bool TaskHintCanBeShown(IActivityTask task);

    ICancelable? ShowTaskHint(IActivityTask task, ActivityTaskActionCallback callback);
}

public interface IActivityTaskSaveManager
{
    bool TaskCanBeSaved(IActivityTask task);

    string? GetTaskSave(IActivityTask task);

    ICancelable? LoadTaskSave(IActivityTask task, string save, ActivityTaskActionCallback callback);
}

public interface IActivityTaskAutocomplete
{
    bool IsTaskAutocompleteSupported(IActivityTask task);

    ICancelable? TaskAutocomplete(IActivityTask task, ActivityTaskActionCallback callback);
}

public interface IActivityTaskSoftReset
{
    bool IsTaskSoftResetSupported(IActivityTask task);

    ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback);
}
