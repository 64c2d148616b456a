using Velmo.Common;

namespace Velmo.Joyloft.Memory;

public enum EMemorydSfxEventType
{
    ItemShow,
    ItemHide,
    InactiveItemClick,
    ItemClick,
    PairError,
    PairSuccess,
    GameInitialization,
    GameFinalization,
}

/// <summary>Something has happened that should be seen or heard. Its listeners never change the game.</summary>
public sealed class MemorySfxEvent(MemoryItem? item, EMemorydSfxEventType type) : EventBase
{
    /// <summary>Null for an event of the whole game.</summary>
    public MemoryItem? Item => item;

    public EMemorydSfxEventType Type => type;

    public static void Raise(MemoryItem? item, EMemorydSfxEventType type) => EventsManager.RaiseEvent(new MemorySfxEvent(item, type));
}
