/*
 * Gives the task tests a task without any game in it and a part that plays every optional role, so
 * that the order of calls can be checked apart from a real page. Start puts both on one object and
 * initializes the task; the test then starts it and steps the app. PlainTask counts and lists what
 * reaches it, while TimedStep notes each call by a word and takes a set time for the longer ones.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>A task of no kind, whose components say what they were told.</summary>
internal sealed class PlainTask : ATask, ITaskActiveState
{
    /// <summary>
    /// Set by a test to decide when the task counts as complete, since there are no items to work
    /// it out from.
    /// </summary>
    public bool Complete { get; set; }

    public int Frames { get; private set; }

    public int Interruptions { get; private set; }

    /// <summary>
    /// The states in the order in which the task announced them, repeats included.
    /// </summary>
    public List<ETaskState> States { get; } = [];

    public override bool IsComplete => Complete;

    /// <summary>
    /// True from the start, so a test can tell that HideTaskElements has been called.
    /// </summary>
    public bool ElementsShown { get; private set; } = true;

    public override void ShowTaskElements() => ElementsShown = true;

    public override void HideTaskElements() => ElementsShown = false;

    public void ActiveStateFrame(ITask task) => Frames++;

    public override void OnInterrupt(ITask task) => Interruptions++;

    public override void OnTaskInternalEvent(TaskInternalEvent data)
    {
        // The base class handles the event first, and State is read after it.
        base.OnTaskInternalEvent(data);
        if (data.Type == ETaskInternalEventType.TaskStateChanged)
            States.Add(State);
    }
}

/// <summary>Takes a step, a hint or a reset for the given time, and keeps what it was told.</summary>
internal sealed class TimedStep(float seconds = 0.5f) : Component, ITaskIntroduction, ITaskFinalization, ITaskHints, ITaskReseter, ITaskAutocomplete
{
    public List<string> Told { get; } = [];

    /// <summary>
    /// The one answer a test can change; the other questions about support and permission are
    /// answered with true, so they do not stand in the way of a call.
    /// </summary>
    public bool CanShowHintNow { get; set; } = true;

    public bool AreHintsSupported => true;

    public bool AreHintsAllowed => true;

    public bool AreQuickHintsSupported => true;

    public bool AreQuickHintsAllowed => true;

    public bool CanShowQuickHintNow => true;

    public bool IsResetSupported => true;

    public bool IsResetAllowed => true;

    public bool CanResetNow => true;

    public bool IsAutocompleteSupported => true;

    public bool IsAutocompleteAllowed => true;

    public bool CanAutocompleteNow => true;

    public IEnumerable<Wait> Introduction(ITask task, TaskCallback? callback) => Taking("introduction");

    public IEnumerable<Wait> Finalization(ITask task, TaskCallback? callback) => Taking("finalization");

    public IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback) => Taking("hint");

    public IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback) => Taking("quick hint");

    public IEnumerable<Wait> Reset(ITask task, TaskCallback? callback) => Taking("reset");

    public IEnumerable<Wait> Autocomplete(ITask task, TaskCallback? callback) => Taking("autocomplete");

    public void Initialize(ITask task) => Told.Add("initialize");

    public void OnInterrupt(ITask task) => Told.Add("interrupt");

    public void OnTaskStop(ITask task) => Told.Add("stop");

    public void OnTaskStart(ITask task) => Told.Add("start");

    /// <summary>
    /// Not noted in Told, which would otherwise fill with events between the calls a test wants to
    /// compare.
    /// </summary>
    public void OnTaskInternalEvent(TaskInternalEvent data)
    {
    }

    /// <summary>
    /// An iterator, so the word is added when the task takes the first step and not when the method
    /// is called. A routine that is asked for but not run leaves no trace in Told.
    /// </summary>
    private IEnumerable<Wait> Taking(string what)
    {
        Told.Add(what);
        // With the default, half a second passes before the step ends, which leaves time to
        // interrupt it.
        yield return Wait.Seconds(seconds);
    }
}

internal static class TaskBench
{
    /// <summary>A task on an object of its own, with the given parts on it, initialized.</summary>
    public static (TestApp App, PlainTask Task) Start(params Node[] parts)
    {
        var task = new PlainTask();
        // The parts share the task's object and are in place before TaskInitialize runs, so it can
        // find them there. The task is not started; that is left to the test.
        var app = TestApp.Bare(new SceneObject("Task", [task, .. parts]));
        task.TaskInitialize();
        return (app, task);
    }

    /// <summary>Every request to the book's buttons, as "Show 11".</summary>
    public static List<string> RecordRequests()
    {
        // The list is returned at once and goes on growing as requests come, so call this before
        // the action whose requests are to be seen.
        List<string> requests = [];
        Velmo.Common.EventsManager.AddCallback<Velmo.Joyloft.InteractiveBooks.BookUIRequest>(
            request => requests.Add($"{request.Type} {request.TargetId}"));
        return requests;
    }
}
