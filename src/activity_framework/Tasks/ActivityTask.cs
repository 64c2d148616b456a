using Velmo.Common;

namespace Velmo.Joyloft.Common.ActivityTasks;

/// <summary>
/// The state machine of one running activity. It announces every change and leaves the work of each action to a facet, which it
/// looks for on its own object and below. A game's controller derives from it and usually is its own facets.
/// </summary>
public partial class ActivityTask : Component, IActivityTask
{
    public event GenericProcedure<IActivityTask, EActivityTaskState>? OnTaskStateChange;

    public event GenericProcedure<IActivityTask, EActivityTaskEventType>? OnTaskEvent;

    public event GenericProcedure<IActivityTask>? OnTaskFinished;

    public EActivityTaskState State
    {
        get;
        set
        {
            if (field == value)
                return;

            var old = field;
            field = value;

            // A subscriber may change the state again, so each later step reads it afresh.
            OnTaskStateChange?.Invoke(this, value);
            if (field == EActivityTaskState.Finished)
                OnTaskFinished?.Invoke(this);

            EventsManager.RaiseEvent(new ActivityTaskEvent(this, EActivityTaskEventType.StateChanged));
            OnStateChanged(old, field);
        }
    }

    public IActivityTaskVizualization? TaskVizualizationManager { get; set; }

    public IActivityTaskTutorial? TaskTutorialManager { get; set; }

    public IActivityTaskInitialization? TaskInitializationManager { get; set; }

    public IActivityTaskHints? TaskHintManager { get; set; }

    public IActivityTaskSaveManager? TaskSaveManager { get; set; }

    public IActivityTaskAutocomplete? TaskAutocompleteManager { get; set; }

    public IActivityTaskSoftReset? TaskSoftResetManager { get; set; }

    public bool IsTaskVisible() => TaskVizualizationManager?.IsTaskVisible(this) ?? false;

    public bool IsTaskTutorialAvailable() => TaskTutorialManager?.IsTaskTutorialAvailable(this) ?? false;

    public bool TaskHintCanBeShown() => TaskHintManager?.TaskHintCanBeShown(this) ?? false;

    public bool TaskCanBeSaved() => TaskSaveManager?.TaskCanBeSaved(this) ?? false;

    public string? GetTaskSave() => TaskSaveManager?.GetTaskSave(this);

    public bool IsTaskSoftResetSupported() => TaskSoftResetManager?.IsTaskSoftResetSupported(this) ?? false;

    public bool IsTaskAutocompleteSupported() => TaskAutocompleteManager?.IsTaskAutocompleteSupported(this) ?? false;

    /// <summary>Fills only the facets that are not set yet.</summary>
    public void GetTaskComponents()
    {
        TaskVizualizationManager ??= Owner.FindBelow<IActivityTaskVizualization>();
        TaskTutorialManager ??= Owner.FindBelow<IActivityTaskTutorial>();
        TaskInitializationManager ??= Owner.FindBelow<IActivityTaskInitialization>();
        TaskHintManager ??= Owner.FindBelow<IActivityTaskHints>();
        TaskSaveManager ??= Owner.FindBelow<IActivityTaskSaveManager>();
        TaskAutocompleteManager ??= Owner.FindBelow<IActivityTaskAutocomplete>();
        TaskSoftResetManager ??= Owner.FindBelow<IActivityTaskSoftReset>();
    }

    public void RaiseEvent(EActivityTaskEventType type)
    {
        EventsManager.RaiseEvent(new ActivityTaskEvent(this, type));
        OnTaskEvent?.Invoke(this, type);
    }

    protected override void OnCreated() => GetTaskComponents();

    protected virtual void OnStateChanged(EActivityTaskState oldState, EActivityTaskState currentState)
    {
    }
}
