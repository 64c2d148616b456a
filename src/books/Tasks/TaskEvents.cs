using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>The steps of a task's life. The numbers are stored and do not follow the order in which a task runs through them.</summary>
public enum ETaskState
{
    Unknown = 0,
    Introduction = 1,
    Initialization = 2,
    Activation = 3,
    Active = 4,
    Finalization = 5,
    Reset = 6,
    Finished = 7,
    Hint = 8,
    Tutorial = 9,
    Autocomplete = 10,
}

public enum ETaskEventType
{
    StateChanged = 0,
}

public enum ETaskInternalEventType
{
    TaskStateChanged = 0,

    /// <summary>Any act of the child: a tap, the start or the end of a drag.</summary>
    UserAction = 1,
    UserActionError = 2,
    UserActionSuccess = 3,
    ShowQuickHint = 4,
    ShowQuickTutorial = 5,
}

public delegate void TaskCallback(ITask task);

public delegate void TaskEventCallback(TaskEvent taskEvent);

public delegate void OnTaskInternalEventCallback(TaskInternalEvent data);

/// <summary>Told only to the task's own subscribers, never through the event hub.</summary>
public sealed class TaskEvent : EventBase
{
    public required ITask Task { get; init; }

    public ETaskEventType Type { get; init; }

    public object[]? Args { get; init; }
}

/// <summary>What a task tells each of its components. The records carry no old or new state: a listener reads the task's.</summary>
public sealed class TaskInternalEvent
{
    public ETaskInternalEventType Type { get; set; }

    public ITask? Task { get; set; }

    public object? Sender { get; set; }

    public object? Target { get; set; }

    public object[] Args { get; set; } = [];

    public static TaskInternalEvent Create(ITask? task, ETaskInternalEventType type, object? sender, object? target, object[] args) =>
        new() { Task = task, Type = type, Sender = sender, Target = target, Args = args };
}

/// <summary>What a kind of task is tuned with.</summary>
public interface ITaskConfiguration;

/// <summary>The base of the kinds' tuning components, which carry the values set where the page is made.</summary>
public class TaskConfiguration : Component, ITaskConfiguration;
