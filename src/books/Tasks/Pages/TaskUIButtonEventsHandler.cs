using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// The task's part of the book's buttons: it shows the ones the task offers while the task runs, hides them all when it is solved or
/// stops, and turns clicks on the hint and tutorial buttons into a hint or a tutorial. A page dealt afresh starts its task again, which
/// shows them again.
/// </summary>
public sealed class TaskUIButtonEventsHandler : Component, ITaskComponent, IEventListener<BookUIEvent>
{
    private static readonly EBookUIButton[] TaskButtons =
    [
        EBookUIButton.ButtonTasksHint, EBookUIButton.ButtonTasksSettings, EBookUIButton.ButtonTasksTutorial,
        EBookUIButton.ButtonTasksAutocomplete,
    ];

    public ITask? Task { get; set; }

    public void Initialize(ITask task) => Task = task;

    public void OnInterrupt(ITask task)
    {
    }

    /// <summary>A solved task offers no more help from the start of its celebration, and its page then points only to the next button.</summary>
    public void OnTaskInternalEvent(TaskInternalEvent data)
    {
        if (data.Type == ETaskInternalEventType.TaskStateChanged && Task?.State == ETaskState.Finalization)
            HideUI();
    }

    public void OnTaskStop(ITask task) => HideUI();

    public void OnTaskStart(ITask task) => ShowUI();

    /// <summary>Hides every task button, whatever the task offers.</summary>
    public void HideUI()
    {
        foreach (var button in TaskButtons)
            BookUIRequest.Raise(EBookUIRequestType.Hide, (int)button, []);
    }

    public void ShowUI()
    {
        if (Task is not { } task)
            return;

        List<EBookUIButton> shown = [];
        if (task.AreHintsAllowed)
            shown.Add(EBookUIButton.ButtonTasksHint);
        if (task.IsTutorialAllowed)
            shown.Add(EBookUIButton.ButtonTasksTutorial);
        if (task.SettingsDialogAllowed)
            shown.Add(EBookUIButton.ButtonTasksSettings);
        if (task.IsAutocompleteAllowed)
            shown.Add(EBookUIButton.ButtonTasksAutocomplete);
        foreach (var button in shown)
            BookUIRequest.Raise(EBookUIRequestType.Show, (int)button, []);
    }

    /// <summary>The task refuses through its capabilities what it cannot show now; the settings and autocomplete buttons do nothing.</summary>
    public void OnEvent(BookUIEvent data)
    {
        if (data.Type != EBookUIEventType.OnClick || Task is not { } task)
            return;

        switch ((EBookUIButton)data.SenderId)
        {
            case EBookUIButton.ButtonTasksTutorial:
                task.ShowTutorial();
                break;
            case EBookUIButton.ButtonTasksHint:
                task.ShowHint();
                break;
        }
    }

    protected override void OnCreated() => this.Listen();
}
