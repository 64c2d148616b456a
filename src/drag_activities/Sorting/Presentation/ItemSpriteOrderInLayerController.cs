/*
 * Listens to an item's events and shifts the sorting order of its sprites through a
 * SortingOrderLift, raising it when a drag starts and taking the shift back to 0 at rest or on a
 * scene reset.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

/// <summary>Lifts a held item in front of the others, and lets it down when it rests again.</summary>
public sealed class ItemSpriteOrderInLayerController : Component, IEventListener<SortingActivityEvent>
{
    private SortingOrderLift? lift;

    public Item? Item { get => field ??= Owner.FindAbove<Item>(); set; }

    public bool Shift
    {
        set => lift?.Shift(value ? Item?.SortingScene?.Configuation.ItemSpriteOrderInLayoutShift ?? 0 : 0);
    }

    public void OnEvent(SortingActivityEvent data)
    {
        if (data.Type == Type.SceneResetStart)
            Shift = false;
        if (data.Item != Item)
            return;

        // An item flying back stays lifted, as ItemMoveToSelectionBarPlace is not among these
        // events; it comes down at ItemInSelectionBarPlace.
        if (data.Type == Type.ItemStartDragging)
            Shift = true;
        else if (data.Type is Type.ItemInTargetPlace or Type.ItemInSelectionBarPlace or Type.ItemFinalizationFinished)
            Shift = false;
    }

    protected override void OnCreated()
    {
        lift = new SortingOrderLift(Owner);
        this.Listen();
    }
}
