namespace Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;

/// <summary>One thing to find: its picture where it hides, and its place in the panel that it flies to once found.</summary>
public class HiddenObject : TaskComponent<HiddenObjectsTask, HiddenObjectsTaskConfiguration>, IHiddenObjectsTaskEventListener
{
    public required HiddenObjectImage HiddenObjectImage { get; set; }

    public required HiddenObjectTargetPlace HiddenObjectTargetPlace { get; set; }

    public virtual HiddenObjectState State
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

    public virtual Vector3 ImageInitialPositon { get; set; }

    public virtual Vector3 ImageInitialScale { get; set; } = Vector3.One;

    public virtual Vector3 ImagePosition { get => HiddenObjectImage.Position; set => HiddenObjectImage.Position = value; }

    public virtual Vector3 ImageScale { get => HiddenObjectImage.Scale; set => HiddenObjectImage.Scale = value; }

    public virtual Vector3 TargetPlacePosition => HiddenObjectTargetPlace.Position;

    public virtual Vector3 TargetPlaceScale => HiddenObjectTargetPlace.Scale;

    /// <summary>Notes where and how large the picture hides.</summary>
    public override void Initialize(ITask task)
    {
        base.Initialize(task);
        ImageInitialPositon = ImagePosition;
        ImageInitialScale = ImageScale;
    }

    public virtual void OnEvent(HiddenObjectsTaskEvent e)
    {
    }

    public virtual void OnStateChanged()
    {
        StopAllRoutines();
        var config = Configuration;
        if (State == HiddenObjectState.MovingToTargetPlace && config is not null)
            StartRoutine(MoveToTargetPlaceRoutine(config.HiddenObjectFoundDelayBeforeMoveToTargetPlace, config.MoveToTargetPositionAnimationDuration));
        else if (State == HiddenObjectState.MovingToHidePlace && config is not null)
            StartRoutine(MoveToInitialPosition(0, config.MoveToInitialPositionAnimationDuration));
        Task?.RaiseHOTEvent(EHiddenObjectsTaskEventType.HiddenObjectStateChanged, this);
    }

    public virtual IEnumerable<Wait> MoveToTargetPlaceRoutine(float delay, float duration)
    {
        yield return Wait.For(Flying(delay, duration, () => TargetPlacePosition, () => TargetPlaceScale));
        State = HiddenObjectState.Found;
        Task?.RaiseHOTEvent(EHiddenObjectsTaskEventType.HiddenObjectInTargetPlace, this);
    }

    public virtual IEnumerable<Wait> MoveToInitialPosition(float delay, float duration)
    {
        yield return Wait.For(Flying(delay, duration, () => ImageInitialPositon, () => ImageInitialScale));
        State = HiddenObjectState.Hidden;
    }

    /// <summary>Any tap is an act of the child; a hidden thing tapped while the task is active is found.</summary>
    public virtual void OnPointerDown(Pointer pointer)
    {
        if (Task is not { } task)
            return;

        task.RaiseInternalEvent(ETaskInternalEventType.UserAction);
        if (task.State != ETaskState.Active || State != HiddenObjectState.Hidden)
            return;

        task.RaiseHOTEvent(EHiddenObjectsTaskEventType.HiddenObjectFound, this);
        task.RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
        State = HiddenObjectState.MovingToTargetPlace;
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
    }

    public virtual void OnPointerClick(Pointer pointer) => Task?.RaiseHOTEvent(EHiddenObjectsTaskEventType.HiddenObjectPointerClick, this);

    // The start is where the picture was at the tap; the place is read again on every frame, so a moving place is followed.
    private IEnumerable<Wait> Flying(float delay, float duration, Func<Vector3> position, Func<Vector3> scale)
    {
        var (fromPosition, fromScale) = (ImagePosition, ImageScale);
        yield return Wait.Seconds(delay);
        for (var t = 0f; t < duration;)
        {
            t += Time.Delta;
            var k = Math.Clamp(t / duration, 0, 1);
            ImagePosition = Vector3.Lerp(fromPosition, position(), k);
            ImageScale = Vector3.Lerp(fromScale, scale(), k);
            yield return Wait.EndOfFrame;
        }

        ImagePosition = position();
        ImageScale = scale();
    }
}

/// <summary>The picture of a hidden thing. Its scaling root is what grows and shrinks.</summary>
public sealed class HiddenObjectImage : Component
{
    public HiddenObject? HiddenObject { get; set; }

    public SceneObject? ScalingRoot { get; set; }

    public Vector3 Scale { get => (ScalingRoot ?? Owner).LocalScale; set => (ScalingRoot ?? Owner).LocalScale = value; }

    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }
}

/// <summary>A thing's place in the panel of found things.</summary>
public sealed class HiddenObjectTargetPlace : Component
{
    public HiddenObject? HiddenObject { get; set; }

    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    public SceneObject? ScalingRoot { get; set; }

    public Vector3 Scale { get => (ScalingRoot ?? Owner).LocalScale; set => (ScalingRoot ?? Owner).LocalScale = value; }
}

/// <summary>Passes the pointer on the picture's collider on to its thing.</summary>
public sealed class HiddenObjectImageCollider : Component, IPressHandler, IReleaseHandler, IClickHandler
{
    public required HiddenObject HiddenObject { get; set; }

    public void OnPointerDown(Pointer pointer) => HiddenObject.OnPointerDown(pointer);

    public void OnPointerUp(Pointer pointer) => HiddenObject.OnPointerUp(pointer);

    public void OnPointerClick(Pointer pointer) => HiddenObject.OnPointerClick(pointer);
}
