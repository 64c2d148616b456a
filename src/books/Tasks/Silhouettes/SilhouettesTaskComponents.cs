/*
 * Reacts to a silhouettes task around its play: hints, a drag tutorial, a closing wait, and the
 * animations, drawing order and sounds that follow each picture. The components don't call each
 * other for this; they meet through events raised on the task. A hint, for example, picks a
 * waiting picture and raises one event, which the picture's animator, the shadow's animator and
 * the sound player each turn into their own response. Listeners that belong to one picture or
 * shadow find it above their owner and ignore events about others, except the few events meant for
 * all.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;

/// <summary>The prompt alone: the pictures were dealt in the initialization step before it.</summary>
public sealed class SilhouettesTaskIntroduction : SimpleTaskIntroduction;

/// <summary>
/// Raises the start event once the routine is first stepped, then holds the task for the configured
/// time, or for zero seconds without a configuration.
/// </summary>
public sealed class SilhouettesTaskFinalization : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>, ITaskFinalization
{
    public IEnumerable<Wait> Finalization(ITask task, TaskCallback? callback)
    {
        // The cast picks the overload that takes an item. No picture is named, because the finish
        // is meant for all of them.
        Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.TaskFinalizationStart, (SilhouettesTaskItem?)null, null);
        yield return Wait.Seconds(Configuration?.FinalizationDuration ?? 0);
    }
}

/// <summary>Makes a random picture that waits in the bar, and its shadow, show themselves.</summary>
public sealed class SilhouettesTaskHints : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>, ITaskHints
{
    public bool AreHintsSupported => true;

    public bool AreHintsAllowed => true;

    /// <summary>
    /// Needs an active task and a waiting picture, so that the random pick in RaiseHint has
    /// something to choose from.
    /// </summary>
    public bool CanShowHintNow => Task is { State: ETaskState.Active } task && AnyWaiting(task);

    public bool AreQuickHintsSupported => true;

    public bool AreQuickHintsAllowed => true;

    public bool CanShowQuickHintNow => CanShowHintNow;

    /// <summary>
    /// Raises the same event as the quick hint, but keeps the routine busy for the hint's duration,
    /// where the quick one gives control back after a frame.
    /// </summary>
    public IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback)
    {
        RaiseHint();
        yield return Wait.Seconds(Configuration?.HintDuration ?? 0);
    }

    public IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback)
    {
        RaiseHint();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Pictures that are held, flying, placed or inactive don't count. The tutorial uses this same
    /// test, so both are offered under the same condition.
    /// </summary>
    internal static bool AnyWaiting(SilhouettesTask task) =>
        task.Items.Exists(static item => item.State == ESilhouettesTaskItemState.InSelectionBar);

    private void RaiseHint() => Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.ShowHint, Task.GetRandomItemInSelectionBar(), null);
}

/// <summary>The hand drags a random picture that waits in the bar onto its shadow.</summary>
public sealed class SilhouettesTaskTutorial : TaskDragTutorial
{
    public SilhouettesTaskItem? Item { get; set; }

    public SilhouettesTask? SilhouettesTask => Task as SilhouettesTask;

    // A running tutorial does not hold these back; the base's test of the task's state does the rest.
    public override bool CanShowTutorialNow => Task is { State: ETaskState.Active } && SilhouettesTask is { } task && SilhouettesTaskHints.AnyWaiting(task);

    public override bool CanShowQuickTutorialNow => CanShowTutorialNow;

    /// <summary>
    /// Follows the picture live while one is chosen. The setter writes only the base value, which
    /// shows through again when there is no item or it has no picture.
    /// </summary>
    public override Vector3 LinePointFrom { get => Item?.ItemImage?.Position ?? base.LinePointFrom; set => base.LinePointFrom = value; }

    /// <summary>
    /// Ends at the place noted for the picture, not at the shadow object itself, so the line points
    /// to where a drop is measured.
    /// </summary>
    public override Vector3 LinePointTo { get => Item?.ItemImageTargetPosition ?? base.LinePointTo; set => base.LinePointTo = value; }

    public override void OnAnimationStart()
    {
        base.OnAnimationStart();
        // Picks anew at each start of the animation, so a repeat may show another picture, and one
        // placed meanwhile is not chosen again.
        Item = SilhouettesTask?.GetRandomItemInSelectionBar();
    }
}

/// <summary>Plays a picture's pick-up, hint, snap, refusal, tap and celebration.</summary>
public sealed class SilhouettesTaskItemImageAnimator : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>, ISilhouettesTaskEventListener
{
    public const string TriggerName_StartDragging = "StartDragging";
    public const string TriggerName_ShowHint = "ShowHint";
    public const string TriggerName_InTargetPlace = "InTargetPlace";
    public const string TriggerName_Error = "Error";
    public const string TriggerName_Finish = "Finish";
    public const string TriggerName_OnClick = "OnClick";

    private SilhouettesTaskItemImage? itemImage;

    /// <summary>
    /// Looked up on first use and then kept; while nothing is found, each read looks again.
    /// </summary>
    public Animator? Animator { get => field ??= Owner.Get<Animator>(); set; }

    private SilhouettesTaskItemImage? ItemImage => itemImage ??= Owner.FindAbove<SilhouettesTaskItemImage>();

    public void OnEvent(SilhouettesTaskEvent e)
    {
        // Must come before the picture test below: this event names no picture, and that test
        // would drop it.
        if (e.Type == ESilhouettesTaskEventType.TaskFinalizationStart)
        {
            Animator?.SetTrigger(TriggerName_Finish);
            return;
        }

        // The null test matters by itself: without it, an event with no picture would match an
        // animator that has found no picture either, since both sides would be null.
        if (e.ItemImage is null || e.ItemImage != ItemImage)
            return;

        // An arrival while the task is in its Reset state falls through to null, so putting
        // pictures back on the page plays no snap.
        var trigger = e.Type switch
        {
            ESilhouettesTaskEventType.ShowHint => TriggerName_ShowHint,
            ESilhouettesTaskEventType.ReleaseNearWrongSilhouette => TriggerName_Error,
            ESilhouettesTaskEventType.StartDragging => TriggerName_StartDragging,
            ESilhouettesTaskEventType.InTargetPlace when Task?.State != ETaskState.Reset => TriggerName_InTargetPlace,
            ESilhouettesTaskEventType.ClickInTargetPlace => TriggerName_OnClick,
            _ => null,
        };
        if (trigger is not null)
            Animator?.SetTrigger(trigger);
    }
}

/// <summary>Shows every shadow as the task starts, plays its hint and its refusal, and hides it once its picture is on it.</summary>
public sealed class SilhouettesTaskItemSilhouetteAnimator : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>, ISilhouettesTaskEventListener
{
    public const string TriggerName_ShowHint = "ShowHint";
    public const string TriggerName_ShowError = "ShowError";
    public const string ParameterName_Visible = "Visible";

    private SilhouettesTaskItemSilhouette? itemSilhouette;

    public Animator? Animator { get => field ??= Owner.Get<Animator>(); set; }

    /// <summary>
    /// Write-only: the animator holds the value, and unlike a trigger it stays until it is set
    /// again.
    /// </summary>
    public bool IsVisible { set => Animator?.SetBoolean(ParameterName_Visible, value); }

    private SilhouettesTaskItemSilhouette? ItemSilhouette => itemSilhouette ??= Owner.FindAbove<SilhouettesTaskItemSilhouette>();

    public void OnEvent(SilhouettesTaskEvent e)
    {
        // Comes before the shadow test because it concerns every shadow, including those hidden in
        // an earlier round.
        if (e.Type == ESilhouettesTaskEventType.TaskInitializationStart)
        {
            IsVisible = true;
            return;
        }

        // A wrong drop carries the held picture and the other item's shadow, so the shadow that
        // refuses is the one touched, not the picture's own.
        if (e.ItemSilhouette is null || e.ItemSilhouette != ItemSilhouette)
            return;

        switch (e.Type)
        {
            case ESilhouettesTaskEventType.ShowHint:
                Animator?.SetTrigger(TriggerName_ShowHint);
                break;
            case ESilhouettesTaskEventType.ReleaseNearWrongSilhouette:
                Animator?.SetTrigger(TriggerName_ShowError);
                break;
            // During a reset the picture also arrives in its place, but the shadow's visibility is
            // left as it is.
            case ESilhouettesTaskEventType.InTargetPlace when Task?.State != ETaskState.Reset:
                IsVisible = false;
                break;
        }
    }
}

/// <summary>Keeps a held picture's sprites over everything else until it is back in the bar or on its shadow.</summary>
public sealed class SilhouettesTaskItemImageSpriteOrderInLayerController : Component, ISilhouettesTaskEventListener
{
    /// <summary>
    /// Added to each sprite's own order, so the sprites of one picture keep their order among
    /// themselves: 2 and 3 become 12 and 13.
    /// </summary>
    private const int RaisedBy = 10;

    private readonly List<SpriteRenderer> sprites = [];
    /// <summary>
    /// Runs parallel to the sprites list: entry i is the order that sprite i had at creation. Both
    /// lists must keep the same length and order.
    /// </summary>
    private readonly List<int> originalSpriteSortingOrderPositions = [];

    public SilhouettesTaskItemImage? ItemImage { get => field ??= Owner.FindAbove<SilhouettesTaskItemImage>(); set; }

    /// <summary>
    /// Counts from the stored orders, not the current ones, so setting true twice still raises by
    /// 10, and setting false restores the exact start values.
    /// </summary>
    public bool Shift
    {
        set
        {
            for (var i = 0; i < sprites.Count; i++)
                sprites[i].SortingOrder = originalSpriteSortingOrderPositions[i] + (value ? RaisedBy : 0);
        }
    }

    public void OnEvent(SilhouettesTaskEvent e)
    {
        if (e.ItemImage is null || e.ItemImage != ItemImage)
            return;

        // Only arrival lowers the sprites. The release itself does not, so the picture stays on
        // top during its flight.
        if (e.Type == ESilhouettesTaskEventType.StartDragging)
            Shift = true;
        else if (e.Type is ESilhouettesTaskEventType.InTargetPlace or ESilhouettesTaskEventType.InSelectionBar)
            Shift = false;
    }

    protected override void OnCreated()
    {
        // Sprites and orders are read once here. A sprite added below later is not raised, and an
        // order changed later is overwritten by the next shift.
        Owner.CollectBelow(sprites);
        foreach (var sprite in sprites)
            originalSpriteSortingOrderPositions.Add(sprite.SortingOrder);
    }
}

/// <summary>An effect group of the silhouettes task, with effects to make at the picture and at its shadow.</summary>
public sealed class SilhouettesTaskSfxGroup : TaskSfxGroup
{
    /// <summary>
    /// The single template and the list beside it are handed to the player together, for the same
    /// spot.
    /// </summary>
    public ITemplate? ItemImageEffectGO { get; set; }

    public List<ITemplate> ItemImageEffectGOs { get; set; } = [];

    public ITemplate? ItemSilhouetteEffectGO { get; set; }

    public List<ITemplate> ItemSilhouetteEffectGOs { get; set; } = [];
}

/// <summary>The sounds and effects of a picture's moves, of hints, and of drops near the right or a wrong shadow.</summary>
public sealed class SilhouettesTaskSfx : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>, ISilhouettesTaskEventListener
{
    public SilhouettesTaskSfxGroup? StartDrag { get; set; }

    public SilhouettesTaskSfxGroup? MoveToTargetPlace { get; set; }

    public SilhouettesTaskSfxGroup? MoveToSelectionBar { get; set; }

    public SilhouettesTaskSfxGroup? InTargetPlace { get; set; }

    public SilhouettesTaskSfxGroup? InSelectionBar { get; set; }

    public SilhouettesTaskSfxGroup? ShowHint { get; set; }

    public SilhouettesTaskSfxGroup? ReleaseNearCorrectPosition { get; set; }

    public SilhouettesTaskSfxGroup? ReleaseNearWrongPosition { get; set; }

    public ITaskSfxPlayer? SfxPlayer => Task?.SfxPlayer;

    public void OnEvent(SilhouettesTaskEvent e)
    {
        // Events without a group here, such as a click on a placed picture, give null and stay
        // silent, as does a group that was not set.
        var group = e.Type switch
        {
            ESilhouettesTaskEventType.ShowHint => ShowHint,
            ESilhouettesTaskEventType.ReleaseNearWrongSilhouette => ReleaseNearWrongPosition,
            ESilhouettesTaskEventType.ReleaseNearCorrectSilhouette => ReleaseNearCorrectPosition,
            ESilhouettesTaskEventType.StartDragging => StartDrag,
            ESilhouettesTaskEventType.MoveToSelectionBar => MoveToSelectionBar,
            ESilhouettesTaskEventType.MoveToTargetPlace => MoveToTargetPlace,
            ESilhouettesTaskEventType.InTargetPlace => InTargetPlace,
            ESilhouettesTaskEventType.InSelectionBar => InSelectionBar,
            _ => null,
        };
        Play(group, e);
    }

    /// <summary>
    /// Plays the group with up to two spots for effects, each taken from where the event's picture
    /// or shadow stands at this moment. A side the event doesn't name is passed as default.
    /// </summary>
    public void Play(SilhouettesTaskSfxGroup? group, SilhouettesTaskEvent e)
    {
        if (group is null || Task is null || SfxPlayer is not { } player)
            return;

        var atImage = e.ItemImage is { } image ? new EffectsAt(image.Position, group.ItemImageEffectGO, group.ItemImageEffectGOs) : default;
        var atSilhouette = e.ItemSilhouette is { } silhouette
            ? new EffectsAt(silhouette.Position, group.ItemSilhouetteEffectGO, group.ItemSilhouetteEffectGOs)
            : default;
        player.Play(Task, group, atImage, atSilhouette);
    }
}
