/*
 * Drives a task through initialization, introduction, activation, the active state and
 * finalization, with autocomplete, reset, hints and tutorials as side paths. TaskInitialize must
 * run first: it finds the components, lists them and subscribes them to the internal events.
 * TaskStart then runs a routine that sets State, makes a component active and waits for its own
 * routine. State decides which component gets a call per frame, while ActiveComponent decides
 * which one is interrupted when another takes over. Most side paths stop the routines already
 * running before they start their own.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// Runs a task through its life. Each step is done by the component of its role found on the task's object or below it: the task
/// sets its state, makes that component the active one, runs its routine to the end and moves on. A missing component skips its
/// step, or leaves its capability out.
/// </summary>
public abstract class ATask : Component, ITask
{
    /// <summary>
    /// Holds each component once, with the task itself first. Start, stop and internal events reach
    /// the components in this order.
    /// </summary>
    private readonly List<ITaskComponent> taskComponents = [];
    /// <summary>
    /// Indexed by the numeric value of the event type, hence the highest value plus one: a highest
    /// value of 9 needs 10 slots.
    /// </summary>
    private readonly TaskInternalEvent?[] ownInternalEvents = new TaskInternalEvent?[Enum.GetValues<ETaskInternalEventType>().Max(type => (int)type) + 1];
    private ITaskComponent? activeComponent;

    public event TaskCallback? OnStateChanged;

    /// <summary>
    /// Components are subscribed by the first TaskInitialize, so an event raised before that does
    /// not reach them.
    /// </summary>
    public event OnTaskInternalEventCallback? OnInternalEvent;

    public event TaskEventCallback? OnTaskEvent;

    public abstract bool IsComplete { get; }

    /// <summary>Making a component active while another (or the same) is interrupts that one first; clearing it tells nobody.</summary>
    public ITaskComponent? ActiveComponent
    {
        get => activeComponent;
        set
        {
            if (value is not null && activeComponent is not null)
                activeComponent.OnInterrupt(this);

            activeComponent = value;
        }
    }

    public virtual ETaskState State
    {
        get;
        set
        {
            // Setting the same state again raises nothing.
            if (field == value)
                return;

            // Stored before anyone is told, so listeners that read State see the new value. The
            // task event goes out first, then the internal event, then OnStateChanged.
            field = value;
            OnTaskEvent?.Invoke(new TaskEvent { Task = this, Type = ETaskEventType.StateChanged });
            RaiseInternalEvent(ETaskInternalEventType.TaskStateChanged);
            OnStateChanged?.Invoke(this);
        }
    }

    public virtual IReadOnlyList<ITaskComponent> TaskComponents => taskComponents;

    /// <summary>
    /// This and the controllers below may be set before the first TaskInitialize; the search then
    /// keeps them and fills in just the ones that are null.
    /// </summary>
    public virtual ITaskConfiguration? Configuration { get; set; }

    public virtual ITaskSettingsDialog? SettingsDialogController { get; set; }

    public virtual ITaskAutocomplete? AutocompleteController { get; set; }

    public virtual ITaskInitializator? InitializationController { get; set; }

    public virtual ITaskIntroduction? IntroductionController { get; set; }

    public virtual ITaskActivator? ActivationController { get; set; }

    public virtual ITaskTutorial? TutorialController { get; set; }

    public virtual ITaskFinalization? FinalizationController { get; set; }

    public virtual ITaskHints? HintController { get; set; }

    public virtual ITaskReseter? ResetController { get; set; }

    public virtual ITaskActiveState? ActiveStateController { get; set; }

    public virtual ITaskFinishedState? FinishedStateController { get; set; }

    public virtual ITaskSfxPlayer? SfxPlayer { get; set; }

    public virtual float LastUserActionTime { get; set; }

    public virtual float LastUserActionErrorTime { get; set; }

    public virtual float LastUserActionSuccessTime { get; set; }

    public virtual bool IsInitialized { get; set; }

    /// <summary>
    /// The capabilities come in three levels: supported, allowed, possible now. Each level asks the
    /// one before it first, so a task whose controller supports autocomplete but does not allow it
    /// cannot autocomplete now, whatever the controller's last flag says. A missing controller
    /// makes all three false, which is why the later levels can use it without a null check.
    /// </summary>
    public virtual bool IsAutocompleteSupported => AutocompleteController is { IsAutocompleteSupported: true };

    public virtual bool IsAutocompleteAllowed => IsAutocompleteSupported && AutocompleteController!.IsAutocompleteAllowed;

    public virtual bool CanAutocompleteNow => IsAutocompleteAllowed && AutocompleteController!.CanAutocompleteNow;

    public virtual bool IsResetSupported => ResetController is { IsResetSupported: true };

    public virtual bool IsResetAllowed => IsResetSupported && ResetController!.IsResetAllowed;

    public virtual bool CanResetNow => IsResetAllowed && ResetController!.CanResetNow;

    public virtual bool IsTutorialAvailable => TutorialController is { IsTutorialAvailable: true };

    public virtual bool IsTutorialAllowed => IsTutorialAvailable && TutorialController!.IsTutorialAllowed;

    public virtual bool CanShowTutorialNow => IsTutorialAllowed && TutorialController!.CanShowTutorialNow;

    public virtual bool IsQuickTutorialSupported => TutorialController is { IsQuickTutorialSupported: true };

    public virtual bool IsQuickTutorialAllowed => IsQuickTutorialSupported && TutorialController!.IsQuickTutorialAllowed;

    public virtual bool CanShowQuickTutorialNow => IsQuickTutorialAllowed && TutorialController!.CanShowQuickTutorialNow;

    public virtual bool AreHintsSupported => HintController is { AreHintsSupported: true };

    public virtual bool AreHintsAllowed => AreHintsSupported && HintController!.AreHintsAllowed;

    public virtual bool CanShowHintNow => AreHintsAllowed && HintController!.CanShowHintNow;

    public virtual bool AreQuickHintsSupported => HintController is { AreQuickHintsSupported: true };

    public virtual bool AreQuickHintsAllowed => AreQuickHintsSupported && HintController!.AreQuickHintsAllowed;

    public virtual bool CanShowQuickHintNow => AreQuickHintsAllowed && HintController!.CanShowQuickHintNow;

    /// <summary>
    /// Unlike the capabilities above, the three dialog flags are not chained: each reports the
    /// controller's own answer.
    /// </summary>
    public virtual bool SettingsDialogAvailable => SettingsDialogController is { SettingsDialogAvailable: true };

    public virtual bool SettingsDialogAllowed => SettingsDialogController is { SettingsDialogAllowed: true };

    public virtual bool SettingsDialogCanBeShownNow => SettingsDialogController is { SettingsDialogCanBeShownNow: true };

    public void RaiseInternalEvent(TaskInternalEvent internalEvent) => OnInternalEvent?.Invoke(internalEvent);

    /// <summary>With neither sender nor target: one event of each type is kept, as every touch raises one.</summary>
    public void RaiseInternalEvent(ETaskInternalEventType type) =>
        RaiseInternalEvent(ownInternalEvents[(int)type] ??= TaskInternalEvent.Create(this, type, sender: null, target: null, args: []));

    /// <summary>The first call finds the components and subscribes them; every call puts the kind's items back.</summary>
    public virtual void TaskInitialize()
    {
        // Keeps a repeated call from subscribing the components twice, which would deliver every
        // internal event to them twice.
        if (!IsInitialized)
        {
            // The list is built from the controllers, so they must be found first.
            FindControllers();
            ListComponents();
            foreach (var component in taskComponents)
            {
                // A component is initialized before it is subscribed, so it gets no internal event
                // from the task before it knows the task.
                component.Initialize(this);
                OnInternalEvent += component.OnTaskInternalEvent;
            }

            // The events of the child's touches are made with the task, not at the first touch.
            for (var i = 0; i < ownInternalEvents.Length; i++)
                ownInternalEvents[i] ??= TaskInternalEvent.Create(this, (ETaskInternalEventType)i, sender: null, target: null, args: []);

            OnFirstTaskInitialize();
            // Set after the hook, so the hook still sees a task that is not initialized.
            IsInitialized = true;
        }

        OnTaskIntialize();
    }

    public virtual void TaskStart(TaskCallback? onFinishCallback)
    {
        // Cuts off a start, hint or other routine still under way, so that two of them do not set
        // State in turn. The step cut off may leave its component active; the next step then
        // interrupts it.
        StopAllRoutines();
        foreach (var component in taskComponents)
            component.OnTaskStart(this);
        StartRoutine(TaskStartRoutine(onFinishCallback));
    }

    /// <summary>
    /// A state is entered even when its component is missing, so listeners see the same sequence of
    /// states for every task that uses this routine.
    /// </summary>
    public virtual IEnumerable<Wait> TaskStartRoutine(TaskCallback? onFinishCallback)
    {
        State = ETaskState.Initialization;
        if (InitializationController is { } initializator)
            yield return RunStep(initializator, initializator.Initialization(this, null));

        State = ETaskState.Introduction;
        if (IntroductionController is { } introduction)
            yield return RunStep(introduction, introduction.Introduction(this, null));

        State = ETaskState.Activation;
        if (ActivationController is { } activator)
            yield return RunStep(activator, activator.Activation(this, null));

        State = ETaskState.Active;
        // Stays active while the child works, until a later step takes over and interrupts it.
        // With no such controller this clears the active component.
        ActiveComponent = ActiveStateController;
        // Despite its name, the callback tells that the task has become active, not that it is
        // finished.
        onFinishCallback?.Invoke(this);
    }

    /// <summary>Goes on beside whatever else runs, and tells the components nothing of its own.</summary>
    public virtual void TaskFinish(TaskCallback? onFinishCallback) => StartRoutine(TaskFinishRoutine(onFinishCallback));

    /// <summary>
    /// Its first step interrupts the active state's component, if there is one. With no
    /// finalization component the task goes straight on to Finished.
    /// </summary>
    public virtual IEnumerable<Wait> TaskFinishRoutine(TaskCallback? onFinishCallback)
    {
        State = ETaskState.Finalization;
        if (FinalizationController is { } finalization)
            yield return RunStep(finalization, finalization.Finalization(this, null));

        // From here on OnFrame calls the finished state's component.
        State = ETaskState.Finished;
        onFinishCallback?.Invoke(this);
    }

    public bool Autocomplete() => Autocomplete(null);

    /// <summary>
    /// The routine is an iterator, so creating it runs none of its body. The controller it takes
    /// for granted is touched only after Restart has found the act allowed.
    /// </summary>
    public virtual bool Autocomplete(TaskCallback? onFinishCallback) => Restart(CanAutocompleteNow, AutocompleteRoutine(onFinishCallback));

    public virtual IEnumerable<Wait> AutocompleteRoutine(TaskCallback? onFinishCallback)
    {
        State = ETaskState.Autocomplete;
        yield return RunStep(AutocompleteController!, AutocompleteController!.Autocomplete(this, null));
        // Called when the autocomplete step ends, before finalization. TaskFinish gets no
        // callback, so the caller is told once and must watch State to learn of Finished.
        onFinishCallback?.Invoke(this);
        TaskFinish(null);
    }

    public bool Reset() => Reset(null);

    public bool Reset(TaskCallback? onFinishCallback) => Restart(CanResetNow, ResetRoutine(onFinishCallback));

    /// <summary>Calls back once when the reset step ends, and again when the restarted task is active.</summary>
    public virtual IEnumerable<Wait> ResetRoutine(TaskCallback? onFinishCallback)
    {
        State = ETaskState.Reset;
        yield return RunStep(ResetController!, ResetController!.Reset(this, null));
        onFinishCallback?.Invoke(this);
        // Must stay last: TaskStart stops the task's routines, this one included.
        TaskStart(onFinishCallback);
    }

    public bool ShowHint() => ShowHint(null);

    public bool ShowHint(TaskCallback? onFinishCallback) => Restart(CanShowHintNow, ShowHintRoutine(onFinishCallback));

    public virtual IEnumerable<Wait> ShowHintRoutine(TaskCallback? onFinishCallback)
    {
        State = ETaskState.Hint;
        // Set directly and not through RunStep, which would clear the active component at the end
        // in any case. EndFullForm clears it only if the task is still in its hint.
        ActiveComponent = HintController;
        yield return Wait.For(HintController!.ShowHint(this, null));
        EndFullForm(ETaskState.Hint, onFinishCallback);
    }

    public bool ShowQuickHint() => ShowQuickHint(null);

    /// <summary>Leaves the routines that run on the task running.</summary>
    public virtual bool ShowQuickHint(TaskCallback? onFinishCallback)
    {
        if (!CanShowQuickHintNow)
            return false;

        StartRoutine(ShowQuickHintRoutine(onFinishCallback));
        return true;
    }

    public virtual IEnumerable<Wait> ShowQuickHintRoutine(TaskCallback? onFinishCallback)
    {
        // Made anew because it names the task as sender, which the kept events do not. State and
        // the active component stay as they are during a quick hint.
        RaiseInternalEvent(TaskInternalEvent.Create(null, ETaskInternalEventType.ShowQuickHint, this, target: null, args: []));
        yield return Wait.For(HintController!.ShowQuickHint(this, null));
        onFinishCallback?.Invoke(this);
    }

    public bool ShowTutorial() => ShowTutorial(null);

    public virtual bool ShowTutorial(TaskCallback? onFinishCallback) => Restart(CanShowTutorialNow, ShowTutorialRoutine(onFinishCallback));

    public virtual IEnumerable<Wait> ShowTutorialRoutine(TaskCallback? onFinishCallback)
    {
        State = ETaskState.Tutorial;
        ActiveComponent = TutorialController;
        yield return Wait.For(TutorialController!.ShowTutorial(this, null));
        EndFullForm(ETaskState.Tutorial, onFinishCallback);
    }

    public bool ShowQuickTutorial() => ShowQuickTutorial(null);

    /// <summary>
    /// Stops the task's running routines first, unlike the quick hint. State does not change, so an
    /// active task goes on getting its frames.
    /// </summary>
    public virtual bool ShowQuickTutorial(TaskCallback? onFinishCallback) =>
        Restart(CanShowQuickTutorialNow, ShowQuickTutorialRoutine(onFinishCallback));

    public virtual IEnumerable<Wait> ShowQuickTutorialRoutine(TaskCallback? onFinishCallback)
    {
        RaiseInternalEvent(TaskInternalEvent.Create(null, ETaskInternalEventType.ShowQuickTutorial, this, target: null, args: []));
        yield return Wait.For(TutorialController!.ShowQuickTutorial(this, null));
        onFinishCallback?.Invoke(this);
    }

    /// <summary>Stops the task's routines and tells every component. The active component stays, to be interrupted by the next start.</summary>
    public virtual void TaskStop()
    {
        // A routine stopped here does not get to its callback, so whoever waits for one must watch
        // State as well.
        StopAllRoutines();
        foreach (var component in taskComponents)
            component.OnTaskStop(this);
        // In this state OnFrame calls no component. The subscriptions remain, so the task can be
        // started again without another initialization.
        State = ETaskState.Unknown;
    }

    /// <summary>
    /// The task is in its own component list, so TaskInitialize calls this with the task itself.
    /// </summary>
    public virtual void Initialize(ITask task)
    {
    }

    public virtual void OnInterrupt(ITask task)
    {
    }

    /// <summary>
    /// Called by TaskStop on the task too, so an override must not call TaskStop, or the two would
    /// call each other without end. The same holds for OnTaskStart and TaskStart.
    /// </summary>
    public virtual void OnTaskStop(ITask task)
    {
    }

    public virtual void OnTaskStart(ITask task)
    {
    }

    /// <summary>The first subscriber of the task's events: it keeps the times of the child's acts.</summary>
    public virtual void OnTaskInternalEvent(TaskInternalEvent data)
    {
        var now = (float)Time.Now;
        switch (data.Type)
        {
            // The three times are kept apart: an error or success event does not move the time of
            // the last action unless a UserAction event is raised as well.
            case ETaskInternalEventType.UserAction:
                LastUserActionTime = now;
                break;
            case ETaskInternalEventType.UserActionError:
                LastUserActionErrorTime = now;
                break;
            case ETaskInternalEventType.UserActionSuccess:
                LastUserActionSuccessTime = now;
                break;
        }
    }

    public abstract void ShowTaskElements();

    public abstract void HideTaskElements();

    /// <summary>Runs at every initialization, the first included: the kind puts its items back in their first places.</summary>
    protected virtual void OnTaskIntialize()
    {
    }

    /// <summary>Runs once, after the components are listed: the kind collects the listeners of its own events.</summary>
    protected virtual void OnFirstTaskInitialize()
    {
    }

    /// <summary>
    /// Goes by State alone. During the introduction, a hint or finalization neither component is
    /// called, even if it is still the active one.
    /// </summary>
    protected override void OnFrame()
    {
        switch (State)
        {
            case ETaskState.Active:
                ActiveStateController?.ActiveStateFrame(this);
                break;
            case ETaskState.Finished:
                FinishedStateController?.FinishedStateFrame(this);
                break;
        }
    }

    /// <summary>
    /// Makes the component active at once, which interrupts the one before it, and returns the wait
    /// for its routine.
    /// </summary>
    private Wait RunStep(ITaskComponent component, IEnumerable<Wait> routine)
    {
        ActiveComponent = component;
        return Wait.For(Cleared(routine));
    }

    /// <summary>
    /// Clears the active component once the routine has run to its end. A routine stopped midway
    /// does not get that far, so its component remains active and is interrupted by the next one.
    /// </summary>
    private IEnumerable<Wait> Cleared(IEnumerable<Wait> routine)
    {
        yield return Wait.For(routine);
        ActiveComponent = null;
    }

    // A finish may have come while the hint or tutorial ran, as a child can still drop the last item meanwhile: such a task is
    // not taken back to active, nor is its finalization cleared.
    private void EndFullForm(ETaskState form, TaskCallback? onFinishCallback)
    {
        // Read before the callback, which may change State itself. If TaskFinish ran during a
        // hint, State is already Finalization or Finished, so this is false and just the callback
        // is made.
        var stillShowing = State == form;
        // The active state's component is not made active again, yet its frames resume, because
        // OnFrame looks at State.
        if (stillShowing)
            ActiveComponent = null;
        onFinishCallback?.Invoke(this);
        if (stillShowing)
            State = ETaskState.Active;
    }

    /// <summary>
    /// Returns whether the act was started. A refused one leaves the running routines untouched,
    /// and its callback is not called.
    /// </summary>
    private bool Restart(bool allowed, IEnumerable<Wait> routine)
    {
        if (!allowed)
            return false;

        StopAllRoutines();
        StartRoutine(routine);
        return true;
    }

    /// <summary>
    /// Keeps what was set beforehand. The configuration is looked for with Get on the task's
    /// object, the others with FindBelow.
    /// </summary>
    private void FindControllers()
    {
        Configuration ??= Owner.Get<ITaskConfiguration>();
        AutocompleteController ??= Owner.FindBelow<ITaskAutocomplete>();
        InitializationController ??= Owner.FindBelow<ITaskInitializator>();
        IntroductionController ??= Owner.FindBelow<ITaskIntroduction>();
        TutorialController ??= Owner.FindBelow<ITaskTutorial>();
        FinalizationController ??= Owner.FindBelow<ITaskFinalization>();
        HintController ??= Owner.FindBelow<ITaskHints>();
        ResetController ??= Owner.FindBelow<ITaskReseter>();
        ActivationController ??= Owner.FindBelow<ITaskActivator>();
        ActiveStateController ??= Owner.FindBelow<ITaskActiveState>();
        FinishedStateController ??= Owner.FindBelow<ITaskFinishedState>();
        SfxPlayer ??= Owner.FindBelow<ITaskSfxPlayer>();
        SettingsDialogController ??= Owner.FindBelow<ITaskSettingsDialog>();
    }

    // The activator, the finished state and the effects player join only from below the task's object.
    private void ListComponents()
    {
        // The task comes first so that its own handler has updated the times of the child's acts
        // before the other components receive the same event.
        ITaskComponent?[] first =
        [
            this, ActiveStateController, AutocompleteController, InitializationController, IntroductionController, TutorialController,
            FinalizationController, HintController, ResetController, SettingsDialogController,
        ];
        // A controller found below turns up in both sequences, and one component may fill several
        // roles. Without the Contains check it would be initialized, started and stopped more than
        // once.
        foreach (var component in first.Concat(Owner.FindAllBelow<ITaskComponent>()))
        {
            if (component is not null && !taskComponents.Contains(component))
                taskComponents.Add(component);
        }
    }
}
