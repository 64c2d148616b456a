/*
 * Runs the animated hand that shows the child a drag or a tap. The base class holds the fade, the
 * running flag and the interruption; the two derived classes add the movement between the fades. A
 * run sets IsRunning, lets OnAnimationStart choose the target, records the colours, fades in,
 * moves or taps, fades out, and then hides and restores everything before it calls back. If the
 * task leaves the active state or another component takes over, a separate short fade ends in the
 * same clean-up.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// What the drag and the touch tutorials share: a hand that fades in, shows its move and fades out, and that fades out quickly
/// when the task leaves active or another component takes over.
/// </summary>
public abstract class TaskTutorialCursor : Component, ITaskTutorial
{
    public const float InterruptFadeDuration = 0.2f;

    /// <summary>
    /// Filled together by PrepareFadeAnimation and read by the same index: entry i of the colours
    /// belongs to renderer i.
    /// </summary>
    private readonly List<Renderer> fadeAnimationRenderers = [];
    private readonly List<Color> fadeAnimationRendererOriginalColors = [];

    public virtual float TutorialDuration { get; set; }

    public virtual float QuickTutorialDuration { get; set; } = 1;

    public virtual float FadeAnimationDuration { get; set; } = 0.25f;

    public virtual SceneObject? CursorRoot { get; set; }

    public virtual ITask? Task { get; set; }

    /// <summary>
    /// Set on the first step of an animation routine and cleared by HideAndRestore. It stays true
    /// through an interrupting fade, so no new tutorial is offered until that has ended.
    /// </summary>
    public virtual bool IsRunning { get; set; }

    public virtual bool IsTutorialAvailable => true;

    public virtual bool IsTutorialAllowed => true;

    public virtual bool CanShowTutorialNow => Task is { State: ETaskState.Active } && !IsRunning;

    public virtual bool IsQuickTutorialSupported => true;

    public virtual bool IsQuickTutorialAllowed => true;

    public virtual bool CanShowQuickTutorialNow => Task is { State: ETaskState.Active } && !IsRunning;

    /// <summary>The roots of the objects faded, in the order their pictures are collected.</summary>
    protected abstract IEnumerable<SceneObject?> FadedRoots { get; }

    /// <summary>
    /// The cast throws if the task is of another type; with no task the result is null.
    /// </summary>
    public virtual T? GetTask<T>()
        where T : class => (T?)Task;

    public virtual T? GetConfig<T>()
        where T : class => (T?)Task?.Configuration;

    public virtual void Initialize(ITask task) => Task = task;

    public abstract IEnumerable<Wait> ShowTutorial(ITask task, TaskCallback? callback);

    public abstract IEnumerable<Wait> ShowQuickTutorial(ITask task, TaskCallback? callback);

    /// <summary>The kind chooses what to show here.</summary>
    public virtual void OnAnimationStart()
    {
    }

    public virtual void OnAnimationFinish()
    {
    }

    public virtual void PrepareFadeAnimation()
    {
        fadeAnimationRenderers.Clear();
        fadeAnimationRendererOriginalColors.Clear();
        // Inactive objects are included because the roots are still switched off when this runs.
        // Null roots are skipped.
        foreach (var root in FadedRoots)
            root?.CollectBelow(fadeAnimationRenderers, includeInactive: true);
        foreach (var renderer in fadeAnimationRenderers)
            fadeAnimationRendererOriginalColors.Add(renderer.Color);
    }

    public virtual void ApplyFade(float value)
    {
        for (var i = 0; i < fadeAnimationRenderers.Count; i++)
        {
            // Scales the recorded alpha, not the current one, so repeated calls do not compound:
            // an alpha of 0.8 at value 0.5 gives 0.4, and value 1 brings back 0.8.
            var original = fadeAnimationRendererOriginalColors[i];
            fadeAnimationRenderers[i].Color = original with { A = original.A * value };
        }
    }

    public virtual IEnumerable<Wait> FadeAnimation(float duration, bool appear)
    {
        for (var t = 0f; ;)
        {
            // Checked before the division, so a duration of zero sets the end value at once and
            // never divides by zero. With a duration of 0.25 and frames of 0.1 seconds, k runs
            // 0.4, 0.8 and then 1, clamped from 1.2; the next pass sets the exact end value and
            // stops.
            if (t >= duration)
            {
                ApplyFade(appear ? 1 : 0);
                yield break;
            }

            t += Time.Delta;
            var k = Math.Clamp(t / duration, 0, 1);
            OnFadeStep();
            ApplyFade(appear ? k : 1 - k);
            yield return Wait.EndOfFrame;
        }
    }

    public virtual void OnInterrupt(ITask task)
    {
        if (IsRunning)
            StartRoutine(InterruptRoutine());
    }

    /// <summary>Fades out in a fixed short time, and calls back nobody.</summary>
    public virtual IEnumerable<Wait> InterruptRoutine()
    {
        yield return Wait.For(FadeAnimation(InterruptFadeDuration, appear: false));
        HideAndRestore();
    }

    public virtual void OnTaskInternalEvent(TaskInternalEvent data)
    {
        // The event carries no state, so the task's present one is read. Without the IsRunning
        // test, each departure from the active state would start a fade with nothing to hide.
        if (data.Type == ETaskInternalEventType.TaskStateChanged && data.Task is { State: not ETaskState.Active } && IsRunning)
            StartRoutine(InterruptRoutine());
    }

    public virtual void OnTaskStop(ITask task)
    {
    }

    public virtual void OnTaskStart(ITask task)
    {
    }

    protected virtual void OnFadeStep()
    {
    }

    /// <summary>The end of every animation: the roots off, the colours back, and idle again.</summary>
    protected void HideAndRestore()
    {
        // The roots go off before the alphas return to full, so the hand is not left showing at
        // full strength. IsRunning is cleared last, so OnAnimationFinish still sees it true.
        foreach (var root in FadedRoots)
        {
            if (root is not null)
                root.IsActive = false;
        }

        ApplyFade(1);
        OnAnimationFinish();
        IsRunning = false;
    }
}

/// <summary>Shows a drag: the hand glides from one point to another along a dashed line between them.</summary>
public class TaskDragTutorial : TaskTutorialCursor
{
    /// <summary>
    /// The whole time in seconds, both fades included.
    /// </summary>
    public TaskDragTutorial() => TutorialDuration = 3;

    /// <summary>
    /// False unless set, so a quick tutorial shows the hand without switching the line on.
    /// </summary>
    public virtual bool ShowLineDuringQuickTutorial { get; set; }

    /// <summary>Read by no step: the line's width is its renderer's own.</summary>
    public virtual float LineWidth { get; set; } = 0.25f;

    /// <summary>Repeats of the line's picture per world unit.</summary>
    public virtual float TilingRatio { get; set; } = 3;

    public virtual LineRenderer? LineRenderer { get; set; }

    public virtual SceneObject? LineRoot { get; set; }

    /// <summary>Where the drag starts, in the world; read again on every frame, so that a moving item is followed.</summary>
    public virtual Vector3 LinePointFrom { get; set; }

    public virtual Vector3 LinePointTo { get; set; }

    protected override IEnumerable<SceneObject?> FadedRoots => [LineRoot, CursorRoot];

    public override IEnumerable<Wait> ShowTutorial(ITask task, TaskCallback? callback) =>
        Show(task, callback, TutorialDuration, showLine: true);

    public override IEnumerable<Wait> ShowQuickTutorial(ITask task, TaskCallback? callback) =>
        Show(task, callback, QuickTutorialDuration, ShowLineDuringQuickTutorial);

    public virtual IEnumerable<Wait> TutorialAnimationRoutine(ITask task, float duration, float fadeDuration, bool showLine, TaskCallback? callback)
    {
        IsRunning = true;
        // Must come before the positions are read: a derived class may choose its item here, and
        // both ends of the line can depend on it.
        OnAnimationStart();
        PrepareFadeAnimation();
        UpdateLinePosition();
        if (showLine && LineRoot is not null)
            LineRoot.IsActive = true;
        PlaceCursor(LinePointFrom, show: true);

        yield return Wait.For(FadeAnimation(fadeDuration, appear: true));
        // What the two fades leave for the glide: 3 seconds with fades of 0.25 leave 2.5, and a
        // quick run of 1 second leaves 0.5. If nothing is left, the loop is skipped and the hand
        // fades out where it appeared.
        var motion = duration - (2 * fadeDuration);
        for (var t = 0f; t < motion;)
        {
            t += Time.Delta;
            var k = Math.Clamp(t / motion, 0, 1);
            UpdateLinePosition();
            PlaceCursor(Vector3.Lerp(LinePointFrom, LinePointTo, k), show: false);
            yield return Wait.EndOfFrame;
        }

        yield return Wait.For(FadeAnimation(fadeDuration, appear: false));
        HideAndRestore();
        // Comes after IsRunning is cleared, so the callback may start another tutorial.
        callback?.Invoke(task);
    }

    /// <summary>The dashes keep their length: the picture repeats <see cref="TilingRatio"/> times a unit.</summary>
    public virtual void UpdateLinePosition()
    {
        if (LineRenderer is not { } line)
            return;

        var (from, to) = (LinePointFrom, LinePointTo);
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        line.TextureScale = new(Vector3.Distance(from, to) * TilingRatio, 1);
    }

    /// <summary>
    /// Keeps the line on its moving ends during the fades; the hand itself is moved only by the
    /// glide.
    /// </summary>
    protected override void OnFadeStep() => UpdateLinePosition();

    private IEnumerable<Wait> Show(ITask task, TaskCallback? callback, float duration, bool showLine)
    {
        // A second request leaves the running animation alone: it is called back at once and gets
        // an empty routine. The test is made at the call, whereas IsRunning is set only when the
        // returned routine is first stepped.
        if (IsRunning)
        {
            callback?.Invoke(task);
            return [];
        }

        return TutorialAnimationRoutine(task, duration, FadeAnimationDuration, showLine, callback);
    }

    private void PlaceCursor(Vector3 at, bool show)
    {
        if (CursorRoot is not { } cursor)
            return;

        cursor.Position = at;
        if (show)
            cursor.IsActive = true;
    }
}

/// <summary>Shows a tap: the hand fades in over a point, taps there and fades out.</summary>
public class TaskTouchTutorial : TaskTutorialCursor
{
    public TaskTouchTutorial() => TutorialDuration = 2;

    /// <summary>Where the hand points, in the world; read again on every frame.</summary>
    public virtual Vector3 CursorPosition { get; set; }

    public virtual Animator? CursorAnimator { get; set; }

    public virtual string CursorAnimatorTutorialTriggerId { get; set; } = "ShowTutorial";

    protected override IEnumerable<SceneObject?> FadedRoots => [CursorRoot];

    public override IEnumerable<Wait> ShowTutorial(ITask task, TaskCallback? callback) => Show(task, callback, TutorialDuration);

    public override IEnumerable<Wait> ShowQuickTutorial(ITask task, TaskCallback? callback) => Show(task, callback, QuickTutorialDuration);

    public virtual IEnumerable<Wait> TutorialAnimationRoutine(ITask task, float duration, float fadeDuration, TaskCallback? callback)
    {
        IsRunning = true;
        OnAnimationStart();
        PrepareFadeAnimation();
        if (CursorRoot is { } cursor)
        {
            cursor.IsActive = true;
            cursor.Position = CursorPosition;
        }

        yield return Wait.For(FadeAnimation(fadeDuration, appear: true));
        // Fired once the hand is fully visible, so that the tap is not lost in the fade. Without
        // an animator the hand is merely held over the point.
        CursorAnimator?.SetTrigger(CursorAnimatorTutorialTriggerId);
        // The default 2 seconds less two fades of 0.25 hold the hand for 1.5. The time passes even
        // without a cursor object.
        var hold = duration - (2 * fadeDuration);
        for (var t = 0f; t < hold;)
        {
            t += Time.Delta;
            if (CursorRoot is { } held)
                held.Position = CursorPosition;
            yield return Wait.EndOfFrame;
        }

        yield return Wait.For(FadeAnimation(fadeDuration, appear: false));
        HideAndRestore();
        callback?.Invoke(task);
    }

    private IEnumerable<Wait> Show(ITask task, TaskCallback? callback, float duration)
    {
        // As with the drag, a request during a run is called back at once and animates nothing.
        if (IsRunning)
        {
            callback?.Invoke(task);
            return [];
        }

        return TutorialAnimationRoutine(task, duration, FadeAnimationDuration, callback);
    }
}
