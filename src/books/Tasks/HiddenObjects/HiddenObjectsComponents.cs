/*
 * Turns the events of a hidden-objects task into animations, sounds and effects, and raises the
 * hint and tutorial events among them. A hint or tutorial asks the task for a random thing still
 * in the Hidden state and raises an event naming it. The task passes events to its listeners,
 * where the animator sets a trigger and the sound component picks an effect group. Neither hints
 * nor tutorials change a thing's state, so the same thing can be picked again until it is tapped.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;

/// <summary>Plays a thing's found, tapped-again and hint animations.</summary>
public sealed class HiddenObjectAnimator : Component, ITaskComponent, IHiddenObjectsTaskEventListener
{
    public Animator? ImageAnimator { get; set; }

    public HiddenObject? HiddenObject { get; set; }

    public void OnEvent(HiddenObjectsTaskEvent e)
    {
        // Events about other things reach this listener too, so it answers only for its own. The
        // null test comes first because an event without a thing would otherwise equal an unset
        // HiddenObject, and the click case below would then read State from null.
        if (e.HiddenObject is null || e.HiddenObject != HiddenObject || ImageAnimator is not { } animator)
            return;

        switch (e.Type)
        {
            case EHiddenObjectsTaskEventType.HiddenObjectFound:
                animator.SetTrigger("Found");
                break;
            // The press that finds a thing has already set it to MovingToTargetPlace, so a click
            // during the delay and flight, 0.5 + 0.5 seconds by default, sets no trigger here.
            // Only a click after landing does.
            case EHiddenObjectsTaskEventType.HiddenObjectPointerClick when e.HiddenObject.State == HiddenObjectState.Found:
                animator.SetTrigger("Found.OnClick");
                break;
            case EHiddenObjectsTaskEventType.HiddenObjectHint:
                animator.SetTrigger("Hint");
                break;
        }
    }

    public void Initialize(ITask task)
    {
    }

    public void OnInterrupt(ITask task)
    {
    }

    public void OnTaskInternalEvent(TaskInternalEvent data)
    {
    }

    public void OnTaskStart(ITask task)
    {
    }

    public void OnTaskStop(ITask task)
    {
    }
}

/// <summary>Makes a random thing that is still hidden show itself.</summary>
public sealed class HiddenObjectsTaskHints : TaskComponent<HiddenObjectsTask, HiddenObjectsTaskConfiguration>, ITaskHints
{
    public bool AreHintsSupported => true;

    public bool AreHintsAllowed => true;

    /// <summary>
    /// Things in flight don't count: with one flying and the rest found, no hint can be shown
    /// although the task is still active.
    /// </summary>
    public bool CanShowHintNow => Task is { State: ETaskState.Active } task && AnyHidden(task);

    public bool AreQuickHintsSupported => true;

    public bool AreQuickHintsAllowed => true;

    public bool CanShowQuickHintNow => CanShowHintNow;

    public IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback) => Hinting();

    public IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback) => Hinting();

    internal static bool AnyHidden(HiddenObjectsTask task) =>
        task.HiddenObjectSet.HiddenObjects.Exists(static hidden => hidden.State == HiddenObjectState.Hidden);

    private IEnumerable<Wait> Hinting()
    {
        // The pick is made when the routine runs, not when it is asked for. If the last hidden
        // thing was tapped in between, the pick is null and only the one-frame wait remains.
        if (Task?.GetRandomHiddenObject() is { } hidden)
            Task.RaiseHOTEvent(EHiddenObjectsTaskEventType.HiddenObjectHint, hidden);
        yield return Wait.Frame;
    }
}

/// <summary>The hand taps on a random thing that is still hidden.</summary>
public sealed class HiddenObjectsTaskTutorial : TaskTouchTutorial
{
    public HiddenObject? HiddenObject { get; set; }

    public HiddenObjectsTask? HOTask => GetTask<HiddenObjectsTask>();

    public override bool CanShowTutorialNow => base.CanShowTutorialNow && HOTask is { } task && HiddenObjectsTaskHints.AnyHidden(task);

    public override bool CanShowQuickTutorialNow =>
        base.CanShowQuickTutorialNow && HOTask is { } task && HiddenObjectsTaskHints.AnyHidden(task);

    /// <summary>The chosen thing's picture; what is set is kept and not used.</summary>
    public override Vector3 CursorPosition { get => HiddenObject?.ImagePosition ?? field; set; }

    public override void OnAnimationStart()
    {
        base.OnAnimationStart();
        // Picked anew at each start, so the hand can move to another thing between runs. With none
        // left this becomes null, and CursorPosition falls back to the value last set on it.
        HiddenObject = HOTask?.GetRandomHiddenObject();
        if (HiddenObject is { } shown)
            HOTask!.RaiseHOTEvent(EHiddenObjectsTaskEventType.HiddenObjectTutorial, shown);
    }
}

/// <summary>An effect group of hidden things, with an effect to make at the thing's picture.</summary>
public sealed class HiddentObjectsTaskSfxGroup : TaskSfxGroup
{
    public ITemplate? HoImageGOEffectTemplate { get; set; }
}

/// <summary>The sounds and effects of finding a thing, of its landing, of a tap on a found thing, of hints and of tutorials.</summary>
public sealed class HiddenObjectsTaskSfx : TaskComponent<HiddenObjectsTask, HiddenObjectsTaskConfiguration>, IHiddenObjectsTaskEventListener
{
    /// <summary>
    /// Chosen after the thing's state has become Found, so for the last thing the task has already
    /// been told to finish.
    /// </summary>
    public HiddentObjectsTaskSfxGroup? OnHOImageInTargetPlace { get; set; }

    public HiddentObjectsTaskSfxGroup? OnHOFound { get; set; }

    public HiddentObjectsTaskSfxGroup? OnHOFoundClick { get; set; }

    public HiddentObjectsTaskSfxGroup? OnHint { get; set; }

    public HiddentObjectsTaskSfxGroup? OnTutorial { get; set; }

    public void OnEvent(HiddenObjectsTaskEvent e)
    {
        var group = e.Type switch
        {
            EHiddenObjectsTaskEventType.HiddenObjectPointerClick => Clicked(e.HiddenObject),
            EHiddenObjectsTaskEventType.HiddenObjectFound => OnHOFound,
            EHiddenObjectsTaskEventType.HiddenObjectHint => OnHint,
            EHiddenObjectsTaskEventType.HiddenObjectTutorial => OnTutorial,
            EHiddenObjectsTaskEventType.HiddenObjectInTargetPlace => OnHOImageInTargetPlace,
            _ => null,
        };
        if (Task is { } task)
            Play(task, e, group, e.HiddenObject);
    }

    public void Play(HiddenObjectsTask task, HiddenObjectsTaskEvent taskEvent, HiddentObjectsTaskSfxGroup? sfxGroup, HiddenObject? hiddenObject)
    {
        if (sfxGroup is null || task.SfxPlayer is not { } player)
            return;

        // The effect is placed where the picture is at this moment: for a find that is still the
        // hiding place, since the event precedes the flight, and for a landing it is the place in
        // the panel.
        player.Play(task, sfxGroup, hiddenObject is null ? default : new EffectsAt(hiddenObject.ImagePosition, sfxGroup.HoImageGOEffectTemplate));
    }

    private HiddentObjectsTaskSfxGroup? Clicked(HiddenObject? hidden)
    {
        Log.Info("OnClick");
        // Null keeps Play silent, so clicks on hidden or flying things make no sound, under the
        // same condition as the animator's click trigger.
        return hidden is { State: HiddenObjectState.Found } ? OnHOFoundClick : null;
    }
}
