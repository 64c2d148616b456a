/*
 * Gives task roles do-nothing implementations, one sealed class for each role interface. The
 * shared base answers the lifecycle calls with empty bodies, and the sealed classes add only their
 * role's own flags and steps. Each step that returns a routine gets it from OneFrame, so a change
 * there reaches all of those roles at once. Nothing here keeps state, so the calls may come in any
 * order and be repeated.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// A role filled with nothing, so that no other component further down the page takes it. Its steps take one frame and call no
/// callback; its capabilities are never offered.
/// </summary>
public abstract class DummyTaskComponent : Component, ITaskComponent
{
    public virtual void Initialize(ITask task)
    {
    }

    public virtual void OnInterrupt(ITask task)
    {
    }

    public virtual void OnTaskStop(ITask task)
    {
    }

    public virtual void OnTaskStart(ITask task)
    {
    }

    public virtual void OnTaskInternalEvent(TaskInternalEvent data)
    {
    }

    /// <summary>
    /// An iterator, so nothing in it runs at the call itself: the line is logged when the routine
    /// is first advanced, and a routine that is never advanced logs nothing. The first advance
    /// yields Wait.Frame, the second ends the routine.
    /// </summary>
    protected static IEnumerable<Wait> OneFrame(string? logLine = null)
    {
        if (logLine is not null)
            Log.Info(logLine);
        yield return Wait.Frame;
    }
}

public sealed class DummyTaskAutocomplete : DummyTaskComponent, ITaskAutocomplete
{
    public bool IsAutocompleteSupported => false;

    public bool IsAutocompleteAllowed => false;

    public bool CanAutocompleteNow => false;

    public IEnumerable<Wait> Autocomplete(ITask task, TaskCallback? callback) => OneFrame();
}

public sealed class DummyTaskFinalization : DummyTaskComponent, ITaskFinalization
{
    /// <summary>
    /// Passing the class name makes this empty step visible in the log. The callback stays
    /// uncalled, so a caller can only go by the end of the routine.
    /// </summary>
    public IEnumerable<Wait> Finalization(ITask task, TaskCallback? callback) => OneFrame(nameof(DummyTaskFinalization));
}

public sealed class DummyTaskFinishedState : DummyTaskComponent, ITaskFinishedState
{
    /// <summary>
    /// Returns no routine, so unlike the steps built on OneFrame it costs no wait.
    /// </summary>
    public void FinishedStateFrame(ITask task)
    {
    }
}

public sealed class DummyTaskHints : DummyTaskComponent, ITaskHints
{
    public bool AreHintsSupported => false;

    public bool AreHintsAllowed => false;

    public bool CanShowHintNow => false;

    public bool AreQuickHintsSupported => false;

    public bool AreQuickHintsAllowed => false;

    public bool CanShowQuickHintNow => false;

    public IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback) => OneFrame();

    public IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback) => OneFrame();
}

public sealed class DummyTaskInitializator : DummyTaskComponent, ITaskInitializator
{
    public IEnumerable<Wait> Initialization(ITask task, TaskCallback? callback) => OneFrame(nameof(DummyTaskInitializator));
}

public sealed class DummyTaskIntroduction : DummyTaskComponent, ITaskIntroduction
{
    public IEnumerable<Wait> Introduction(ITask task, TaskCallback? callback) => OneFrame(nameof(DummyTaskIntroduction));
}

public sealed class DummyTaskReseter : DummyTaskComponent, ITaskReseter
{
    public bool IsResetSupported => false;

    public bool IsResetAllowed => false;

    public bool CanResetNow => false;

    public IEnumerable<Wait> Reset(ITask task, TaskCallback? callback) => OneFrame();
}

public sealed class DummyTaskTutorial : DummyTaskComponent, ITaskTutorial
{
    public bool IsTutorialAvailable => false;

    public bool IsTutorialAllowed => false;

    public bool CanShowTutorialNow => false;

    public bool IsQuickTutorialSupported => false;

    public bool IsQuickTutorialAllowed => false;

    public bool CanShowQuickTutorialNow => false;

    /// <summary>
    /// Still a valid routine although the flags are false: a caller that runs it without asking
    /// them waits one frame and sees nothing.
    /// </summary>
    public IEnumerable<Wait> ShowTutorial(ITask task, TaskCallback? callback) => OneFrame();

    public IEnumerable<Wait> ShowQuickTutorial(ITask task, TaskCallback? callback) => OneFrame();
}
