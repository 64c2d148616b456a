namespace Velmo.Joyloft.InteractiveBooks.Tasks;

public interface ITaskInternalEvent
{
    void OnTaskInternalEvent(TaskInternalEvent data);
}

/// <summary>Anything on a task page that follows the task: it is initialized with it, told of its starts and stops, and hears its events.</summary>
public interface ITaskComponent : ITaskInternalEvent
{
    /// <summary>Once, at the task's first initialization.</summary>
    void Initialize(ITask task);

    /// <summary>The component's routine was the active one, and another component has just taken over: clean up what it left.</summary>
    void OnInterrupt(ITask task);

    void OnTaskStop(ITask task);

    /// <summary>Before the first step of each start runs.</summary>
    void OnTaskStart(ITask task);
}

// Each role is one step of a task's life or one thing it can offer. The task runs a role's routine to its end and passes no callback.
public interface ITaskInitializator : ITaskComponent
{
    IEnumerable<Wait> Initialization(ITask task, TaskCallback? callback);
}

public interface ITaskIntroduction : ITaskComponent
{
    IEnumerable<Wait> Introduction(ITask task, TaskCallback? callback);
}

public interface ITaskActivator : ITaskComponent
{
    IEnumerable<Wait> Activation(ITask task, TaskCallback? callback);
}

public interface ITaskActiveState : ITaskComponent
{
    /// <summary>Every frame while the task is active.</summary>
    void ActiveStateFrame(ITask task);
}

public interface ITaskFinishedState : ITaskComponent
{
    /// <summary>Every frame while the task is finished.</summary>
    void FinishedStateFrame(ITask task);
}

public interface ITaskFinalization : ITaskComponent
{
    IEnumerable<Wait> Finalization(ITask task, TaskCallback? callback);
}

public interface ITaskTutorial : ITaskComponent
{
    bool IsTutorialAvailable { get; }

    bool IsTutorialAllowed { get; }

    bool CanShowTutorialNow { get; }

    bool IsQuickTutorialSupported { get; }

    bool IsQuickTutorialAllowed { get; }

    bool CanShowQuickTutorialNow { get; }

    IEnumerable<Wait> ShowTutorial(ITask task, TaskCallback? callback);

    IEnumerable<Wait> ShowQuickTutorial(ITask task, TaskCallback? callback);
}

public interface ITaskHints : ITaskComponent
{
    bool AreHintsSupported { get; }

    bool AreHintsAllowed { get; }

    bool CanShowHintNow { get; }

    bool AreQuickHintsSupported { get; }

    bool AreQuickHintsAllowed { get; }

    bool CanShowQuickHintNow { get; }

    IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback);

    IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback);
}

public interface ITaskAutocomplete : ITaskComponent
{
    bool IsAutocompleteSupported { get; }

    bool IsAutocompleteAllowed { get; }

    bool CanAutocompleteNow { get; }

    IEnumerable<Wait> Autocomplete(ITask task, TaskCallback? callback);
}

public interface ITaskReseter : ITaskComponent
{
    bool IsResetSupported { get; }

    bool IsResetAllowed { get; }

    bool CanResetNow { get; }

    IEnumerable<Wait> Reset(ITask task, TaskCallback? callback);
}

/// <summary>A dialog of settings for a task. No page has one, so a task never offers it.</summary>
public interface ITaskSettingsDialog : ITaskComponent
{
    bool SettingsDialogAvailable { get; }

    bool SettingsDialogAllowed { get; }

    bool SettingsDialogCanBeShownNow { get; }

    bool IsShown { get; }

    void Show();

    void Hide();
}

/// <summary>Plays a group of sounds and effect objects.</summary>
public interface ITaskSfxPlayer : ITaskComponent
{
    /// <summary>The group, and after the group's own effect object those at one place of the world and then at another.</summary>
    void Play(ITask task, TaskSfxGroup? sfxGroup, EffectsAt effects = default, EffectsAt moreEffects = default);

    IEnumerable<Wait> PlayRoutine(ITask task, TaskSfxGroup? sfxGroup, EffectsAt effects = default, EffectsAt moreEffects = default);
}

/// <summary>The interactive exercise of one page, as its page and its components see it.</summary>
public interface ITask : ITaskComponent
{
    bool IsComplete { get; }

    ITaskComponent? ActiveComponent { get; }

    ETaskState State { get; }

    ITaskConfiguration? Configuration { get; }

    ITaskSfxPlayer? SfxPlayer { get; set; }

    /// <summary>Game time in seconds of the child's last act; it only ever moves forward.</summary>
    float LastUserActionTime { get; }

    float LastUserActionErrorTime { get; }

    float LastUserActionSuccessTime { get; }

    event TaskCallback? OnStateChanged;

    event OnTaskInternalEventCallback? OnInternalEvent;

    event TaskEventCallback? OnTaskEvent;

    bool IsAutocompleteSupported { get; }

    bool IsAutocompleteAllowed { get; }

    bool CanAutocompleteNow { get; }

    bool IsResetSupported { get; }

    bool IsResetAllowed { get; }

    bool CanResetNow { get; }

    bool IsTutorialAvailable { get; }

    bool IsTutorialAllowed { get; }

    bool CanShowTutorialNow { get; }

    bool IsQuickTutorialSupported { get; }

    bool IsQuickTutorialAllowed { get; }

    bool CanShowQuickTutorialNow { get; }

    bool AreHintsSupported { get; }

    bool AreHintsAllowed { get; }

    bool CanShowHintNow { get; }

    bool AreQuickHintsSupported { get; }

    bool AreQuickHintsAllowed { get; }

    bool CanShowQuickHintNow { get; }

    bool SettingsDialogAvailable { get; }

    bool SettingsDialogAllowed { get; }

    bool SettingsDialogCanBeShownNow { get; }

    void RaiseInternalEvent(TaskInternalEvent internalEvent);

    void TaskInitialize();

    void TaskStart(TaskCallback? onFinishCallback);

    void TaskStop();

    bool Autocomplete();

    bool Autocomplete(TaskCallback? onFinishCallback);

    bool Reset();

    bool Reset(TaskCallback? onFinishCallback);

    bool ShowTutorial();

    bool ShowTutorial(TaskCallback? onFinishCallback);

    bool ShowQuickTutorial();

    bool ShowQuickTutorial(TaskCallback? onFinishCallback);

    bool ShowHint();

    bool ShowHint(TaskCallback? onFinishCallback);

    bool ShowQuickHint();

    bool ShowQuickHint(TaskCallback? onFinishCallback);

    /// <summary>Makes the kind's visible elements active, for the page's appear and disappear animations.</summary>
    void ShowTaskElements();

    void HideTaskElements();
}
