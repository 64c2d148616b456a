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

    // The item's other events, its drag, its flight back and its flight into its basket are made once each, as a child may pick it
    // up again and again.
    private readonly SortingTaskEvent?[] events = new SortingTaskEvent?[Enum.GetValues<ESortingTaskEventType>().Length];
    private readonly Dictionary<SortingTaskTargetZone, SortingTaskEvent?[]> eventsAtZones = [];
    private Dragging? dragging;
    private Move? toSelectionBar;
    private Finalization? returning;
    private Finalization? finalization;
    private Vector3 selectionBarGoal;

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
            Raise(ESortingTaskEventType.DraggedItemReleaseOverCorrectTargetZone, zone);
            task.RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
            State = ESortingTaskItemState.IsFinalizing;
        }
        else if (DraggedOverTargetZone is { } other)
        {
            Raise(ESortingTaskEventType.DraggedItemReleaseOverWrongTargetZone, other);
            State = ESortingTaskItemState.MoveToSelectionBarPlace;
        }
        else
        {
            Raise(ESortingTaskEventType.DraggedItemReleasedOutsideTargetZones);
            task.RaiseInternalEvent(ETaskInternalEventType.UserActionError);
            State = ESortingTaskItemState.MoveToSelectionBarPlace;
        }
    }

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (State == ESortingTaskItemState.Finalized)
            Raise(ESortingTaskEventType.OnItemClick);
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
        EventsManager.RaiseEvent(Made(ESortingTaskEventType.ItemStateChanged, null));
        switch (current)
        {
            case ESortingTaskItemState.Inactive:
                StartRoutine(DeactivateRoutine());
                break;
            case ESortingTaskItemState.IsDragged:
                RunRoutine(DragRoutine());
                Raise(ESortingTaskEventType.ItemStartDragging);
                break;
            case ESortingTaskItemState.InSelectionBar:
                Raise(ESortingTaskEventType.ItemInSelectionBarPlace);
                break;
            case ESortingTaskItemState.MoveToSelectionBarPlace:
                Raise(ESortingTaskEventType.ItemMoveToSelectionBarPlace);
                RunRoutine(MoveToSelectionBarRoutine());
                break;
            case ESortingTaskItemState.IsFinalizing:
                Raise(ESortingTaskEventType.ItemFinalizationStart);
                RunRoutine(Config.ItemFinalizationType == ESortingTaskItemFinalizationType.MoveToTargetPlace
                    ? MoveToTargetPlaceRoutine()
                    : FinalizationAnimationRoutine());
                break;
            case ESortingTaskItemState.Finalized:
                Raise(ESortingTaskEventType.ItemFinalizationFinished);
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

    /// <summary>Flies back to the item's own place and size, and is finalized there.</summary>
    public virtual IEnumerable<Wait> MoveToTargetPlaceRoutine() => (returning ??= new Finalization(this, returns: true)).Next();

    /// <summary>Flies into the middle of its basket, plays its finish there, and is finalized out of sight.</summary>
    public virtual IEnumerable<Wait> FinalizationAnimationRoutine() => (finalization ??= new Finalization(this, returns: false)).Next();

    public virtual IEnumerable<Wait> MoveToSelectionBarRoutine()
    {
        selectionBarGoal = SelectionBarPlace?.Position ?? SelectionBarPosition;
        toSelectionBar ??= new Move(this, () => selectionBarGoal, () => SelectionBarScale, then: () =>
        {
            Position = SelectionBarPosition;
            State = ESortingTaskItemState.InSelectionBar;
        });
        return toSelectionBar.Start(Config.ItemMoveToSelectionBarDuration);
    }

    /// <summary>Grows back to the item's own size and follows the finger, a share of the way each frame, while it is held.</summary>
    public virtual IEnumerable<Wait> DragRoutine()
    {
        DraggedOverTargetZone = null;
        return (dragging ??= new Dragging(this)).Start();
    }

    public virtual IEnumerable<Wait> DeactivateRoutine()
    {
        var parking = Config.InactiveItemPosition;
        return Moving(Config.ItemDeactiviationDuration, () => parking, () => InitialScale);
    }

    /// <summary>
    /// Makes, while the task is set up, the item's events, without a basket and at each basket, and its drag, so that the first
    /// pick-up and drop make none.
    /// </summary>
    public void MakeEvents(IReadOnlyList<SortingTaskTargetZone> zones)
    {
        dragging ??= new Dragging(this);
        returning ??= new Finalization(this, returns: true);
        finalization ??= new Finalization(this, returns: false);
        for (var i = 0; i < events.Length; i++)
        {
            _ = Made((ESortingTaskEventType)i, null);
            foreach (var zone in zones)
                _ = Made((ESortingTaskEventType)i, zone);
        }
    }

    private void Raise(ESortingTaskEventType type, SortingTaskTargetZone? zone = null) => Task?.RaiseSTE(Made(type, zone));

    private SortingTaskEvent Made(ESortingTaskEventType type, SortingTaskTargetZone? zone)
    {
        var ofZone = zone is null ? events : eventsAtZones.TryGetValue(zone, out var made) ? made : eventsAtZones[zone] = new SortingTaskEvent?[events.Length];
        return ofZone[(int)type] ??= new SortingTaskEvent { Type = type, Item = this, TargetZone = zone };
    }

    /// <summary>A factor that fits the frame into the place: down when it is larger both ways, else up until it touches.</summary>
    private float FitFactor(SortingTaskSelectionBarPlace place)
    {
        var (p, f) = (place.LossyScale, FrameLocalScale);
        var (x, y) = (p.X / f.X, p.Y / f.Y);
        return f.X > p.X && f.Y > p.Y ? Math.Min(x, y) : Math.Max(x, y);
    }

    // The first frame shows where the move starts; the end is set exactly, and at once for a move of no time.
    private Move Moving(float duration, Func<Vector3> position, Func<Vector3> scale) => new Move(this, position, scale).Start(duration);

    /// <summary>A move to a place and a size that may change meanwhile, which an item can start again and again.</summary>
    private sealed class Move(SortingTaskItem item, Func<Vector3> position, Func<Vector3> scale, Action? then = null) : Steps
    {
        private float duration;
        private float t;
        private Vector3 fromPosition;
        private Vector3 fromScale;

        public Move Start(float seconds)
        {
            var run = Idle<Move>();
            run.duration = seconds;
            return run;
        }

        protected override void Begin() => (t, fromPosition, fromScale) = (0, item.Position, item.LocalScale);

        protected override bool Next(out Wait wait)
        {
            wait = Wait.EndOfFrame;
            if (t < duration)
            {
                var k = Math.Clamp(t / duration, 0, 1);
                item.Position = Vector3.Lerp(fromPosition, position(), k);
                item.LocalScale = Vector3.Lerp(fromScale, scale(), k);
                t += Time.Delta;
                return true;
            }

            item.Position = position();
            item.LocalScale = scale();
            then?.Invoke();
            return false;
        }
    }

    /// <summary>
    /// A sorted item's flight onto the place where the page put it, or else onto the centre of its basket and then its animation
    /// there, made once for each and run again at each finalization. The events that mark each part come in the steps that they did
    /// when these were routines made anew.
    /// </summary>
    private sealed class Finalization : Steps
    {
        private readonly SortingTaskItem item;
        private readonly Move toPlace;
        private readonly Move toBasket;
        private IEnumerator<Wait>? flying;
        private bool isAnimating;

        public Finalization(SortingTaskItem item, bool returns)
        {
            (this.item, ToPlace) = (item, returns);
            toPlace = new Move(item, () => item.InitialPosition, () => item.InitialScale);
            toBasket = new Move(item, () => item.TargetZone?.CenterPosition ?? item.Position, () => item.InitialScale);
        }

        private bool ToPlace { get; }

        public Finalization Next() => Idle<Finalization>();

        protected override void Begin()
        {
            // A flight that was cut short by a change of state is let go, so that the next starts afresh.
            flying?.Dispose();
            (isAnimating, flying) = (false, null);
        }

        protected override bool Next(out Wait wait)
        {
            wait = default;
            if (isAnimating)
            {
                item.Raise(ESortingTaskEventType.ItemFinalizationAnimationFinish, item.TargetZone);
                item.Position = item.Config.InactiveItemPosition;
                item.State = ESortingTaskItemState.Finalized;
                return false;
            }

            if (flying is null)
            {
                if (ToPlace)
                    item.Raise(ESortingTaskEventType.ItemFinalizationMoveToTargetPlaceStart, item.TargetZone);
                flying = (ToPlace ? toPlace : toBasket).Start(item.Config.ItemMoveToTargetPlaceDuration).GetEnumerator();
            }

            if (flying.MoveNext())
            {
                wait = flying.Current;
                return true;
            }

            flying.Dispose();
            if (ToPlace)
            {
                item.Raise(ESortingTaskEventType.ItemFinalizationMoveToTargetPlaceFinish, item.TargetZone);
                item.State = ESortingTaskItemState.Finalized;
                return false;
            }

            item.Raise(ESortingTaskEventType.ItemFinalizationAnimationStart, item.TargetZone);
            isAnimating = true;
            wait = Wait.Seconds(item.Config.ItemFinalizationAnimationDuration);
            return true;
        }
    }

    /// <summary>The item's drag, run at every pick-up.</summary>
    private sealed class Dragging(SortingTaskItem item) : Steps
    {
        private Vector3 startScale;
        private float scaling;
        private float timer;

        public Dragging Start() => Idle<Dragging>();

        protected override void Begin() => (startScale, scaling, timer) = (item.LocalScale, item.Config.ItemDragScalingDuration, 0);

        protected override bool Next(out Wait wait)
        {
            wait = Wait.EndOfFrame;
            if (item.State != ESortingTaskItemState.IsDragged)
                return false;

            if (timer < scaling)
            {
                item.LocalScale = Vector3.Lerp(startScale, item.InitialScale, Math.Clamp(timer / scaling, 0, 1));
                timer += Time.Delta;
            }
            else
            {
                item.LocalScale = item.InitialScale;
            }

            var touch = item.TouchPosition;
            var target = new Vector3(touch.X, touch.Y, item.InitialPosition.Z);
            item.Position = Vector3.Lerp(item.Position, target, Math.Clamp(Time.Delta * item.Config.ItemDragLerpSpeed, 0, 1));
            return true;
        }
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
