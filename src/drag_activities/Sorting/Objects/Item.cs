using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Sorting.ESortingActivityEventType;

namespace Velmo.Joyloft.Sorting;

public enum EItemState
{
    Unknown,
    Inactive,
    IsDragged,
    InSelectionBar,
    MoveToSelectionBarPlace,
    IsFinalized,
    Finalized,
}

/// <summary>
/// A picture to sort. The scene deals it into a bar place; the child drags it onto a zone; dropped on its own zone it stays there
/// or plays its animation, and anywhere else it flies back to its place. Every change is announced.
/// </summary>
public sealed partial class Item : Component, IPressHandler, IReleaseHandler, IClickHandler, IContactHandler
{
    // The item's events are made once, as nothing changes them: those without a zone by type, and those of each zone by type.
    // The zone alone is the key, as code that is not yet optimised boxes an enum to hash it.
    private readonly SortingActivityEvent?[] events = new SortingActivityEvent?[Enum.GetValues<Type>().Length];
    private readonly Dictionary<TargetZone, SortingActivityEvent?[]> eventsAtZones = [];

    public SortingScene? SortingScene { get; set; }

    public ItemGroup? ItemGroup { get; set; }

    /// <summary>The zone of the item's group. Without one, every zone is wrong and the item can never be sorted.</summary>
    public TargetZone? TargetZone { get; set; }

    /// <summary>The zone that the item last entered and has not left since.</summary>
    public TargetZone? DraggedOverTargetZone { get; private set; }

    public SortingSceneConfiguration Configuration => SortingScene!.Configuation;

    public EItemState State
    {
        get;
        set
        {
            if (field == value)
                return;

            var old = field;
            field = value;
            OnStateChanged(old, value);
        }
    }

    public Vector3 SelectionBarPosition { get; private set; }

    public Vector3 SelectionBarScale { get; private set; }

    /// <summary>Kept until the scene gives another. Giving one works out where and how large the item will rest there.</summary>
    public SelectionBarPlace? SelectionBarPlace
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                FitInto(value);
        }
    }

    /// <summary>What is moved and scaled; unless set, the item's own object.</summary>
    public SceneObject RootTransform { get => field ??= Owner; set; }

    /// <summary>Whose size stands for the picture's; unless set, the item's own object.</summary>
    public SceneObject FrameTransform { get => field ??= Owner; set; }

    public Vector3 Position
    {
        get => RootTransform.Position;
        set => RootTransform.Position = value;
    }

    public Vector3 LocalScale
    {
        get => RootTransform.LocalScale;
        set => RootTransform.LocalScale = value;
    }

    public Vector3 LossyScale => RootTransform.WorldScale;

    public Quaternion Quaternion
    {
        get => RootTransform.Rotation;
        set => RootTransform.Rotation = value;
    }

    public Vector3 InitialPosition { get; private set; }

    public Vector3 InitialScale { get; private set; }

    public Quaternion InitialQuaternion { get; private set; }

    public Vector3 FrameLossyScale => FrameTransform.WorldScale;

    public Vector3 FrameLocalScale => FrameTransform.LocalScale;

    /// <summary>The first finger, else the mouse, in the world at depth 0.</summary>
    public static Vector3 TouchPosition => DragFollow.PointerInWorld(0);

    /// <summary>Remembers where and how the scene's author placed the item. Called once, at the scene's first start.</summary>
    public void Initialize() => (InitialPosition, InitialScale, InitialQuaternion) = (Position, LocalScale, Quaternion);

    /// <summary>The follow of the finger and the flight once sorted are made with the item, and serve every round.</summary>
    protected override void OnCreated() => (following, finalization) = (following ?? MakeFollowing(), finalization ?? new Finalization(this));

    public void OnPointerDown(Pointer pointer)
    {
        if (State == EItemState.InSelectionBar)
            State = EItemState.IsDragged;
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (State != EItemState.IsDragged)
            return;

        if (DraggedOverTargetZone is { } zone && zone == TargetZone)
        {
            Raise(Type.DraggedItemReleaseOverCorrectTargetZone, zone);
            State = EItemState.IsFinalized;
            return;
        }

        if (DraggedOverTargetZone is { } wrong)
            Raise(Type.DraggedItemReleaseOverWrongTargetZone, wrong);
        else
            Raise(Type.DraggedItemReleasedOutsideTargetZones);

        State = EItemState.MoveToSelectionBarPlace;
    }

    public void OnPointerClick(Pointer pointer)
    {
        if (State == EItemState.Finalized)
            Raise(Type.OnItemClick);
    }

    // Heard in every state, also while the item flies across a zone; only a release reads which zone it is over.
    public void OnContactBegin(Collider other)
    {
        if (other.Owner.Get<TargetZone>() is not { } zone)
            return;

        DraggedOverTargetZone = zone;
        Raise(zone == TargetZone ? Type.DraggedItemEnterCorrectTargetZone : Type.DraggedItemEnterWrongTargetZone, zone);
    }

    public void OnContactEnd(Collider other)
    {
        if (other.Owner.Get<TargetZone>() is not { } zone)
            return;

        Raise(zone == TargetZone ? Type.DraggedItemExitCorrectTargetZone : Type.DraggedItemExitWrongTargetZone, zone);
        if (DraggedOverTargetZone == zone)
            DraggedOverTargetZone = null;
    }

    /// <summary>
    /// Makes the item's events while the scene is set up, those without a zone and those of each of its zones, so that the first
    /// pick-up, crossing and drop make none while the child plays.
    /// </summary>
    public void MakeEvents(IReadOnlyList<TargetZone> zones)
    {
        Make(events, zone: null);
        foreach (var zone in zones)
        {
            if (!eventsAtZones.ContainsKey(zone))
                eventsAtZones[zone] = Make(new SortingActivityEvent?[events.Length], zone);
        }

        SortingActivityEvent?[] Make(SortingActivityEvent?[] made, TargetZone? zone)
        {
            for (var i = 0; i < made.Length; i++)
                made[i] ??= new SortingActivityEvent((Type)i, this, zone);
            return made;
        }
    }

    // A picture carried round crosses the zones again and again, and is picked up and dropped as often; an event that the scene
    // did not make is made the first time it is raised.
    private void Raise(Type type, TargetZone? zone = null)
    {
        var ofZone = zone is null ? events : eventsAtZones.TryGetValue(zone, out var made) ? made : eventsAtZones[zone] = new SortingActivityEvent?[events.Length];
        EventsManager.RaiseEvent(ofZone[(int)type] ??= new SortingActivityEvent(type, this, zone));
    }

    public void Log(string message) => Velmo.Platform.Log.Info($"{ItemGroup?.Owner.Name}->{Owner.Name}: {message}");

    private void OnStateChanged(EItemState oldState, EItemState currentState)
    {
        StopAllRoutines();
        Raise(Type.ItemStateChanged);
        switch (currentState)
        {
            case EItemState.Inactive:
                StartRoutine(DeactivateRoutine());
                break;
            case EItemState.IsDragged:
                RunRoutine(DragRoutine());
                Raise(Type.ItemStartDragging);
                break;
            case EItemState.InSelectionBar:
                Raise(Type.ItemInSelectionBarPlace);
                break;
            case EItemState.MoveToSelectionBarPlace:
                Raise(Type.ItemMoveToSelectionBarPlace);
                RunRoutine(MoveToSelectionBarRoutine());
                break;
            case EItemState.IsFinalized:
                Raise(Type.ItemFinalizationStart);
                RunRoutine(FinalizationRoutine());
                break;
            case EItemState.Finalized:
                Raise(Type.ItemFinalizationFinished);
                break;
        }
    }

    // A picture larger than its place both ways shrinks to fit inside; any other grows or shrinks until its larger ratio matches.
    private void FitInto(SelectionBarPlace place)
    {
        SelectionBarPosition = place.Position;
        if (!Configuration.ItemScaleToFitSelectionBar)
        {
            SelectionBarScale = InitialScale;
            return;
        }

        var (room, frame) = (place.LossyScale, FrameLocalScale);
        var (kx, ky) = (room.X / frame.X, room.Y / frame.Y);
        var k = frame.X > room.X && frame.Y > room.Y ? MathF.Min(kx, ky) : MathF.Max(kx, ky);
        SelectionBarScale = InitialScale * k;
    }
}
