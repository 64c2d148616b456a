/*
 * Runs a jigsaw page: it decides which piece may be picked up, judges where it is let go, and
 * finishes the task when the last piece lands. Touches come in from the piece images, and the
 * controller answers by setting the piece's State, which starts the piece's own movement. Pieces
 * report each new state through RaisePuzzleEvent, which passes it to the listeners found at the
 * first initialization and last to OnEvent. The pieces must be linked and their starting positions
 * recorded before the images are moved to show the whole picture.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

public enum EPuzzleEventType
{
    PuzzlePieceStateChanged = 0,
    PieceImageRelasedOverWrongSilhouette = 1,
    ShowHint = 2,
    ShowQuickHint = 3,
}

/// <summary>What happened to a piece; what is set depends on the type.</summary>
public sealed class PuzzleEvent
{
    public EPuzzleEventType Type { get; set; }

    /// <summary>
    /// Set for state changes and both kinds of hint. It stays null for a release over a wrong
    /// silhouette, which sets the image and the silhouette below instead.
    /// </summary>
    public PuzzlePiece? PuzzlePiece { get; set; }

    public PuzzlePieceImage? PuzzlePieceImage { get; set; }

    public PuzzlePieceSilhouette? PuzzlePieceSilhouette { get; set; }
}

public interface IPuzzleEventListener
{
    void OnPuzzleEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent);
}

public interface IPuzzleInitializableObject
{
    void Initialize(PuzzleController puzzle);
}

public sealed class PuzzleConfiguration : TaskConfiguration
{
    public float PuzzlePieceMoveToTargetPlaceDuration { get; set; } = 0.25f;

    /// <summary>
    /// Replaces the duration above when a piece starts moving to its place while the task's state
    /// is Autocomplete.
    /// </summary>
    public float PuzzlePieceMoveToTargetPlaceDuringAutoCompleteDuration { get; set; } = 1;

    public float PuzzlePieceMoveToInitialPlaceDuration { get; set; } = 0.5f;

    public float PuzzlePieceMoveToInitalPlaceDuringResetDuration { get; set; } = 1;

    /// <summary>The share of the way to the finger that a held piece covers each frame.</summary>
    public float PuzzlePieceDragLerpParameter { get; set; } = 0.5f;

    /// <summary>A piece let go nearer than this to its place locks into it.</summary>
    public float MinDistanceToLockOnTargetPlace { get; set; } = 1;

    public float IntroductionPieceMovementDuration { get; set; } = 0.5f;

    public float ResetDuration { get; set; } = 0.5f;

    public float AutocompleteDuration { get; set; } = 1.5f;
}

/// <summary>
/// A picture cut into pieces: shown whole, scattered once the prompt has been said, and put together again by dragging each piece
/// onto its place, one at a time. The task hears its own events last, after every listener.
/// </summary>
public class PuzzleController : ATask, ITaskActiveState, ITaskFinishedState
{
    private PuzzlePieces? puzzlePieces;

    public delegate void OnPuzzleEventCallback(PuzzleController puzzle, PuzzleEvent puzzleEvent);

    public event OnPuzzleEventCallback? OnPuzzleEvent;

    public virtual List<SceneObject> HideShowObjects { get; set; } = [];

    /// <summary>
    /// Looked up below the owner at the first read and then kept; while nothing is found, each read
    /// searches again.
    /// </summary>
    public virtual PuzzlePieces? PuzzlePieces { get => puzzlePieces ??= Owner.FindBelow<PuzzlePieces>(); set => puzzlePieces = value; }

    public virtual PuzzleConfiguration? Config => Configuration as PuzzleConfiguration;

    /// <summary>
    /// True for no pieces at all, yet such a page does not finish by itself: OnEvent tests this
    /// only after a piece has landed.
    /// </summary>
    public override bool IsComplete => PuzzlePieces?.Pieces.TrueForAll(static piece => piece.State == EPuzzlePieceState.InTargetPlace) ?? true;

    public virtual void ActiveStateFrame(ITask task)
    {
    }

    public virtual void FinishedStateFrame(ITask task)
    {
    }

    public virtual void RaisePuzzleEvent(PuzzleEvent puzzleEvent) => OnPuzzleEvent?.Invoke(this, puzzleEvent);

    /// <summary>
    /// Runs inside the State setter of the piece that landed. The piece already has its new state
    /// by then, so the last one counts in IsComplete.
    /// </summary>
    public virtual void OnEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent)
    {
        if (State == ETaskState.Active && puzzleEvent is { Type: EPuzzleEventType.PuzzlePieceStateChanged, PuzzlePiece.State: EPuzzlePieceState.InTargetPlace }
            && IsComplete)
        {
            TaskFinish(null);
        }
    }

    /// <summary>Only one piece at a time, and only one that rests in its starting place.</summary>
    public virtual void OnPuzzlePieceImagePointerDown(PuzzlePiece piece)
    {
        // The comparison with false also refuses when there is no piece list. A piece still
        // gliding home does not block another from being picked up; only a dragged one does.
        if (State != ETaskState.Active || piece.State != EPuzzlePieceState.InInitialPlace
            || PuzzlePieces?.Pieces.Exists(static other => other.State == EPuzzlePieceState.IsDragged) != false)
        {
            return;
        }

        RaiseInternalEvent(ETaskInternalEventType.UserAction);
        piece.State = EPuzzlePieceState.IsDragged;
    }

    public virtual void OnPuzzlePieceImagePointerUp(PuzzlePiece piece)
    {
        // The task's state is not asked here, only the piece's, so a drag can end even after the
        // task has left the active state.
        if (piece.State != EPuzzlePieceState.IsDragged || piece.PieceImage is not { } image)
            return;

        RaiseInternalEvent(ETaskInternalEventType.UserAction);
        // Strictly nearer: with a limit of 1, a release at 0.8 locks and one at exactly 1 glides
        // back.
        if (image.DistanceToTargetPlace < (Config?.MinDistanceToLockOnTargetPlace ?? 1))
        {
            RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
            piece.State = EPuzzlePieceState.MovingToTargetPlace;
            return;
        }

        // Looks for the silhouette of another piece under the image's centre position, not under
        // the finger. The first one found raises a single error, however many overlap; with none
        // the piece goes back without an error.
        foreach (var collider in Physics.CollidersAt(image.Position.XY))
        {
            if (collider.Owner.Get<PuzzlePieceSilhouetteCollider>()?.PuzzlePieceSilhouette is { } silhouette && silhouette.PuzzlePiece != piece)
            {
                RaiseInternalEvent(ETaskInternalEventType.UserActionError);
                RaisePuzzleEvent(new PuzzleEvent
                {
                    Type = EPuzzleEventType.PieceImageRelasedOverWrongSilhouette,
                    PuzzlePieceImage = image,
                    PuzzlePieceSilhouette = silhouette,
                });
                break;
            }
        }

        piece.State = EPuzzlePieceState.MovingToInitialPlace;
    }

    public override void ShowTaskElements() => SetShown(true);

    public override void HideTaskElements() => SetShown(false);

    protected override void OnFirstTaskInitialize()
    {
        // Refresh ties images and silhouettes to their pieces, which the objects initialized next
        // rely on. Each image then records its current position as its starting place, so this has
        // to happen while the images still lie scattered.
        PuzzlePieces?.Refresh();
        foreach (var initializable in Owner.FindAllBelow<IPuzzleInitializableObject>())
            initializable.Initialize(this);
        foreach (var listener in Owner.FindAllBelow<IPuzzleEventListener>())
            OnPuzzleEvent += listener.OnPuzzleEvent;
        // Subscribed last because OnEvent may finish the task, and the other listeners should hear
        // of the landed piece before that.
        OnPuzzleEvent += OnEvent;
        if (PuzzlePieces is not { Pieces.Count: > 0 })
            Log.Warning($"PuzzleController {Owner.Name}: there are no pieces, so the page never finishes");
    }

    /// <summary>The picture shown whole.</summary>
    protected override void OnTaskIntialize()
    {
        // Only the images move here. The states are left alone until the introduction has
        // scattered the pieces.
        foreach (var piece in PuzzlePieces?.Pieces ?? [])
        {
            if (piece.PieceImage is { } image)
                image.Position = image.TargetPosition;
        }
    }

    private void SetShown(bool shown)
    {
        foreach (var shownObject in HideShowObjects)
        {
            if (shownObject.Alive() is { } alive)
                alive.IsActive = shown;
        }
    }
}
