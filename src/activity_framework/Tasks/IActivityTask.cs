/*
 * Describes a task as the rest of the program sees it: one state, three events, replaceable
 * facets, and pairs of queries and actions built on them. An action moves the state to a running
 * value and, when its facet reports the end, to a resting one. Initialization leads to Intialized
 * and loading to Loaded, while tutorial, hint and reset lead back to Active.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Common.ActivityTasks;

public enum EActivityTaskState
{
    /// <summary>
    /// As the zero value this is the state of a new task until something sets another.
    /// </summary>
    Undefined,
    Initialization,
    Intialized,
    LoadingSavedState,
    Loaded,
    Reset,
    Autocomplete,
    Active,
    Finished,
    Tutorial,
    Hint,
}

/// <summary>The state of a running activity and the actions that its facets offer. A query whose facet is missing answers no.</summary>
public interface IActivityTask
{
    event GenericProcedure<IActivityTask, EActivityTaskState>? OnTaskStateChange;

    /// <summary>Every event but <see cref="EActivityTaskEventType.StateChanged"/>, which only the hub hears.</summary>
    event GenericProcedure<IActivityTask, EActivityTaskEventType>? OnTaskEvent;

    /// <summary>
    /// Raised after OnTaskStateChange, and only if the state is still Finished once those
    /// subscribers have run.
    /// </summary>
    event GenericProcedure<IActivityTask>? OnTaskFinished;

    /// <summary>
    /// Setting the value it already has raises nothing. It can be set from outside, without any
    /// action or facet.
    /// </summary>
    EActivityTaskState State { get; set; }

    IActivityTaskVizualization? TaskVizualizationManager { get; set; }

    IActivityTaskTutorial? TaskTutorialManager { get; set; }

    IActivityTaskInitialization? TaskInitializationManager { get; set; }

    IActivityTaskHints? TaskHintManager { get; set; }

    IActivityTaskSaveManager? TaskSaveManager { get; set; }

    IActivityTaskAutocomplete? TaskAutocompleteManager { get; set; }

    IActivityTaskSoftReset? TaskSoftResetManager { get; set; }

    void InitializeTask();

    void ShowTask();

    void HideTask();

    bool IsTaskVisible();

    bool IsTaskTutorialAvailable();

    void ShowTaskTutorial();

    bool TaskHintCanBeShown();

    void ShowTaskHint();

    bool TaskCanBeSaved();

    string? GetTaskSave();

    void LoadTaskSave(string save);

    bool IsTaskSoftResetSupported();

    void SoftResetTask();

    bool IsTaskAutocompleteSupported();

    void AutocompleteTask();
}
