using Velmo.Common;

namespace Velmo.Joyloft.Memory;

/// <summary>Drives a card that starts face up.</summary>
public sealed class MemoryCardAnimator() : AMemoryItemAnimator(startsVisible: true);

/// <summary>Drives an object that starts under its cover.</summary>
public sealed class MemoryCoveredObjectAnimator() : AMemoryItemAnimator(startsVisible: false);

/// <summary>
/// Turns presentation events into the triggers of one card's animator. No "Hide" follows "Error", so that clip must itself end
/// face down; and "Initialization" comes whichever side is up, often in one frame with "Show".
/// </summary>
public abstract class AMemoryItemAnimator(bool startsVisible) : Component, IEventListener<MemorySfxEvent>
{
    public MemoryItem Item { get => field ??= Owner.Require<MemoryItem>(); init; }

    public Animator Animator { get => field ??= Owner.Require<Animator>(); init; }

    /// <summary>Whether the picture shows once the triggers set so far have played.</summary>
    public bool IsVisible { get; private set; } = startsVisible;

    public void OnEvent(MemorySfxEvent data)
    {
        if (data.Item is null)
            OnGlobalEvent(data);
        else if (data.Item == Item)
            OnLocalItemEvent(data);
        else if (data.Item.Pair == Item.Pair)
            OnPairItemEvent(data);
    }

    protected override void OnCreated() => this.Listen();

    protected virtual void OnGlobalEvent(MemorySfxEvent data) => SetTrigger(data.Type switch
    {
        EMemorydSfxEventType.GameInitialization => "Initialization",
        EMemorydSfxEventType.GameFinalization => "Finalization",
        _ => null,
    });

    protected virtual void OnLocalItemEvent(MemorySfxEvent data)
    {
        (IsVisible, var trigger) = data.Type switch
        {
            EMemorydSfxEventType.ItemShow when !IsVisible => (true, "Show"),
            EMemorydSfxEventType.ItemHide when IsVisible => (false, "Hide"),
            EMemorydSfxEventType.InactiveItemClick when IsVisible => (true, "OnClick"),
            EMemorydSfxEventType.PairError => (false, "Error"),
            EMemorydSfxEventType.PairSuccess => (true, "Success"),
            _ => (IsVisible, null),
        };
        SetTrigger(trigger);
    }

    /// <summary>An event of the other card of the pair.</summary>
    protected virtual void OnPairItemEvent(MemorySfxEvent data)
    {
    }

    private void SetTrigger(string? trigger)
    {
        if (trigger is null)
            return;

        Animator.SetTrigger(trigger);
        Log.Info($"{GetType().Name}= {Item.Owner.Name}: {trigger}");
    }
}
