using Velmo.Common;

namespace Velmo.Joyloft.Memory;

public enum EMemoryItemState
{
    /// <summary>Not dealt in this round.</summary>
    Hidden,

    /// <summary>Face down.</summary>
    Invisible,

    /// <summary>Face up.</summary>
    Visible,

    /// <summary>Matched.</summary>
    Inactive,
}

/// <summary>One card. It keeps and announces its state, which an animator shows. A subclass can react to any card's events.</summary>
public class MemoryItem : Component, IEventListener<MemoryItemEvent>
{
    public string? Id { get; set; }

    public EMemoryItemState State
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnStateChanged();
        }
    }

    /// <summary>Unless set, the nearest pair on the card's object or above it.</summary>
    public MemoryItemPair? Pair { get => field ??= Owner.FindAbove<MemoryItemPair>(); init; }

    public MemoryGamefieldItemPlace? Place { get; set; }

    /// <summary>Dealt in this round.</summary>
    public bool IsActive { get; set; }

    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    public Vector3 Scale { get => Owner.LocalScale; set => Owner.LocalScale = value; }

    public void Show()
    {
        State = EMemoryItemState.Visible;
        RaiseEvent(EMemoryItemEventType.Show);
        RaiseAnimationEvent(EMemorydSfxEventType.ItemShow);
    }

    public void Hide()
    {
        State = EMemoryItemState.Invisible;
        RaiseEvent(EMemoryItemEventType.Hide);
        RaiseAnimationEvent(EMemorydSfxEventType.ItemHide);
    }

    public void RaiseEvent(EMemoryItemEventType type) => MemoryItemEvent.Raise(this, type);

    public void RaiseAnimationEvent(EMemorydSfxEventType type) => MemorySfxEvent.Raise(this, type);

    public void OnEvent(MemoryItemEvent data)
    {
        if (data.Item == this)
            OnLocalItemEvent(data, data.Type);
        else if (data.Item.Pair == Pair)
            OnPairItemEvent(data, data.Type);
        else
            OnExternalItemEvent(data, data.Type);
    }

    protected override void OnCreated() => this.Listen();

    protected virtual void OnStateChanged() => RaiseEvent(EMemoryItemEventType.StateChanged);

    protected virtual void OnLocalItemEvent(MemoryItemEvent data, EMemoryItemEventType type)
    {
    }

    /// <summary>An event of the other card of the pair.</summary>
    protected virtual void OnPairItemEvent(MemoryItemEvent data, EMemoryItemEventType type)
    {
    }

    protected virtual void OnExternalItemEvent(MemoryItemEvent data, EMemoryItemEventType type)
    {
    }
}
