/*
 * Keeps the hint at the book's next button coming back while the task stays finished. Each change
 * of the task's state arrives in OnTaskInternalEvent, which either starts the repeating routine or
 * stops it, and an interrupt or a stop of the task ends it too.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>Once the task is finished, points to the book's next button, at once and then again every few seconds.</summary>
public sealed class TaskNavigationButtonNextHintActivator : Component, ITaskComponent
{
    public bool ShowOnFinish { get; set; } = true;

    public float Periodicity { get; set; } = 5;

    public ITask? Task { get; private set; }

    public void Initialize(ITask task) => Task = task;

    public void OnInterrupt(ITask task) => Stop();

    public void OnTaskStop(ITask task) => Stop();

    public void OnTaskStart(ITask task)
    {
    }

    public void OnTaskInternalEvent(TaskInternalEvent data)
    {
        if (data.Type != ETaskInternalEventType.TaskStateChanged)
            return;

        if (Task is not { State: ETaskState.Finished })
        {
            Stop();
            return;
        }

        // The routine waits before it shows anything, so without this call the first hint would
        // come only after Periodicity, 5 seconds by default.
        if (ShowOnFinish)
            ShowHint();
        StartRoutine(HintActivationRoutine());
    }

    public void ShowHint() => BookUIRequest.Raise(EBookUIRequestType.Show, (int)EBookUIButton.ButtonNavigationNextHint, []);

    public void Stop() => StopAllRoutines();

    public IEnumerable<Wait> HintActivationRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(Periodicity);
            ShowHint();
        }
    }
}
