/*
 * Runs one picture through its states, with the State setter as the hub. Initialize notes the
 * page's layout and hooks the pointer callbacks; these and the move routines then only assign
 * State. Each assignment stops the running routine, tells the task's listeners and starts the
 * routine of the new state, which assigns the next state on arrival. A round goes from the bar to
 * dragged, then through a flight to the shadow or back to the bar. Initialize must come before a
 * bar place is given, since the size in the bar is worked out from the noted scale.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;

/// <summary>
/// A picture and its shadow. The page shows the picture on its shadow; it flies into the bar, follows the finger, and either snaps
/// onto its shadow or flies back. Each change of state ends the move of the state before.
/// </summary>
public class SilhouettesTaskItem : TaskComponent<SilhouettesTask, SilhouettesTaskConfiguration>
{
    /// <summary>
    /// The three parts are looked up below the owner on first read and kept. A part that is set
    /// replaces the lookup, and setting null brings it back.
    /// </summary>
    private SilhouettesTaskItemImage? itemImage;
    private SilhouettesTaskItemSilhouette? itemSilhouette;
    private SilhouettesTaskItemFrame? itemFrame;

    /// <summary>Where the picture belongs, on its shadow, as the page put it.</summary>
    public virtual Vector3 ItemImageTargetPosition { get; set; }

    public virtual Vector3 ItemImageDefaultScale { get; set; } = Vector3.One;

    public virtual Vector3 ItemImageSelectionBarPosition { get; set; }

    public virtual Vector3 ItemImageSelectionBarScale { get; set; } = new(0.5f);

    /// <summary>
    /// Without a frame the picture counts as one unit wide and high when it is fitted to a place.
    /// </summary>
    public virtual Vector3 ItemFrameLossyScale => ItemFrame?.LossyScale ?? Vector3.One;

    /// <summary>Taking a place works out where and how large the picture stands there; a picture only ever shrinks to fit.</summary>
    public virtual SilhouettesTaskSelectionBarPlace? SelectionBarPlace
    {
        get;
        set
        {
            field = value;
            // Giving up a place keeps the last bar position and scale, so a flight back still has
            // a goal.
            if (value is null)
                return;

            value.SceneItem = this;
            var (p, f) = (value.LossyScale, ItemFrameLossyScale);
            // A frame of 2 by 1 in a place of 1 by 1 gives the smaller of 0.5 and 1, so k is 0.5
            // and both sides fit with the proportions kept. A frame of 0.5 by 0.5 already fits and
            // gives 1.
            var k = f.X <= p.X && f.Y <= p.Y ? 1 : Math.Min(p.X / f.X, p.Y / f.Y);
            ItemImageSelectionBarScale = k * ItemImageDefaultScale;
            // Noted once, at this moment: a place that moves later is not followed until it is
            // assigned again.
            ItemImageSelectionBarPosition = value.Position;
        }
    }

    public virtual ESilhouettesTaskItemState State
    {
        get;
        set
        {
            // Assigning the current state neither restarts its move nor raises events. As an item
            // begins in InSelectionBar, assigning that first does nothing.
            if (field == value)
                return;

            var previous = field;
            // Stored before the handler runs, because DragRoutine loops on State and listeners may
            // read it.
            field = value;
            OnStateChanged(previous, value);
        }
    } = ESilhouettesTaskItemState.InSelectionBar;

    public virtual SilhouettesTaskItemImage? ItemImage { get => itemImage ??= Owner.FindBelow<SilhouettesTaskItemImage>(); set => itemImage = value; }

    public virtual SilhouettesTaskItemSilhouette? ItemSilhouette
    {
        get => itemSilhouette ??= Owner.FindBelow<SilhouettesTaskItemSilhouette>();
        set => itemSilhouette = value;
    }

    public virtual SilhouettesTaskItemFrame? ItemFrame { get => itemFrame ??= Owner.FindBelow<SilhouettesTaskItemFrame>(); set => itemFrame = value; }

    /// <summary>The first finger, or else the mouse, in the world, at the depth of the picture's shadow.</summary>
    public virtual Vector3 TouchPosition => new(Camera.Required.ScreenToWorld(Input.Pointer.Position), ItemImageTargetPosition.Z);

    /// <summary>
    /// Stops with a clear error where a move or a drop can't go on without its distances and
    /// durations.
    /// </summary>
    private SilhouettesTaskConfiguration Config => Configuration ?? throw new InvalidOperationException($"{Owner} has no silhouettes task.");

    /// <summary>Binds the picture and the shadow to the item, and notes where and how large the page shows the picture.</summary>
    public override void Initialize(ITask task)
    {
        base.Initialize(task);
        ConfigureItemImage();
        ConfigureItemSilhouette();
        if (ItemImage is { } image)
        {
            // Must be read while the picture still stands where the page shows it; after a move,
            // this would note the bar or the finger as its home. With no picture, position and
            // scale keep their defaults.
            ItemImageTargetPosition = image.Owner.Position;
            ItemImageDefaultScale = image.LocalScale;
        }

        ItemImageSelectionBarScale = new(0.5f);
    }

    public virtual void ConfigureItemImage()
    {
        if (ItemImage is not { } image)
            return;

        image.SceneItem = this;
        // Assigned rather than added, so configuring twice doesn't make one press count twice.
        image.OnPointerUpCallback = OnItemImagePointerUp;
        image.OnPointerDownCallback = OnItemImagePointerDown;
        image.OnPointerClickCallback = OnItemImagePointerClick;
    }

    public virtual void ConfigureItemSilhouette()
    {
        if (ItemSilhouette is { } silhouette)
            silhouette.SceneItem = this;
    }

    public virtual void OnItemImagePointerDown(Pointer pointer)
    {
        // A picture can be picked up only from the bar and while the task is active; presses on
        // one that is flying or already placed are ignored.
        if (State != ESilhouettesTaskItemState.InSelectionBar || Task is not { State: ETaskState.Active } task)
            return;

        task.RaiseInternalEvent(ETaskInternalEventType.UserAction);
        State = ESilhouettesTaskItemState.IsDragged;
    }

    public virtual void OnItemImagePointerUp(Pointer pointer)
    {
        // Unlike the press, this doesn't ask for an active task, so a picture held while the task
        // leaves that state can still be let go.
        if (State != ESilhouettesTaskItemState.IsDragged || Task is not { } task || ItemImage is not { } image)
            return;

        task.RaiseInternalEvent(ETaskInternalEventType.UserAction);
        // Depth is left out, since a held picture is at the drag depth and not at that of its
        // shadow.
        if (Distance2D(image.Position, ItemImageTargetPosition) < Config.ImageLockInTargetPositionMaxDistnace)
        {
            // The state goes first here, so listeners hear of the flight before the correct
            // release. For a wrong drop below, the refusal comes before the flight back.
            State = ESilhouettesTaskItemState.MovesToTargetPlace;
            task.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.ReleaseNearCorrectSilhouette, this, null);
            task.RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
            return;
        }

        // Takes the first other item in list order that is close enough, not the nearest, whether
        // or not its own picture is already placed. A drop near none goes back without an error.
        var near = task.Items.Find(other =>
            other != this && Distance2D(image.Position, other.ItemImageTargetPosition) < Config.ImageReleaseNearWrongSillhouetteErrorMaxDistnace);
        if (near is not null)
        {
            // Pairs the held picture with the other item's shadow, so that both can show the
            // refusal.
            task.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.ReleaseNearWrongSilhouette, image, near.ItemSilhouette);
            task.RaiseInternalEvent(ETaskInternalEventType.UserActionError);
        }

        State = ESilhouettesTaskItemState.MovesToSelectionBar;
    }

    public virtual void OnItemImagePointerClick(Pointer pointer)
    {
        if (State == ESilhouettesTaskItemState.InTargetPlace)
            Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.ClickInTargetPlace, this, null);
    }

    public virtual void OnStateChanged(ESilhouettesTaskItemState previous, ESilhouettesTaskItemState current)
    {
        // Comes first, or the old move would go on writing the position and later assign its own
        // next state. It also stops a routine that has just assigned State, so that assignment is
        // the last step of each move.
        StopAllRoutines();
        switch (current)
        {
            case ESilhouettesTaskItemState.Inactive:
                StartRoutine(MoveToInnactiveItemsPlace());
                break;
            case ESilhouettesTaskItemState.IsDragged:
                // As in the other cases that start a move, the event goes out before the routine,
                // so listeners are told first.
                Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.StartDragging, this, null);
                StartRoutine(DragRoutine());
                break;
            case ESilhouettesTaskItemState.InTargetPlace:
                Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.InTargetPlace, this, null);
                break;
            case ESilhouettesTaskItemState.InSelectionBar:
                Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.InSelectionBar, this, null);
                break;
            case ESilhouettesTaskItemState.MovesToSelectionBar:
                Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.MoveToSelectionBar, this, null);
                StartRoutine(MoveToSelectionBarRoutine());
                break;
            case ESilhouettesTaskItemState.MovesToTargetPlace:
                Task?.RaiseSilhouettesTaskEvent(ESilhouettesTaskEventType.MoveToTargetPlace, this, null);
                StartRoutine(MoveToTargetPlace());
                break;
        }

        // Follows the specific event at each change, including Inactive, which has no event of its
        // own.
        Task?.RaiseSilhouettesTaskEvent(new SilhouettesTaskEvent
        {
            Type = ESilhouettesTaskEventType.ItemStateChanged,
            Item = this,
            ItemImage = ItemImage,
            ItemSilhouette = ItemSilhouette,
        });
    }

    public virtual IEnumerable<Wait> MoveToTargetPlace()
    {
        // The goals are passed as functions and read again each frame, so a target changed in
        // flight is still met.
        yield return Wait.For(Moving(Config.ImageMoveToTargetPlaceDuration, () => ItemImageTargetPosition, () => ItemImageDefaultScale));
        State = ESilhouettesTaskItemState.InTargetPlace;
    }

    public virtual IEnumerable<Wait> MoveToInnactiveItemsPlace()
    {
        var parking = Config.InactiveItemPosition;
        var z = Config.ImageDragZPosition;
        var image = ItemImage!;
        image.Position = image.Position with { Z = z };
        // Passing null for the scale keeps the picture's present size. It flies at the drag depth
        // and takes the parking place's own depth only on the line after.
        yield return Wait.For(Moving(Config.ImageMoveToSelectionBarDuration, () => parking with { Z = z }, null));
        image.Position = parking;
    }

    public virtual IEnumerable<Wait> MoveToSelectionBarRoutine()
    {
        var z = Config.ImageDragZPosition;
        // The goal of the flight is fixed here, while the landing below reads the property again
        // and so takes the bar's real depth.
        var (image, place) = (ItemImage!, ItemImageSelectionBarPosition);
        image.Position = image.Position with { Z = z };
        yield return Wait.For(Moving(Config.ImageMoveToSelectionBarDuration, () => place with { Z = z }, () => ItemImageSelectionBarScale));
        image.Position = ItemImageSelectionBarPosition;
        State = ESilhouettesTaskItemState.InSelectionBar;
    }

    /// <summary>Grows back to the picture's own size and follows the finger, in front of the page, while it is held.</summary>
    public virtual IEnumerable<Wait> DragRoutine()
    {
        var image = ItemImage!;
        var startScale = image.LocalScale;
        var (scaling, timer, z) = (Config.ImageDragScalingDuration, 0f, Config.ImageDragZPosition);
        // Waits for the end of each frame between steps. It needs a picture and ends when the
        // state changes, if it wasn't already stopped by then.
        while (State == ESilhouettesTaskItemState.IsDragged)
        {
            // A duration of zero skips this branch, which avoids dividing by it and gives full
            // size at once.
            if (timer < scaling)
            {
                image.LocalScale = Vector3.Lerp(startScale, ItemImageDefaultScale, Math.Clamp(timer / scaling, 0, 1));
                timer += Time.Delta;
            }
            else
            {
                // Sets the exact size, as the last blended step usually falls a little short.
                image.LocalScale = ItemImageDefaultScale;
            }

            var touch = TouchPosition;
            var target = new Vector3(touch.X, touch.Y, z);
            // Covers a share of the remaining way each frame: at speed 10 and a frame of 0.02
            // seconds, a fifth of it. The clamp keeps a long frame from overshooting the finger.
            // Depth glides in the same way.
            image.Position = Vector3.Lerp(image.Position, target, Math.Clamp(Time.Delta * Config.ImageDragLerpSpeed, 0, 1));
            yield return Wait.EndOfFrame;
        }
    }

    protected static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(a.XY, b.XY);

    // The first frame shows where the move starts; the end is set exactly, and at once for a move of no time.
    private IEnumerable<Wait> Moving(float duration, Func<Vector3> position, Func<Vector3>? scale)
    {
        var image = ItemImage!;
        var (fromPosition, fromScale) = (image.Position, image.LocalScale);
        for (var t = 0f; t < duration;)
        {
            // With a duration of 0.5 and frames of 0.25 seconds, k is 0 and then 0.5; the third
            // step leaves the loop and sets the end.
            var k = Math.Clamp(t / duration, 0, 1);
            image.Position = Vector3.Lerp(fromPosition, position(), k);
            if (scale is not null)
                image.LocalScale = Vector3.Lerp(fromScale, scale(), k);
            t += Time.Delta;
            yield return Wait.EndOfFrame;
        }

        image.Position = position();
        if (scale is not null)
            image.LocalScale = scale();
    }
}
