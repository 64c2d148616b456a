/*
 * Turns the events of a sorting task into what the child sees and hears, and brings touches back
 * to the items. The animators, the sorting-order controller and the sounds react to what
 * SortingTask.RaiseSTE tells them, and those bound to one item or basket drop events that concern
 * another. Two relays work the other way: they pass contacts and pointers from objects below an
 * item to the item, whose changes of state then raise the events.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

/// <summary>Lights a basket while an item is over it, and plays its hint, its welcome, its refusal and its celebration.</summary>
public sealed class SortingTaskTargetZoneAnimator : Component, ISortingTaskEventListener
{
    public const string ParameterName_DraggedOverCorrectTargetZone = "DraggedOverCorrectTargetZone";
    public const string ParameterName_DraggedOverWrongTargetZone = "DraggedOverWrongTargetZone";

    /// <summary>
    /// Looked up on first use and then kept; a search that finds nothing is made again at the next
    /// read.
    /// </summary>
    public Animator? Animator { get => field ??= Owner.FindBelow<Animator>(); set; }

    public SortingTaskTargetZone? TargetZone { get => field ??= Owner.FindAbove<SortingTaskTargetZone>(); set; }

    protected override void OnCreated() => Animator.NameTriggersOf<ESortingTaskEventType>();

    public void OnSortingTaskEvent(SortingTaskEvent data)
    {
        if (Animator is not { } animator)
            return;

        // Comes before the basket check because the task raises this event without a basket, and
        // the check would drop it.
        if (data.Type == ESortingTaskEventType.TaskFinalizationStart)
        {
            animator.SetTrigger(nameof(ESortingTaskEventType.TaskFinalizationStart));
            return;
        }

        // The null test matters: without it, an event with no basket would pass here whenever this
        // animator has found none either.
        if (data.TargetZone is null || data.TargetZone != TargetZone)
            return;

        switch (data.Type)
        {
            // Enter events repeat on every step of the overlap, so the light is a boolean that can
            // be set again, not a trigger that would fire each time.
            case ESortingTaskEventType.DraggedItemEnterCorrectTargetZone:
                animator.SetBoolean(ParameterName_DraggedOverCorrectTargetZone, true);
                break;
            case ESortingTaskEventType.DraggedItemEnterWrongTargetZone:
                animator.SetBoolean(ParameterName_DraggedOverWrongTargetZone, true);
                break;
            case ESortingTaskEventType.DraggedItemExitCorrectTargetZone:
                animator.SetBoolean(ParameterName_DraggedOverCorrectTargetZone, false);
                break;
            case ESortingTaskEventType.DraggedItemExitWrongTargetZone:
                animator.SetBoolean(ParameterName_DraggedOverWrongTargetZone, false);
                break;
            // A release puts out both lights itself, as the item may still overlap the basket and
            // no exit has come. An item that goes on touching it in flight raises enter events
            // again, so the start and finish of its animation clear them once more.
            case ESortingTaskEventType.ShowHint or ESortingTaskEventType.DraggedItemReleaseOverCorrectTargetZone
                or ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone or ESortingTaskEventType.ItemFinalizationAnimationStart
                or ESortingTaskEventType.ItemFinalizationAnimationFinish:
                animator.SetBoolean(ParameterName_DraggedOverCorrectTargetZone, false);
                animator.SetBoolean(ParameterName_DraggedOverWrongTargetZone, false);
                animator.SetTrigger(data.Type);
                break;
        }
    }
}

/// <summary>Lifts an item while it is held, and plays its hint, its refusal, its finalization, a tap on it, and the celebration.</summary>
public sealed class SortingTaskItemAnimator : TaskComponent<SortingTask, SortingTaskConfiguration>, ISortingTaskEventListener
{
    public const string ParameterName_IsDragged = "IsDragged";

    public Animator? Animator { get => field ??= Owner.FindBelow<Animator>(); set; }

    public SortingTaskItem? Item { get => field ??= Owner.FindAbove<SortingTaskItem>(); set; }

    public bool IsDragged { set => Animator?.SetBoolean(ParameterName_IsDragged, value); }

    protected override void OnCreated() => Animator.NameTriggersOf<ESortingTaskEventType>();

    public void OnSortingTaskEvent(SortingTaskEvent data)
    {
        if (data.Type == ESortingTaskEventType.TaskFinalizationStart)
        {
            // With the other finalization type the sorted items have been moved off the page by
            // now, so only items that flew back to their own places celebrate.
            if (Configuration?.ItemFinalizationType == ESortingTaskItemFinalizationType.MoveToTargetPlace)
                Animator?.SetTrigger(nameof(ESortingTaskEventType.TaskFinalizationStart));
            IsDragged = false;
            return;
        }

        if (data.Item is null || data.Item != Item)
            return;

        switch (data.Type)
        {
            case ESortingTaskEventType.ShowHint or ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone
                or ESortingTaskEventType.ItemFinalizationAnimationStart or ESortingTaskEventType.OnItemClick:
                Animator?.SetTrigger(data.Type);
                break;
        }

        // Separate from the switch above because a release over a wrong basket needs both: the
        // refusal trigger and the end of the held look.
        switch (data.Type)
        {
            case ESortingTaskEventType.ItemStartDragging:
                IsDragged = true;
                break;
            // A release over the correct basket is not among these, so the item keeps its held
            // look through its flight and loses it only when finalized.
            case ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone or ESortingTaskEventType.DraggedItemReleasedOutsideTargetZones
                or ESortingTaskEventType.ItemMoveToSelectionBarPlace or ESortingTaskEventType.ItemFinalizationFinished:
                IsDragged = false;
                break;
        }
    }
}

/// <summary>Keeps a held item's pictures over everything else until it is back in the bar or sorted.</summary>
public sealed class SortingTaskItemSpriteOrderInLayerController : Component, ISortingTaskEventListener
{
    private readonly List<SpriteRenderer> sprites = [];
    /// <summary>
    /// Runs parallel to the sprites: the i-th order belongs to the i-th sprite, so both lists must
    /// be filled together.
    /// </summary>
    private readonly List<int> originalSpriteSortingOrderPositions = [];

    public SortingTaskItem? Item { get => field ??= Owner.FindAbove<SortingTaskItem>(); set; }

    public bool ShiftSortingOrder
    {
        set
        {
            // Counted from the noted order, not the current one, so repeated calls do not add up:
            // with a shift of 10, a sprite noted at 3 goes to 13 and returns to 3. Without an item
            // or configuration the shift is 0.
            var shift = value ? Item?.Configuration?.ItemSpriteOrderInLayoutShift ?? 0 : 0;
            for (var i = 0; i < sprites.Count; i++)
                sprites[i].SortingOrder = originalSpriteSortingOrderPositions[i] + shift;
        }
    }

    public void OnSortingTaskEvent(SortingTaskEvent data)
    {
        if (data.Item is null || data.Item != Item)
            return;

        // The release itself changes nothing, so the pictures stay on top during the flight back
        // to the bar or to the end of the finalization.
        if (data.Type == ESortingTaskEventType.ItemStartDragging)
            ShiftSortingOrder = true;
        else if (data.Type is ESortingTaskEventType.ItemInSelectionBarPlace or ESortingTaskEventType.ItemFinalizationFinished)
            ShiftSortingOrder = false;
    }

    protected override void OnCreated()
    {
        // Orders are noted once, before any shift; sprites added below later are neither lifted
        // nor restored.
        Owner.CollectBelow(sprites);
        foreach (var sprite in sprites)
            originalSpriteSortingOrderPositions.Add(sprite.SortingOrder);
    }
}

/// <summary>Passes what a collider below an item touches on to the item.</summary>
public sealed class SortingTaskItemColliderTrigger : Component, IContactHandler
{
    public SortingTaskItem? Item { get => field ??= Owner.FindAbove<SortingTaskItem>(); set; }

    public void OnContactBegin(Collider other) => Item?.OnContactBegin(other);

    public void OnContactStay(Collider other) => Item?.OnContactStay(other);

    /// <summary>
    /// The item forgets the basket it was over through this call; without it, a release outside
    /// would still count as one over that basket.
    /// </summary>
    public void OnContactEnd(Collider other) => Item?.OnContactEnd(other);
}

/// <summary>Passes the pointer on a collider below an item on to the item.</summary>
public sealed class SortingTaskItemPointerHandler : Component, IPressHandler, IReleaseHandler, IClickHandler
{
    public SortingTaskItem? Item { get => field ??= Owner.FindAbove<SortingTaskItem>(); set; }

    /// <summary>
    /// The item judges the drop here, by the basket it last touched, and ignores a release unless
    /// it is being dragged.
    /// </summary>
    public void OnPointerUp(Pointer pointer) => Item?.OnPointerUp(pointer);

    public void OnPointerDown(Pointer pointer) => Item?.OnPointerDown(pointer);

    public void OnPointerClick(Pointer pointer) => Item?.OnPointerClick(pointer);
}

/// <summary>An effect group of the sorting task, with effects to make at the item and at its basket.</summary>
public sealed class SortingTaskSfxGroup : TaskSfxGroup
{
    /// <summary>
    /// The single effect and the list are handed to the player together, with the item's position;
    /// the basket's pair goes with the centre of the basket.
    /// </summary>
    public ITemplate? ItemEffect { get; set; }

    public List<ITemplate> ItemEffects { get; set; } = [];

    public ITemplate? TargetZoneEffect { get; set; }

    public List<ITemplate> TargetZoneEffects { get; set; } = [];
}

/// <summary>The sounds and effects of picking an item up, dropping it in the right or a wrong basket, and of a sorted item.</summary>
public sealed class SortingTaskSfx : TaskComponent<SortingTask, SortingTaskConfiguration>, ISortingTaskEventListener
{
    public SortingTaskSfxGroup? OnItemDragStart { get; set; }

    public SortingTaskSfxGroup? OnItemReleasedOverCorrectTargetZone { get; set; }

    public SortingTaskSfxGroup? OnItemRealeasedOverWrongTargetZone { get; set; }

    public SortingTaskSfxGroup? OnItemFinalizationFinished { get; set; }

    public ITaskSfxPlayer? SfxPlayer => Task?.SfxPlayer;

    public void OnSortingTaskEvent(SortingTaskEvent data)
    {
        // Other events, such as a release outside the baskets, give no group, and Play then
        // returns at once.
        var group = data.Type switch
        {
            ESortingTaskEventType.DraggedItemReleaseOverCorrectTargetZone => OnItemReleasedOverCorrectTargetZone,
            ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone => OnItemRealeasedOverWrongTargetZone,
            ESortingTaskEventType.ItemStartDragging => OnItemDragStart,
            ESortingTaskEventType.ItemFinalizationFinished => OnItemFinalizationFinished,
            _ => null,
        };
        Play(group, data);
    }

    public void Play(SortingTaskSfxGroup? group, SortingTaskEvent data)
    {
        if (group is null || Task is null || SfxPlayer is not { } player)
            return;

        // An item finalized by animation is moved off the page before its finish is told, so
        // effects of that event get the position where inactive items wait.
        var atItem = data.Item is { } item ? new EffectsAt(item.Position, group.ItemEffect, group.ItemEffects) : default;
        // Picking up an item and finishing its finalization are raised without a basket, so their
        // groups' basket effects are not passed on; the two releases over a basket carry the one
        // touched.
        var atZone = data.TargetZone is { } zone ? new EffectsAt(zone.CenterPosition, group.TargetZoneEffect, group.TargetZoneEffects) : default;
        player.Play(Task, group, atItem, atZone);
    }
}
