/*
 * Passes a sorting game's events on to animators, with one listener for an item and one for a
 * target zone. Both subscribe in OnCreated and then act from OnEvent: scene-wide events are
 * handled first, and the rest are dropped unless they concern the listener's own item or zone.
 * One-off reactions become triggers named after the event type, while lasting conditions, such as
 * being held or hovered over, are booleans that stay set until a later event clears them.
 */
using Velmo.Common;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

/// <summary>Turns what happens to an item into its animator's triggers, and whether it is held.</summary>
public sealed class ItemAnimator : Component, IEventListener<SortingActivityEvent>
{
    public const string ParameterName_IsDragged = "IsDragged";

    /// <summary>Unless set, the first one on this object or below.</summary>
    public Animator? Animator { get => field ??= Owner.FindBelow<Animator>(); set; }

    /// <summary>Unless set, the first one on this object or above.</summary>
    public Item? Item { get => field ??= Owner.FindAbove<Item>(); set; }

    public SortingSceneConfiguration? Configuration => Item?.SortingScene?.Configuation;

    public bool IsDragged
    {
        set => Animator?.SetBoolean(ParameterName_IsDragged, value);
    }

    public void OnEvent(SortingActivityEvent data)
    {
        switch (data.Type)
        {
            case Type.SceneFinalizationStart:
                // An item that finishes otherwise is put at InactiveItemPosition after its
                // animation, so the trigger is kept for items that rest in their own places.
                if (Configuration?.ItemFinalizationType == EItemFinalizationType.MoveToTargetPlace)
                    Animator?.SetTrigger(nameof(Type.SceneFinalizationStart));
                IsDragged = false;
                return;
            case Type.SceneResetStart:
                Animator?.SetTrigger(nameof(Type.SceneResetStart));
                IsDragged = false;
                return;
        }

        if (data.Item != Item)
            return;

        if (data.Type is Type.ShowHint or Type.DraggedItemReleaseOverWrongTargetZone or Type.ItemFinalizationAnimationStart or Type.OnItemClick)
            Animator?.SetTrigger(data.Type);

        // After a correct drop the flag stays true through the flight, and the animation if there
        // is one, until ItemFinalizationFinished. A drop elsewhere clears it at the release and
        // again at ItemMoveToSelectionBarPlace, which changes nothing.
        if (data.Type is Type.DraggedItemReleaseOverWrongTargetZone or Type.DraggedItemReleasedOutsideTargetZones
            or Type.ItemMoveToSelectionBarPlace or Type.ItemFinalizationFinished)
            IsDragged = false;
        else if (data.Type == Type.ItemStartDragging)
            IsDragged = true;
    }

    protected override void OnCreated()
    {
        this.Listen();
        Animator.NameTriggersOf<Type>();
    }
}

/// <summary>Lights a zone while an item is over it, and plays its answer to a hint, a drop or a finish.</summary>
public sealed class TargetZoneAnimator : Component, IEventListener<SortingActivityEvent>
{
    public const string ParameterName_DraggedOverCorrectTargetZone = "DraggedOverCorrectTargetZone";
    public const string ParameterName_DraggedOverWrongTargetZone = "DraggedOverWrongTargetZone";

    public Animator? Animator { get => field ??= Owner.FindBelow<Animator>(); set; }

    public TargetZone? TargetZone { get => field ??= Owner.FindAbove<TargetZone>(); set; }

    public void OnEvent(SortingActivityEvent data)
    {
        if (data.Type is Type.SceneResetStart or Type.SceneFinalizationStart)
        {
            Animator?.SetTrigger(data.Type);
            return;
        }

        // Enter, exit and release events carry the zone that was touched, which need not be the
        // item's own, so a wrong zone answers too.
        if (data.TargetZone != TargetZone || Animator is not { } animator)
            return;

        switch (data.Type)
        {
            // One flag serves both events: for an enter the comparison gives true, for an exit
            // false.
            case Type.DraggedItemEnterCorrectTargetZone or Type.DraggedItemExitCorrectTargetZone:
                animator.SetBoolean(ParameterName_DraggedOverCorrectTargetZone, data.Type == Type.DraggedItemEnterCorrectTargetZone);
                break;
            case Type.DraggedItemEnterWrongTargetZone or Type.DraggedItemExitWrongTargetZone:
                animator.SetBoolean(ParameterName_DraggedOverWrongTargetZone, data.Type == Type.DraggedItemEnterWrongTargetZone);
                break;
            // A drop can leave the item over the zone with no exit event, so both flags are
            // cleared here before the trigger is set.
            case Type.ShowHint or Type.DraggedItemReleaseOverCorrectTargetZone or Type.DraggedItemReleaseOverWrongTargetZone
                or Type.ItemFinalizationAnimationStart or Type.ItemFinalizationAnimationFinish:
                animator.SetBoolean(ParameterName_DraggedOverWrongTargetZone, false);
                animator.SetBoolean(ParameterName_DraggedOverCorrectTargetZone, false);
                animator.SetTrigger(data.Type);
                break;
        }
    }

    protected override void OnCreated()
    {
        this.Listen();
        Animator.NameTriggersOf<Type>();
    }
}
