namespace Velmo.Joyloft.Memory;

/// <summary>Reports a click on its object as a click on a card.</summary>
public sealed class MemoryItemOnClickHandler : Component, IClickHandler
{
    public MemoryItem Item { get => field ??= Owner.Require<MemoryItem>(); init; }

    public void OnPointerClick(Pointer pointer) => Item.RaiseEvent(EMemoryItemEventType.Click);
}
