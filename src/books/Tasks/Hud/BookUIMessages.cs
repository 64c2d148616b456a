using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The ids of the book's buttons. A button's click says its id, and requests name the button they are for.</summary>
public enum EBookUIButton
{
    ButtonNavigationRestart = 1,
    ButtonNavigationNext = 2,
    ButtonNavigationPrevious = 3,
    ButtonNavigationAutoPlay = 4,
    ButtonNavigationNextHint = 5,
    ButtonTasksHint = 11,
    ButtonTasksTutorial = 12,
    ButtonTasksSettings = 13,
    ButtonTasksAutocomplete = 14,
}

public enum EBookUIRequestType
{
    Refresh = 0,
    ResetToDefaults = 1,
    MakeVisible = 2,
    MakeInvisible = 3,
    Show = 4,
    Hide = 5,
}

public enum EBookUIEventType
{
    OnClick = 0,
}

/// <summary>Asks the book's buttons to change: the one of <see cref="TargetId"/>, or every one for −1.</summary>
public sealed class BookUIRequest : EventBase
{
    public EBookUIRequestType Type { get; init; }

    public int TargetId { get; init; }

    public SceneObject? Target { get; init; }

    public object? Sender { get; init; }

    public object[] Args { get; init; } = [];

    public static void Raise(EBookUIRequestType type, int targetId, object[] args) =>
        EventsManager.RaiseEvent(new BookUIRequest { Type = type, TargetId = targetId, Args = args });
}

/// <summary>A click on one of the book's buttons, with the button's id.</summary>
public sealed class BookUIEvent : EventBase
{
    public EBookUIEventType Type { get; init; }

    public SceneObject? Sender { get; init; }

    public int SenderId { get; init; }

    public static void Raise(EBookUIEventType type, SceneObject? sender, int senderId) =>
        EventsManager.RaiseEvent(new BookUIEvent { Type = type, Sender = sender, SenderId = senderId });
}
