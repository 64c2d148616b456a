/*
 * Holds the pieces of the puzzle, their images and silhouettes, and the small components that
 * react to them. A touch goes from the image's collider to the image and on to the controller,
 * which sets the piece's State. That setter drives the rest: it raises an event for the listeners,
 * stops the running movement and starts the one that fits the new state, and a finished glide sets
 * the next state itself. PuzzlePieces.Refresh has to link image, silhouette and piece first, since
 * positions and distances are found through those links.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

/// <summary>
/// A piece goes from InInitialPlace to IsDragged when touched, then through MovingToTargetPlace to
/// InTargetPlace, or through MovingToInitialPlace back to InInitialPlace. Only InInitialPlace can
/// be picked up and only InTargetPlace counts as done. Unknown is the value before the introduction
/// and during an assembly of the whole picture.
/// </summary>
public enum EPuzzlePieceState
{
    Unknown = 0,
    InInitialPlace = 1,
    MovingToInitialPlace = 2,
    InTargetPlace = 3,
    MovingToTargetPlace = 4,
    IsDragged = 5,
}

/// <summary>The pieces below it, each tied to its image and its silhouette.</summary>
public sealed class PuzzlePieces : Component, IPuzzleInitializableObject
{
    public List<PuzzlePiece> Pieces { get; } = [];

    public List<PuzzlePieceImage> PieceImages { get; set; } = [];

    public List<PuzzlePieceSilhouette> PieceSilhouettes { get; set; } = [];

    public void Initialize(PuzzleController puzzle)
    {
    }

    public void Refresh()
    {
        // The lists are emptied first, so a second call rebuilds them instead of doubling the
        // entries.
        Pieces.Clear();
        PieceImages.Clear();
        PieceSilhouettes.Clear();
        Pieces.AddRange(Owner.FindAllBelow<PuzzlePiece>());
        foreach (var piece in Pieces)
        {
            // Either may be missing: the piece then keeps null for it and still stays in Pieces,
            // so code that walks the pieces has to test for an image.
            var image = piece.Owner.FindBelow<PuzzlePieceImage>();
            var silhouette = piece.Owner.FindBelow<PuzzlePieceSilhouette>();
            (piece.PieceImage, piece.PieceSilhouette) = (image, silhouette);
            if (image is not null)
            {
                image.PuzzlePiece = piece;
                PieceImages.Add(image);
            }

            if (silhouette is not null)
            {
                silhouette.PuzzlePiece = piece;
                PieceSilhouettes.Add(silhouette);
            }
        }
    }
}

/// <summary>One piece: its image the child drags, and its silhouette where it belongs.</summary>
public class PuzzlePiece : Component, IPuzzleInitializableObject
{
    public virtual EPuzzlePieceState State
    {
        get;
        set
        {
            // Setting the same state again raises no event and does not restart a running
            // movement.
            if (field == value)
                return;

            field = value;
            OnStateChanged();
        }
    }

    public virtual PuzzleController? Puzzle { get; set; }

    public virtual PuzzleConfiguration? Configuration => Puzzle?.Configuration as PuzzleConfiguration;

    public virtual PuzzlePieceImage? PieceImage { get; set; }

    public virtual PuzzlePieceSilhouette? PieceSilhouette { get; set; }

    public virtual void Initialize(PuzzleController puzzle) => Puzzle = puzzle;

    /// <summary>Every listener hears the new state before any move starts.</summary>
    public virtual void OnStateChanged()
    {
        // The listeners run to their end here, and for the last piece that includes the controller
        // finishing the task. State is read again in the switch below, so if a listener changes
        // it, the movement started is the one for the latest state.
        Puzzle?.RaisePuzzleEvent(new PuzzleEvent { Type = EPuzzleEventType.PuzzlePieceStateChanged, PuzzlePiece = this });
        // One routine at most may move the image. When a glide sets the next state as its last
        // step, this stops nothing that still has work to do.
        StopAllRoutines();
        // Default durations serve a piece that has no puzzle or whose configuration is of another
        // type.
        var config = Configuration ?? new PuzzleConfiguration();
        switch (State)
        {
            case EPuzzlePieceState.IsDragged:
                StartRoutine(DragRoutine());
                break;
            case EPuzzlePieceState.MovingToTargetPlace:
                StartRoutine(MoveToTargetPositionRoutine(Puzzle?.State == ETaskState.Autocomplete
                    ? config.PuzzlePieceMoveToTargetPlaceDuringAutoCompleteDuration
                    : config.PuzzlePieceMoveToTargetPlaceDuration));
                break;
            case EPuzzlePieceState.MovingToInitialPlace:
                StartRoutine(MoveToInitialPositionRoutine(Puzzle?.State == ETaskState.Reset
                    ? config.PuzzlePieceMoveToInitalPlaceDuringResetDuration
                    : config.PuzzlePieceMoveToInitialPlaceDuration));
                break;
        }
    }

    /// <summary>Covers a fixed share of the way to the finger each frame, whatever the frame's length.</summary>
    public virtual IEnumerable<Wait> DragRoutine()
    {
        var image = PieceImage!;
        // With a share of 0.5, an image 8 units from a resting finger is 4, then 2, then 1 unit
        // away after three frames. The clamp keeps a setting above 1 from overshooting and one
        // below 0 from moving away.
        var share = Math.Clamp(Configuration?.PuzzlePieceDragLerpParameter ?? 0.5f, 0, 1);
        // Has no end of its own; the next change of state stops it.
        while (true)
        {
            var finger = Camera.Required.ScreenToWorld(Input.Pointer.Position);
            var at = image.Position;
            // Only X and Y follow the finger. Z is kept, so dragging does not change the image's
            // depth.
            image.Position = new(Vector2.Lerp(at.XY, finger, share), at.Z);
            yield return Wait.EndOfFrame;
        }
    }

    public virtual IEnumerable<Wait> MoveToTargetPositionRoutine(float duration)
    {
        yield return Wait.For(Gliding(duration, PieceImage!.TargetPosition));
        // Set only after the glide is over, so listeners hear of a landed piece when its image is
        // exactly on the target.
        State = EPuzzlePieceState.InTargetPlace;
    }

    public virtual IEnumerable<Wait> MoveToInitialPositionRoutine(float duration)
    {
        yield return Wait.For(Gliding(duration, PieceImage!.InitialPosition));
        State = EPuzzlePieceState.InInitialPlace;
    }

    // The first frame already moves; a glide of no time ends at once.
    private IEnumerable<Wait> Gliding(float duration, Vector3 target)
    {
        var image = PieceImage!;
        var start = image.Position;
        // The start is fixed before the loop, so the image moves evenly: with a duration of 0.25
        // and frames of 0.05, each frame covers a fifth of the way.
        for (var t = 0f; t < duration;)
        {
            t += Time.Delta;
            image.Position = Vector3.Lerp(start, target, Math.Clamp(t / duration, 0, 1));
            yield return Wait.EndOfFrame;
        }

        image.Position = target;
    }
}

/// <summary>The piece the child drags. Where the page puts it is where it starts, scattered.</summary>
public class PuzzlePieceImage : Component, IPuzzleInitializableObject
{
    public virtual PuzzleController? Puzzle { get; set; }

    public virtual PuzzlePiece? PuzzlePiece { get; set; }

    public virtual PuzzlePieceSilhouette? PieceSilhouette => PuzzlePiece?.PieceSilhouette;

    public required Renderer PieceRenderer { get; init; }

    public virtual Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    public virtual Vector3 Scale { get => Owner.LocalScale; set => Owner.LocalScale = value; }

    public virtual Vector3 LossyScale => Owner.WorldScale;

    /// <summary>
    /// Recorded in Initialize from where the image stands at that moment, and used as the end of
    /// the introduction and of each glide back.
    /// </summary>
    public virtual Vector3 InitialPosition { get; set; }

    /// <summary>Its silhouette's place, in the whole picture.</summary>
    public virtual Vector3 TargetPosition => PieceSilhouette?.Position ?? Position;

    /// <summary>
    /// Measured in the plane, so a difference in depth does not keep a piece from locking. An image
    /// at X 3, Y 4 with its target at 0, 0 is 5 away, whatever the Z values. Without a silhouette
    /// the distance is 0, so the piece locks wherever it is let go, given a limit above 0.
    /// </summary>
    public virtual float DistanceToTargetPlace => Vector2.Distance(Position.XY, TargetPosition.XY);

    public virtual void Initialize(PuzzleController puzzle)
    {
        Puzzle = puzzle;
        InitialPosition = Position;
    }

    public virtual void OnPointerDown()
    {
        if (PuzzlePiece is { } piece)
            Puzzle?.OnPuzzlePieceImagePointerDown(piece);
    }

    public virtual void OnPointerUp()
    {
        if (PuzzlePiece is { } piece)
            Puzzle?.OnPuzzlePieceImagePointerUp(piece);
    }
}

/// <summary>Where a piece belongs, in the whole picture.</summary>
public class PuzzlePieceSilhouette : Component, IPuzzleInitializableObject
{
    public virtual PuzzlePiece? PuzzlePiece { get; set; }

    public virtual PuzzlePieceImage? PieceImage => PuzzlePiece?.PieceImage;

    public Renderer? SilhouetteRenderer { get; init; }

    public virtual Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    public virtual Vector3 Scale { get => Owner.LocalScale; set => Owner.LocalScale = value; }

    public virtual Vector3 LossyScale => Owner.WorldScale;

    public virtual void Initialize(PuzzleController puzzle)
    {
    }
}

/// <summary>The touch area of a piece's image.</summary>
public sealed class PuzzlePieceImageCollider : Component, IPressHandler, IReleaseHandler
{
    public required PuzzlePieceImage PieceImage { get; set; }

    public void OnPointerDown(Pointer pointer) => PieceImage.OnPointerDown();

    public void OnPointerUp(Pointer pointer) => PieceImage.OnPointerUp();
}

/// <summary>Marks a collider as a silhouette's, for the test of a piece let go over the wrong place.</summary>
public sealed class PuzzlePieceSilhouetteCollider : Component
{
    /// <summary>
    /// Reached from the collider's owner when a piece is let go, and compared by its piece, so a
    /// piece's own silhouette does not count as a wrong one.
    /// </summary>
    public required PuzzlePieceSilhouette PuzzlePieceSilhouette { get; set; }
}

/// <summary>Draws a moving piece over the resting ones, and a placed piece under them.</summary>
public sealed class PuzzlePieceImageLayerController : Component, IPuzzleEventListener
{
    public required PuzzlePieceImage PieceImage { get; set; }

    public int SortingOrderInTargetPlace { get; set; } = 1;

    public int SortingOrderIsMoving { get; set; } = 20;

    public int SortingOrderDefault { get; set; } = 10;

    public void OnPuzzleEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent)
    {
        // Each of these components hears the events of all pieces, so it keeps only the state
        // changes of its own. An image drawn by another kind of renderer is left as it is.
        if (puzzleEvent.Type != EPuzzleEventType.PuzzlePieceStateChanged || puzzleEvent.PuzzlePiece is not { } piece
            || piece != PieceImage.PuzzlePiece || PieceImage.PieceRenderer is not SpriteRenderer sprite)
        {
            return;
        }

        // With the defaults, a placed piece is drawn at 1, a resting one at 10 and the others at
        // 20, which covers dragging, both glides and Unknown.
        sprite.SortingOrder = piece.State switch
        {
            EPuzzlePieceState.InTargetPlace => SortingOrderInTargetPlace,
            EPuzzlePieceState.InInitialPlace => SortingOrderDefault,
            _ => SortingOrderIsMoving,
        };
    }
}

/// <summary>Plays a piece's hints, its refusal and its lift, on its image and its silhouette.</summary>
public sealed class PuzzlePieceAnimator : Component, IPuzzleEventListener
{
    public const string AnimTrigger_Hint = "Hint";
    public const string AnimTrigger_QuickHint = "QuickHint";
    public const string AnimTrigger_Error = "Error";
    public const string AnimParameter_IsDragged = "IsDragged";

    public Animator? ImageAnimator { get; set; }

    public Animator? SilhouetteAnimator { get; set; }

    public required PuzzlePiece Piece { get; set; }

    public void OnPuzzleEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent)
    {
        // Handled before the test of the piece below, because this event names no piece and would
        // be dropped there. Two animators answer it: the one whose image was let go, and the one
        // whose silhouette lay under it.
        if (puzzleEvent.Type == EPuzzleEventType.PieceImageRelasedOverWrongSilhouette)
        {
            if (puzzleEvent.PuzzlePieceImage is { } image && image == Piece.PieceImage)
                ImageAnimator?.SetTrigger(AnimTrigger_Error);
            if (puzzleEvent.PuzzlePieceSilhouette is { } silhouette && silhouette == Piece.PieceSilhouette)
                SilhouetteAnimator?.SetTrigger(AnimTrigger_Error);
            return;
        }

        if (puzzleEvent.PuzzlePiece != Piece)
            return;

        switch (puzzleEvent.Type)
        {
            case EPuzzleEventType.ShowHint:
                ImageAnimator?.SetTrigger(AnimTrigger_Hint);
                SilhouetteAnimator?.SetTrigger(AnimTrigger_Hint);
                break;
            case EPuzzleEventType.ShowQuickHint:
                ImageAnimator?.SetTrigger(AnimTrigger_QuickHint);
                SilhouetteAnimator?.SetTrigger(AnimTrigger_QuickHint);
                break;
            case EPuzzleEventType.PuzzlePieceStateChanged:
                // Written at each change of state, so leaving IsDragged also clears the flag.
                ImageAnimator?.SetBoolean(AnimParameter_IsDragged, Piece.State == EPuzzlePieceState.IsDragged);
                break;
        }
    }
}
