using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

/// <summary>
/// A picture to sort. It waits off the page, flies into its place in the bar, follows the finger, and flies either into its
/// basket or back to its place. Each change of state ends the move of the state before.
/// </summary>
public class SortingTaskItem : TaskComponent<SortingTask, SortingTaskConfiguration>,
    ISortingTaskEventListener, IPressHandler, IReleaseHandler, IClickHandler, IContactHandler
{
    /// <summary>
    /// Told on every step that the item is over a basket and as it leaves one, which a drag does all the time: it is one event kept
    /// for the item, not one made each time.
    /// </summary>
    private readonly SortingTaskEvent zoneEvent = new();

    private SceneObject? rootTransform;
    private SceneObject? frameTransform;

    public virtual SortingTaskItemGroup? ItemGroup { get; set; }

    /// <summary>The basket where the item belongs.</summary>
    public virtual SortingTaskTargetZone? TargetZone { get; set; }

    /// <summary>The basket the item last touched.</summary>
    public virtual SortingTaskTargetZone? DraggedOverTargetZone { get; set; }

    public virtual ESortingTaskItemState State
    {
        get;
        set
        {
            if (field == value)
                return;

            var previous = field;
            field = value;
            OnStateChanged(previous, value);
        }
    }

    public virtual Vector3 SelectionBarPosition { get; set; }

    public virtual Vector3 SelectionBarScale { get; set; }

    /// <summary>Placing the item works out where it stands in the bar, and how large.</summary>
    public virtual SortingTaskSelectionBarPlace? SelectionBarPlace
    {
        get;
        set
        {
            field = value;
            if (value is null)
                return;

            SelectionBarScale = Configuration?.ItemScaleToFitSelectionBar == true ? FitFactor(value) * InitialScale : InitialScale;
            SelectionBarPosition = value.Position;
        }
    }

    /// <summary>The object that moves; the item's own unless set.</summary>
    public virtual SceneObject RootTransform { get => rootTransform ??= Owner; set => rootTransform = value; }

    /// <summary>Its scale measures the picture, to fit it to a place of the bar; the item's own object unless set.</summary>
    public virtual SceneObject FrameTransform { get => frameTransform ??= Owner; set => frameTransform = value; }

    public virtual Vector3 Position { get => RootTransform.Position; set => RootTransform.Position = value; }

    public virtual Vector3 LocalScale { get => RootTransform.LocalScale; set => RootTransform.LocalScale = value; }

    public virtual Vector3 LossyScale => RootTransform.WorldScale;

    public virtual Quaternion Quaternion { get => RootTransform.Rotation; set => RootTransform.Rotation = value; }

    public virtual Vector3 InitialPosition { get; set; }

    public virtual Vector3 InitialScale { get; set; } = Vector3.One;

    public virtual Quaternion InitialQuaternion { get; set; } = Quaternion.Identity;

    public virtual Vector3 FrameLossyScale => FrameTransform.WorldScale;

    public virtual Vector3 FrameLocalScale => FrameTransform.LocalScale;

    /// <summary>The first finger, or else the mouse, in the world, at depth 0.</summary>
    public virtual Vector3 TouchPosition => new(Camera.Required.ScreenToWorld(Input.Pointer.Position), 0);

    private SortingTaskConfiguration Config => Configuration ?? throw new InvalidOperationException($"{Owner} has no sorting task.");

    public virtual void OnSortingTaskEvent(SortingTaskEvent data)
    {
    }

    /// <summary>Any touch is an act of the child; only an item waiting in the bar can be taken.</summary>
    public virtual void OnPointerDown(Pointer pointer)
    {
        Task?.RaiseInternalEvent(ETaskInternalEventType.UserAction);
        if (State == ESortingTaskItemState.InSelectionBar)
            State = ESortingTaskItemState.IsDragged;
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        if (State != ESortingTaskItemState.IsDragged || Task is not { } task)
            return;

        if (DraggedOverTargetZone is { } zone && zone == TargetZone)
        {
            task.RaiseSTE(ESortingTaskEventType.DraggedItemReleaseOverCorrectTargetZone, this, zone);
            task.RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
            State = ESortingTaskItemState.IsFinalizing;
        }
        else if (DraggedOverTargetZone is { } other)
        {
            task.RaiseSTE(ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone, this, other);
            State = ESortingTaskItemState.MoveToSelectionBarPlace;
        }
        else
        {
            task.RaiseSTE(ESortingTaskEventType.DraggedItemReleasedOutsideTargetZones, this, null);
            task.RaiseInternalEvent(ETaskInternalEventType.UserActionError);
            State = ESortingTaskItemState.MoveToSelectionBarPlace;
        }
    }

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (State == ESortingTaskItemState.Finalized)
            Task?.RaiseSTE(ESortingTaskEventType.OnItemClick, this, null);
    }

    /// <summary>Notes where the page put the item, which is where it goes back to once sorted.</summary>
    public virtual void Initialize()
    {
        InitialPosition = Position;
        InitialScale = LocalScale;
        InitialQuaternion = Quaternion;
    }

    public virtual void OnStateChanged(ESortingTaskItemState previous, ESortingTaskItemState current)
    {
        StopAllRoutines();
        EventsManager.RaiseEvent(new SortingTaskEvent { Type = ESortingTaskEventType.ItemStateChanged, Item = this });
        switch (current)
        {
            case ESortingTaskItemState.Inactive:
                StartRoutine(DeactivateRoutine());
                break;
            case ESortingTaskItemState.IsDragged:
                StartRoutine(DragRoutine());
                Task?.RaiseSTE(ESortingTaskEventType.ItemStartDragging, this, null);
                break;
            case ESortingTaskItemState.InSelectionBar:
                Task?.RaiseSTE(ESortingTaskEventType.ItemInSelectionBarPlace, this, null);
                break;
            case ESortingTaskItemState.MoveToSelectionBarPlace:
                Task?.RaiseSTE(ESortingTaskEventType.ItemMoveToSelectionBarPlace, this, null);
                StartRoutine(MoveToSelectionBarRoutine());
                break;
            case ESortingTaskItemState.IsFinalizing:
                Task?.RaiseSTE(ESortingTaskEventType.ItemFinalizationStart, this, null);
                StartRoutine(Config.ItemFinalizationType == ESortingTaskItemFinalizationType.MoveToTargetPlace
                    ? MoveToTargetPlaceRoutine()
                    : FinalizationAnimationRoutine());
                break;
            case ESortingTaskItemState.Finalized:
                Task?.RaiseSTE(ESortingTaskEventType.ItemFinalizationFinished, this, null);
                break;
        }
    }

    public virtual void Log(string message) => Velmo.Platform.Log.Info($"{ItemGroup?.Owner.Name}->{Owner.Name}: {message}");

    public virtual void OnContactBegin(Collider other) => CheckCollisionCollider(other);

    /// <summary>Heard on every step of the overlap, so an item that rests in a basket keeps telling of it.</summary>
    public virtual void OnContactStay(Collider other) => CheckCollisionCollider(other);

    public virtual void CheckCollisionCollider(Collider other)
    {
        if (State is ESortingTaskItemState.Unknown or ESortingTaskItemState.Inactive or ESortingTaskItemState.Finalized)
            return;
        if (other.Owner.Get<SortingTaskTargetZone>() is not { } zone)
            return;

        DraggedOverTargetZone = zone;
        RaiseZoneEvent(
            zone == TargetZone ? ESortingTaskEventType.DraggedItemEnterCorrectTargetZone : ESortingTaskEventType.DraggedItemEnterWrongTargetZone,
            zone);
    }

    public virtual void OnContactEnd(Collider other)
    {
        if (other.Owner.Get<SortingTaskTargetZone>() is not { } zone)
            return;

        RaiseZoneEvent(
            zone == TargetZone ? ESortingTaskEventType.DraggedItemExitCorrectTargetZone : ESortingTaskEventType.DraggedItemExitWrongTargetZone,
            zone);
        if (DraggedOverTargetZone == zone)
            DraggedOverTargetZone = null;
    }

    private void RaiseZoneEvent(ESortingTaskEventType type, SortingTaskTargetZone zone)
    {
        (zoneEvent.Type, zoneEvent.Item, zoneEvent.TargetZone) = (type, this, zone);
        Task?.RaiseSTE(zoneEvent);
    }

    public virtual IEnumerable<Wait> MoveToTargetPlaceRoutine()
    {
        Task?.RaiseSTE(ESortingTaskEventType.ItemFinalizationMoveToTargetPlaceStart, this, TargetZone);
        yield return Wait.For(Moving(Config.ItemMoveToTargetPlaceDuration, () => InitialPosition, () => InitialScale));
        Task?.RaiseSTE(ESortingTaskEventType.ItemFinalizationMoveToTargetPlaceFinish, this, TargetZone);
        State = ESortingTaskItemState.Finalized;
    }

    public virtual IEnumerable<Wait> FinalizationAnimationRoutine()
    {
        var centre = () => TargetZone?.CenterPosition ?? Position;
        yield return Wait.For(Moving(Config.ItemMoveToTargetPlaceDuration, centre, () => InitialScale));
        Task?.RaiseSTE(ESortingTaskEventType.ItemFinalizationAnimationStart, this, TargetZone);
        yield return Wait.Seconds(Config.ItemFinalizationAnimationDuration);
        Task?.RaiseSTE(ESortingTaskEventType.ItemFinalizationAnimationFinish, this, TargetZone);
        Position = Config.InactiveItemPosition;
        State = ESortingTaskItemState.Finalized;
    }

    public virtual IEnumerable<Wait> MoveToSelectionBarRoutine()
    {
        var place = SelectionBarPlace?.Position ?? SelectionBarPosition;
        yield return Wait.For(Moving(Config.ItemMoveToSelectionBarDuration, () => place, () => SelectionBarScale));
        Position = SelectionBarPosition;
        State = ESortingTaskItemState.InSelectionBar;
    }

    /// <summary>Grows back to the item's own size and follows the finger, a share of the way each frame, while it is held.</summary>
    public virtual IEnumerable<Wait> DragRoutine()
    {
        DraggedOverTargetZone = null;
        var startScale = LocalScale;
        var (scaling, timer) = (Config.ItemDragScalingDuration, 0f);
        while (State == ESortingTaskItemState.IsDragged)
        {
            if (timer < scaling)
            {
                LocalScale = Vector3.Lerp(startScale, InitialScale, Math.Clamp(timer / scaling, 0, 1));
                timer += Time.Delta;
            }
            else
            {
                LocalScale = InitialScale;
            }

            var touch = TouchPosition;
            var target = new Vector3(touch.X, touch.Y, InitialPosition.Z);
            Position = Vector3.Lerp(Position, target, Math.Clamp(Time.Delta * Config.ItemDragLerpSpeed, 0, 1));
            yield return Wait.EndOfFrame;
        }
    }

    public virtual IEnumerable<Wait> DeactivateRoutine()
    {
        var parking = Config.InactiveItemPosition;
        return Moving(Config.ItemDeactiviationDuration, () => parking, () => InitialScale);
    }

    /// <summary>A factor that fits the frame into the place: down when it is larger both ways, else up until it touches.</summary>
    private float FitFactor(SortingTaskSelectionBarPlace place)
    {
        var (p, f) = (place.LossyScale, FrameLocalScale);
        var (x, y) = (p.X / f.X, p.Y / f.Y);
        return f.X > p.X && f.Y > p.Y ? Math.Min(x, y) : Math.Max(x, y);
    }

    // The first frame shows where the move starts; the end is set exactly, and at once for a move of no time.
    private IEnumerable<Wait> Moving(float duration, Func<Vector3> position, Func<Vector3> scale)
    {
        var (fromPosition, fromScale) = (Position, LocalScale);
        for (var t = 0f; t < duration;)
        {
            var k = Math.Clamp(t / duration, 0, 1);
            Position = Vector3.Lerp(fromPosition, position(), k);
            LocalScale = Vector3.Lerp(fromScale, scale(), k);
            t += Time.Delta;
            yield return Wait.EndOfFrame;
        }

        Position = position();
        LocalScale = scale();
    }
}

/// <summary>The items of one basket: those on the group's object and below, unless listed.</summary>
public sealed class SortingTaskItemGroup : Component
{
    public List<SortingTaskItem> Items
    {
        get
        {
            if (field.Count == 0)
                field = Owner.FindAllBelow<SortingTaskItem>();
            return field;
        }
        set;
    } = [];

    public SortingTaskTargetZone? TargetZone { get; set; }
}

/// <summary>A basket: its trigger collider is what items touch, and its centre where an item pauses to play.</summary>
public sealed class SortingTaskTargetZone : Component
{
    /// <summary>The group whose items belong here.</summary>
    public SortingTaskItemGroup? ItemGroup { get; set; }

    public SceneObject? CenterPoint { get; set; }

    public Vector3 CenterPosition
    {
        get => (CenterPoint ?? Owner).Position;
        set => (CenterPoint ?? Owner).Position = value;
    }
}

/// <summary>The bar of places; the task keeps its own list of them.</summary>
public sealed class SortingTaskSelectionBar : Component
{
    public List<SortingTaskSelectionBarPlace> Places
    {
        get
        {
            if (field.Count == 0)
                field = Owner.FindAllBelow<SortingTaskSelectionBarPlace>();
            return field;
        }
        set;
    } = [];
}

/// <summary>One place of the bar, whose world scale is the room an item has there.</summary>
public sealed class SortingTaskSelectionBarPlace : Component
{
    public Vector3 LocalScale { get => Owner.LocalScale; set => Owner.LocalScale = value; }

    public Vector3 LossyScale => Owner.WorldScale;

    public Vector3 Position => Owner.Position;
}
