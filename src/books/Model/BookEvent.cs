/*
 * Announces that the book has started. BookInitializer raises the event only after the controller
 * has initialized the book, and BookMainCamera waits for it before it watches the window's size.
 */
using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

public enum EBookEventType
{
    BookInitialization,
}

/// <summary>Says that the book has started.</summary>
public sealed class BookEvent(EBookEventType type, object? sender, object? target, object[]? args) : EventBase
{
    public EBookEventType Type { get; } = type;

    public object? Sender { get; } = sender;

    public object? Target { get; } = target;

    public object[]? Args { get; } = args;

    public static void Raise(EBookEventType type, object? sender = null, object? target = null, object[]? args = null) =>
        EventsManager.RaiseEvent(new BookEvent(type, sender, target, args));
}
