using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.DragAndDrop;
using PieceState = Velmo.Joyloft.Puzzles.PuzzlePiece.EState;
using TaskState = Velmo.Joyloft.Common.ActivityTasks.EActivityTaskState;
using Type = Velmo.Joyloft.Puzzles.EPuzzleEventType;

namespace Velmo.Joyloft.Puzzles;

/// <summary>
/// The shape puzzle's task. It builds the picture from a record, shows it whole and sends the pieces to where they wait, tells a drop
/// on the wrong place, wins once every piece sits in its place, and gives the hint, the reset and the autocomplete. A reset or an
/// autocomplete first stops whatever the controller runs, the win included, so that neither can be undone by what was under way.
/// </summary>
public sealed class PuzzleController : ActivityTask, IEventListener<PuzzleEvent>, IActivityTaskAutocomplete, IActivityTaskSoftReset, IActivityTaskHints
{
    private static readonly ActivityTaskActionCallback Ignored = static _ => { };

    private readonly List<Collider> underDrop = [];

    /// <summary>Read by the sounds; no routine sets it.</summary>
    public bool IsResetting { get; set; }

    /// <summary>Read by the sounds; no routine sets it.</summary>
    public bool IsInitializing { get; set; }

    public PuzzleSO? Puzzle { get; private set; }

    /// <summary>The parent of the three roots below, whose uniform scale <see cref="PiecesRootScaling"/> reads and writes.</summary>
    public required SceneObject PiecesRoot { get; init; }

    public required SceneObject PuzzlePiecesRoot { get; init; }

    public required SceneObject ImagePiecesRoot { get; init; }

    public required SceneObject ImagesRoot { get; init; }

    /// <summary>Carries a <see cref="PuzzlePieceSilhouette"/>.</summary>
    public required ITemplate PieceSilhouetteTemplate { get; init; }

    /// <summary>Carries a <see cref="PuzzlePieceImage"/>.</summary>
    public required ITemplate PieceImageTemplate { get; init; }

    /// <summary>Carries a sprite renderer for a decoration.</summary>
    public required ITemplate PpImageTemplate { get; init; }

    public required PuzzleFrame PuzzleFrame { get; init; }

    public List<PuzzlePiece> Pieces { get; } = [];

    public List<SceneObject> Images { get; } = [];

    public PuzzleConfiguration Configuration { get; private set; } = null!;

    public float InitializationAnimationImageShowDuration { get; set; } = 1;

    public float ShortInitializationAnimationImageShowDuration { get; set; } = 0.25f;

    public float InitializationAnimationMoveToOriginalPlacesDuration { get; set; } = 0.5f;

    public bool IsPuzzleFinished => State == TaskState.Finished;

    /// <summary>True for a puzzle without pieces.</summary>
    public bool AreAllPieciesLockedInTargetPlace => Pieces.TrueForAll(static piece => piece.State == PieceState.InTargetPlace);

    /// <summary>True for a puzzle without pieces.</summary>
    public bool AreAllPiecesInOriginalPlace => Pieces.TrueForAll(static piece => piece.State == PieceState.InOriginalPlace);

    public float PiecesRootScaling
    {
        get => PiecesRoot.LocalScale.X;
        set => PiecesRoot.LocalScale = new Vector3(value);
    }

    /// <summary>Builds the puzzle's pictures, each piece first shown on its own silhouette, and starts the opening.</summary>
    public void Load(PuzzleSO puzzle, bool shortInitializationAnimation)
    {
        DeleteAllPieces();
        Puzzle = puzzle;
        var scale = new Vector3(PuzzleFrame.Size * puzzle.Scale);
        foreach (var record in puzzle.Pieces)
        {
            var target = PuzzleFrame.ToWorld(record.ImagePosition);
            var silhouette = Placed(PieceSilhouetteTemplate, ImagePiecesRoot, target).Require<PuzzlePieceSilhouette>();
            var image = Placed(PieceImageTemplate, PuzzlePiecesRoot, target).Require<PuzzlePieceImage>();
            var piece = new PuzzlePiece { Silhouette = silhouette, Image = image, PuzzleController = this };
            (image.PuzzlePiece, silhouette.PuzzlePiece) = (piece, piece);
            piece.State = PieceState.InOriginalPlace;
            piece.Initialize(record.Sprite, PuzzleFrame.ToWorld(record.PuzzlePosition.XY));
            piece.MakeEvents();
            Pieces.Add(piece);
        }

        // What a drop lies over are the pieces' images and silhouettes, each with a collider: the list has room for all of them.
        underDrop.EnsureCapacity(2 * Pieces.Count);

        foreach (var record in puzzle.Images)
        {
            var decoration = Placed(PpImageTemplate, ImagesRoot, PuzzleFrame.ToWorld(record.ImagePosition));
            decoration.RequireBelow<SpriteRenderer>().Sprite = record.Sprite;
            Images.Add(decoration);
        }

        State = TaskState.Initialization;
        StartRoutine(_InitializationAnimation(shortInitializationAnimation));

        SceneObject Placed(ITemplate template, SceneObject root, Vector3 at)
        {
            var copy = template.Spawn(root, position: at);
            copy.LocalScale = scale;
            return copy;
        }
    }

    public void DeleteAllPieces()
    {
        foreach (var piece in Pieces)
        {
            piece.Silhouette.Owner.Destroy();
            piece.Image.Owner.Destroy();
        }

        Pieces.Clear();
        foreach (var image in Images)
            image.Destroy();
        Images.Clear();
    }

    public void InitializationAnimation(bool shortInitializationAnimation) => StartRoutine(_InitializationAnimation(shortInitializationAnimation));

    public void OnEvent(PuzzleEvent data)
    {
        if (data.PuzzleController != this)
            return;

        switch (data.Type)
        {
            case Type.PuzzlePieceInTargetPlace when AreAllPieciesLockedInTargetPlace:
                State = TaskState.Finished;
                break;
            case Type.PuzzlePieceDragFinished when Configuration.HighlightWrongPuzzlePiecePosition && data.PuzzlePiece is { } piece:
                HighlightWrongPlace(piece);
                break;
            case Type.PuzzleFinished:
                StartRoutine(WinSequence());
                break;
        }
    }

    public IEnumerable<Wait> WinSequence()
    {
        PuzzleEvent.Raise(Type.SceneWinAnimationStart, this);
        yield return Wait.Seconds(Configuration.WinSequenceDelay);
        Configuration.WinAnimation?.Play();
        for (var t = 0f; t < Configuration.WinSequenceDuration; t += Time.Delta)
            yield return Wait.EndOfFrame;

        FinishDialog.ShowIfOffered();
        PuzzleEvent.Raise(Type.SceneWinAnimationFinish, this);
    }

    /// <summary>No once the puzzle is done: there is nothing left to complete, and the win must not start again.</summary>
    public bool IsTaskAutocompleteSupported(IActivityTask task) => State != TaskState.Finished;

    public ICancelable? TaskAutocomplete(IActivityTask task, ActivityTaskActionCallback callback)
    {
        var action = new CancelableAction();
        StopEverything();
        StartRoutine(_TaskAutocomplete(action, callback));
        return action;
    }

    public bool IsTaskSoftResetSupported(IActivityTask task) => true;

    public ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback)
    {
        var action = new CancelableAction();
        StopEverything();
        StartRoutine(_TaskSoftReset(action, callback));
        return action;
    }

    public bool TaskHintCanBeShown(IActivityTask task) => State == TaskState.Active && !AreAllPieciesLockedInTargetPlace;

    public ICancelable? ShowTaskHint(IActivityTask task, ActivityTaskActionCallback callback)
    {
        var action = new CancelableAction();
        StartRoutine(_ShowTaskHint(action, callback));
        return action;
    }

    /// <summary>Completes the puzzle without the task's action around it.</summary>
    public void Autocomplete() => TaskAutocomplete(this, Ignored);

    /// <summary>The first piece, in record order, that waits to be dragged.</summary>
    public PuzzlePiece? GetPieceForHint() => Pieces.Find(static piece => piece.State == PieceState.InOriginalPlace);

    protected override void OnCreated()
    {
        base.OnCreated();
        Configuration = Owner.Require<PuzzleConfiguration>();
        OnTaskStateChange += OnPuzzleTaskStateChange;
        TaskAutocompleteManager = this;
        TaskSoftResetManager = this;
        TaskHintManager = this;
        this.Listen();
    }

    private IEnumerable<Wait> _InitializationAnimation(bool shortInitializationAnimation)
    {
        PuzzleEvent.Raise(Type.SceneInitializationAnimationStart, this);
        var showing = shortInitializationAnimation ? ShortInitializationAnimationImageShowDuration : InitializationAnimationImageShowDuration;
        yield return Wait.For(StartWait.TimeOrPress(showing));

        yield return Wait.For(CompoundingApproach.Run(InitializationAnimationMoveToOriginalPlacesDuration, f =>
        {
            foreach (var piece in Pieces)
                piece.Image.Position = CompoundingApproach.Toward(piece.Image.Position, piece.Image.OriginalPosition, f);
        }));

        foreach (var piece in Pieces)
            piece.State = PieceState.MoveToOriginalPlace;
        PuzzleEvent.Raise(Type.SceneInitializationAnimationFinish, this);
        State = TaskState.Active;
    }

    private IEnumerable<Wait> _TaskAutocomplete(CancelableAction action, ActivityTaskActionCallback callback)
    {
        foreach (var piece in Pieces)
            piece.State = PieceState.Autocomplete;
        State = TaskState.Autocomplete;
        return Awaiting(() => AreAllPieciesLockedInTargetPlace, action, callback, () => State = TaskState.Finished);
    }

    private IEnumerable<Wait> _TaskSoftReset(CancelableAction action, ActivityTaskActionCallback callback)
    {
        PuzzleEvent.Raise(Type.SceneResetAnimationStart, this);
        SendAllHome();
        State = TaskState.Reset;
        return Awaiting(() => AreAllPiecesInOriginalPlace, action, callback, () =>
        {
            PuzzleEvent.Raise(Type.SceneResetAniamtionFinish, this);
            State = TaskState.Active;
        });
    }

    // Checks once a frame, the first time at once: done reports OK and finishes; cancelled reports so and sends the pieces home.
    private IEnumerable<Wait> Awaiting(Func<bool> isDone, CancelableAction action, ActivityTaskActionCallback callback, Action finish)
    {
        while (true)
        {
            if (isDone())
            {
                callback(ActivityTaskActionResult.OK);
                finish();
                yield break;
            }

            if (action.IsCanceled)
            {
                callback(new ActivityTaskActionResult(ActivityTaskActionResult.EType.Canceled));
                State = TaskState.Active;
                SendAllHome();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    // Always runs to its end: the action it returned is never read.
    private IEnumerable<Wait> _ShowTaskHint(CancelableAction action, ActivityTaskActionCallback callback)
    {
        State = TaskState.Hint;
        if (GetPieceForHint() is { } piece)
        {
            piece.ShowHint();
            PuzzleEvent.Raise(Type.PuzzleHint, this, piece);
            yield return Wait.Seconds(1);
        }

        callback(ActivityTaskActionResult.OK);
        State = TaskState.Active;
    }

    private void StopEverything()
    {
        StopAllRoutines();
        Configuration.WinAnimation?.Stop();
    }

    private void SendAllHome()
    {
        foreach (var piece in Pieces)
            piece.State = PieceState.MoveToOriginalPlace;
    }

    // Where the image was let go: by now it has taken its first step home, which may have carried it off the place it was dropped on.
    private void HighlightWrongPlace(PuzzlePiece dropped)
    {
        underDrop.Clear();
        Physics.CollidersAt(dropped.Image.ReleasePosition.XY, underDrop);
        foreach (var collider in underDrop)
        {
            if (collider.Owner.Get<PuzzlePieceSilhouetteCollider>()?.Silhouette is not { } silhouette || silhouette == dropped.Silhouette)
                continue;

            silhouette.OnWrongPiece();
            dropped.ShowWrongImageAnimation();
            dropped.Raise(Type.PuzzlePieceReleasedOverWrongPlace);
            return;
        }
    }

    private void OnPuzzleTaskStateChange(IActivityTask task, TaskState state)
    {
        PuzzleEvent.Raise(Type.PuzzleStateChanged, this);
        if (state == TaskState.Finished)
            PuzzleEvent.Raise(Type.PuzzleFinished, this);
    }

    /// <summary>Returned by every hint, reset and autocomplete; cancelling an autocomplete or a reset sends the pieces home.</summary>
    public sealed class CancelableAction : ICancelable
    {
        public bool IsCanceled { get; private set; }

        public void Cancel() => IsCanceled = true;
    }
}
