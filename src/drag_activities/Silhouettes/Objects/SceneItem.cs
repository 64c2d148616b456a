using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Silhouettes.ESilhouettesSceneEventType;

namespace Velmo.Joyloft.Silhouettes;

public enum ESceneItemState
{
    Unknown,
    Inactive,
    IsDragged,
    InTargetPlace,
    InSelectionBar,
    MovesToSelectionBar,
    MovesToTargetPlace,
}

/// <summary>
/// One piece of a silhouettes picture: an image that moves between the bar, the finger, its shadow and the parking point. Released near
/// its shadow it locks there; anywhere else it flies back to its place.
/// </summary>
public sealed partial class SceneItem : Component
{
    private static readonly Vector3 UnplacedScale = new(0.5f);
    private static readonly int StateCount = Enum.GetValues<ESceneItemState>().Length;
    private static readonly Func<SceneItem, Vector3> TargetOf = static item => item.ItemImageTargetPosition;

    // Each event of the item is made once, as a child may pick it up and drop it all day.
    private readonly Dictionary<SceneItem, SilhouettesSceneEvent> nearWrong = [];
    private RaisedEvents<SilhouettesSceneEvent>? events;
    private RaisedEvents<SceneItemStateChangedEvent>? stateChanges;
    private bool hasRecordedPlacement;

    public SilhouettesScene? SilhouettesScene { get; set; }

    public SilhouettesSceneConfig Configuration => SilhouettesScene!.Configuation;

    /// <summary>Where the image lies in the picture, on its shadow.</summary>
    public Vector3 ItemImageTargetPosition { get; set; }

    public Vector3 ItemImageDefaultScale { get; set; }

    public Vector3 ItemImageSelectionBarPosition { get; set; }

    public Vector3 ItemImageSelectionBarScale { get; set; } = UnplacedScale;

    public Vector3 ItemFrameLossyScale => ItemFrame.LossyScale;

    /// <summary>Giving a place claims it and works out how the image rests there; clearing it leaves the place's own record.</summary>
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

    public ESceneItemState State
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
    } = ESceneItemState.InSelectionBar;

    public SceneItemImage ItemImage
    {
        get => field ??= ConfigureItemImage(Owner.RequireBelow<SceneItemImage>());
        set => field = ConfigureItemImage(value);
    }

    public SceneItemSilhouette ItemSilhouette
    {
        get => field ??= ConfigureItemSilhouette(Owner.RequireBelow<SceneItemSilhouette>());
        set => field = ConfigureItemSilhouette(value);
    }

    public SceneItemFrame ItemFrame { get => field ??= Owner.RequireBelow<SceneItemFrame>(); set; }

    /// <summary>The first finger, else the mouse, in the world at the depth of the image's own place.</summary>
    public Vector3 TouchPosition => DragFollow.PointerInWorld(ItemImageTargetPosition.Z);

    public static float Distance2D(Vector3 p1, Vector3 p2) => Vector2.Distance(p1.XY, p2.XY);

    /// <summary>
    /// Takes the image's place and size in the picture, once. The first frame does it, unless the scene asks first: with no wait
    /// at the start, the pieces are dealt before their first frame.
    /// </summary>
    public void RecordPlacement()
    {
        if (hasRecordedPlacement)
            return;

        hasRecordedPlacement = true;
        (ItemImageTargetPosition, ItemImageDefaultScale) = (ItemImage.Owner.Position, ItemImage.LocalScale);
        _ = ItemSilhouette;
    }

    /// <summary>
    /// Makes, while the scene is set up, every event that the item may raise in play and the follow of the finger, so that the first
    /// pick-up, crossing and drop make none.
    /// </summary>
    public void MakeEvents(IReadOnlyList<SceneItem> items)
    {
        Events.MakeAll();
        StateChanges.MakeAll();
        following ??= MakeFollowing();
        foreach (var other in items)
        {
            if (other != this)
                NearWrong(other);
        }

        ItemImage.MakeCrossings(this, items);
    }

    public void OnItemImagePointerDown(Pointer pointer)
    {
        // Not while the scene still starts: a piece placed then would neither free its place nor count towards the finish.
        if (State == ESceneItemState.InSelectionBar && SilhouettesScene is { IsInitializing: false })
            State = ESceneItemState.IsDragged;
    }

    public void OnItemImagePointerUp(Pointer pointer)
    {
        if (State != ESceneItemState.IsDragged)
            return;

        var at = ItemImage.Position;
        if (Distance2D(at, ItemImageTargetPosition) < Configuration.ImageLockInTargetPositionMaxDistnace)
        {
            State = ESceneItemState.MovesToTargetPlace;
            Raise(Type.ReleaseNearCorrectSilhouette);
            return;
        }

        var wrong = NearTargets.FirstOtherWithin(
            SilhouettesScene!.Items, this, at, Configuration.ImageReleaseNearWrongSillhouetteErrorMaxDistnace, TargetOf);
        if (wrong is not null)
            EventsManager.RaiseEvent(NearWrong(wrong));

        State = ESceneItemState.MovesToSelectionBar;
    }

    public void OnItemImagePointerClick(Pointer pointer)
    {
        if (State == ESceneItemState.InTargetPlace)
            Raise(Type.ClickInTargetPlace);
    }

    protected override void OnFirstFrame() => RecordPlacement();

    private SceneItemImage ConfigureItemImage(SceneItemImage image)
    {
        image.SceneItem = this;
        (image.OnPointerUpCallback, image.OnPointerDownCallback, image.OnPointerClickCallback) =
            (OnItemImagePointerUp, OnItemImagePointerDown, OnItemImagePointerClick);
        return image;
    }

    private SceneItemSilhouette ConfigureItemSilhouette(SceneItemSilhouette silhouette)
    {
        silhouette.SceneItem = this;
        return silhouette;
    }

    // A piece larger than its place either way shrinks to fit; a smaller one keeps its size.
    private void FitInto(SelectionBarPlace place)
    {
        place.SceneItem = this;
        var (room, size) = (place.LossyScale, ItemFrameLossyScale);
        var k = size.X <= room.X && size.Y <= room.Y ? 1 : MathF.Min(room.X / size.X, room.Y / size.Y);
        (ItemImageSelectionBarPosition, ItemImageSelectionBarScale) = (place.Position, ItemImageDefaultScale * k);
    }

    private void OnStateChanged(ESceneItemState previous, ESceneItemState current)
    {
        StopAllRoutines();
        switch (current)
        {
            case ESceneItemState.Inactive:
                StartRoutine(MoveToInnactiveItemsPlace());
                break;
            case ESceneItemState.IsDragged:
                Raise(Type.StartDragging);
                RunRoutine(DragRoutine());
                break;
            case ESceneItemState.InTargetPlace:
                Raise(Type.InTargetPlace);
                break;
            case ESceneItemState.InSelectionBar:
                Raise(Type.InSelectionBar);
                break;
            case ESceneItemState.MovesToSelectionBar:
                Raise(Type.MoveToSelectionBar);
                RunRoutine(MoveToSelectionBarRoutine());
                break;
            case ESceneItemState.MovesToTargetPlace:
                Raise(Type.MoveToTargetPlace);
                StartRoutine(MoveToTargetPlace());
                break;
        }

        StateChanges.Raise(((int)previous * StateCount) + (int)current);
    }

    private RaisedEvents<SceneItemStateChangedEvent> StateChanges => stateChanges ??= new(StateCount * StateCount, i =>
        new SceneItemStateChangedEvent(this, (ESceneItemState)(i / StateCount), (ESceneItemState)(i % StateCount)));

    private RaisedEvents<SilhouettesSceneEvent> Events => events ??= new(Enum.GetValues<Type>().Length, i => new SilhouettesSceneEvent
    {
        Type = (Type)i,
        Item = this,
        ItemImage = ItemImage,
        ItemSilhouette = ItemSilhouette,
    });

    private void Raise(Type type) => Events.Raise((int)type);

    private SilhouettesSceneEvent NearWrong(SceneItem wrong)
    {
        if (!nearWrong.TryGetValue(wrong, out var near))
        {
            nearWrong[wrong] = near = new SilhouettesSceneEvent
            {
                Type = Type.ReleaseNearWrongSilhouette,
                ItemImage = ItemImage,
                ItemSilhouette = wrong.ItemSilhouette,
            };
        }

        return near;
    }
}
