using Velmo.Joyloft.DragAndDrop;
using State = Velmo.Joyloft.Puzzles.PuzzlePiece.EState;
using Type = Velmo.Joyloft.Puzzles.EPuzzleEventType;

namespace Velmo.Joyloft.Puzzles;

/// <summary>
/// The piece that the child drags. It keeps its offset from the finger, rises above the others while held or flying, and locks onto
/// its silhouette when let go near it.
/// </summary>
public sealed class PuzzlePieceImage : PuzzlePiecePart
{
    private Vector3 dragPosition;
    private Following? following;
    private int defaultSpriteSortingOrder;

    public PuzzlePiece? PuzzlePiece
    {
        get;
        set
        {
            if (field is not null)
                field.OnStateChanged -= OnPieceStateChanged;
            field = value;
            if (value is not null)
                value.OnStateChanged += OnPieceStateChanged;
        }
    }

    /// <summary>The place where it waits to be dragged, and to which it returns.</summary>
    public Vector3 OriginalPosition { get; set; }

    /// <summary>Draws the piece, on the object that holds its collider; unless set, the first renderer below.</summary>
    public SpriteRenderer SpriteRenderer { get => field ??= Owner.RequireBelow<SpriteRenderer>(); set; }

    public State State
    {
        get => PuzzlePiece!.State;
        set => PuzzlePiece!.State = value;
    }

    public PuzzleConfiguration Configuration => PuzzlePiece!.Configuration;

    /// <summary>Where its silhouette is.</summary>
    public Vector3 TargetPostion => PuzzlePiece!.Silhouette.Position;

    public Sprite? Sprite
    {
        get => SpriteRenderer.Sprite;
        set => SpriteRenderer.Sprite = value;
    }

    /// <summary>Where the image was let go last, before it set off anywhere.</summary>
    public Vector3 ReleasePosition { get; private set; }

    /// <summary>The first finger, else the mouse, in the world at the image's own depth.</summary>
    public Vector3 MousePosition => DragFollow.PointerInWorld(Position.Z);

    public void OnPointerDown()
    {
        if (PuzzlePiece is not { State: State.InOriginalPlace } piece || piece.PuzzleController.State != Common.ActivityTasks.EActivityTaskState.Active)
            return;

        State = State.IsDragging;
        dragPosition = Position - MousePosition;
        piece.Raise(Type.PuzzlePieceDragStart);
        RunRoutine(following ??= new Following(this));
    }

    public void OnPointerUp()
    {
        if (PuzzlePiece is not { State: State.IsDragging } piece)
            return;

        ReleasePosition = Position;
        if (TryLockInTargetPlace(true))
            return;

        State = State.MoveToOriginalPlace;
        piece.Raise(Type.PuzzlePieceDragFinished);
    }

    /// <summary>Strictly nearer to its silhouette than the lock distance, in all three dimensions.</summary>
    public bool IsInAutolockRange() => Vector3.Distance(TargetPostion, Position) < Configuration.PuzzlePieceMinDistanceToLockInTargetPlace;

    public bool TryLockInTargetPlace(bool raiseEvents)
    {
        if (!IsInAutolockRange())
            return false;

        State = State.MoveToTargetPlace;
        if (raiseEvents)
            PuzzlePiece!.Raise(Type.PuzzlePieceMoveToTargetPlace);
        return true;
    }

    protected override void OnCreated()
    {
        defaultSpriteSortingOrder = SpriteRenderer.SortingOrder;
        following ??= new Following(this);
    }

    protected override void OnDestroyed() => PuzzlePiece = null;

    // Made once, as every pick-up starts it. The state change stops every routine of the image, this one with it.
    private sealed class Following(PuzzlePieceImage image) : Steps
    {
        protected override void Begin()
        {
        }

        protected override bool Next(out Wait wait)
        {
            image.Position = image.dragPosition + image.MousePosition;
            wait = Wait.EndOfFrame;
            return true;
        }
    }

    private void OnPieceStateChanged(State oldState, State currentState) =>
        SpriteRenderer.SortingOrder = currentState is State.IsDragging or State.MoveToOriginalPlace or State.MoveToTargetPlace
            ? Configuration.PuzzlePieceDragSortingOrder
            : defaultSpriteSortingOrder;
}

/// <summary>Hands the pointer's presses on the piece's outline to its image.</summary>
public sealed class PuzzlePieceImageCollider : Component, IPressHandler, IReleaseHandler
{
    public PuzzlePieceImage? Image { get => field ??= Owner.FindAbove<PuzzlePieceImage>(); set; }

    public void OnPointerDown(Pointer pointer) => Image?.OnPointerDown();

    public void OnPointerUp(Pointer pointer) => Image?.OnPointerUp();
}
