using Velmo.Common;

namespace Velmo.Joyloft.Memory;

public enum EMemoryItemEventType
{
    Unknown,
    Show,
    Hide,
    Click,
    Error,
    Success,
    StateChanged,
}

/// <summary>Something has happened to a card that may matter to the rules.</summary>
public sealed class MemoryItemEvent(MemoryItem item, EMemoryItemEventType type) : EventBase
{
    public MemoryItem Item => item;

    public EMemoryItemEventType Type => type;

    public static void Raise(MemoryItem item, EMemoryItemEventType type) => EventsManager.RaiseEvent(new MemoryItemEvent(item, type));
}

/// <summary>The same news as a signal, for scenes to bind handlers to.</summary>
public sealed class MemoryItemEditorEvent : Signal<MemoryItem, EMemoryItemEventType>;
