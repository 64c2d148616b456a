using Velmo.Common;

namespace Velmo.Joyloft.Common.ActivityTasks;

public enum EActivityTaskEventType
{
    InitializationStart,
    InitializationFinished,
    LoadStart,
    LoadFinished,
    TutorialStart,
    TutorialFinished,
    Activated,
    Show,
    Hide,
    HintStart,
    HintFinished,
    Error,
    Canceled,
    ResetStart,
    ResetFinished,
    AutocompleteStart,
    AutocompleteFinished,
    Finished,
    StateChanged,
}

/// <summary>Lets any component of the scene follow a task without a reference to it.</summary>
public sealed class ActivityTaskEvent(IActivityTask task, EActivityTaskEventType type) : EventBase
{
    public IActivityTask Task => task;

    public EActivityTaskEventType Type => type;
}
