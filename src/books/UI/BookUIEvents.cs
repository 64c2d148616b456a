using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The book's buttons by their ids, which clicks and visibility requests carry.</summary>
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

/// <summary>The same ids as numbers, and the one that means every button.</summary>
public static class BookUIObjects
{
    public const int All = -1;
    public const int ButtonNavigationRestart = (int)EBookUIButton.ButtonNavigationRestart;
    public const int ButtonNavigationNext = (int)EBookUIButton.ButtonNavigationNext;
    public const int ButtonNavigationPrevious = (int)EBookUIButton.ButtonNavigationPrevious;
    public const int ButtonNavigationAutoPlay = (int)EBookUIButton.ButtonNavigationAutoPlay;
    public const int ButtonNavigationNextHint = (int)EBookUIButton.ButtonNavigationNextHint;
    public const int ButtonTasksHint = (int)EBookUIButton.ButtonTasksHint;
    public const int ButtonTasksTutorial = (int)EBookUIButton.ButtonTasksTutorial;
    public const int ButtonTasksSettings = (int)EBookUIButton.ButtonTasksSettings;
    public const int ButtonTasksAutocomplete = (int)EBookUIButton.ButtonTasksAutocomplete;
}

public enum EBookUIRequestType
{
    Refresh,
    ResetToDefaults,
    MakeVisible,
    MakeInvisible,
    Show,
    Hide,
}

/// <summary>Asks the button of an id, or every button, to show or hide itself.</summary>
public sealed class BookUIRequest : EventBase
{
    public EBookUIRequestType Type { get; init; }

    /// <summary>A button's id, or <see cref="BookUIObjects.All"/>.</summary>
    public int TargetId { get; init; }

    public SceneObject? Target { get; init; }

    public object? Sender { get; init; }

    public object[]? Args { get; init; }

    public static void Raise(EBookUIRequestType type, int targetId, object[]? args = null) =>
        EventsManager.RaiseEvent(new BookUIRequest { Type = type, TargetId = targetId, Args = args });
}

public enum EBookUIEventType
{
    OnClick,
}

/// <summary>Tells that a book's button was clicked, by its id. The listeners act on the ids that they own.</summary>
public sealed class BookUIEvent : EventBase
{
    public EBookUIEventType Type { get; init; }

    public Component? Sender { get; init; }

    public int SenderId { get; init; }

    public static void Raise(EBookUIEventType type, Component? sender, int senderId) =>
        EventsManager.RaiseEvent(new BookUIEvent { Type = type, Sender = sender, SenderId = senderId });
}
