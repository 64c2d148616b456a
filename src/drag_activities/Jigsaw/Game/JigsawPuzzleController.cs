using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.DragAndDrop;
using PieceState = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePiece.EState;
using TaskState = Velmo.Joyloft.Common.ActivityTasks.EActivityTaskState;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>
/// The jigsaw's game: it builds a board for a run configuration, decides where a dropped piece goes, refills the bar and sees the
/// end. It is its own hint, reset and autocomplete, and it sets the task's states itself; the pieces only announce what they do.
/// </summary>
public sealed partial class JigsawPuzzleController
    : ActivityTask, IEventListener<JigsawPuzzleEvent>, IActivityTaskAutocomplete, IActivityTaskSoftReset, IActivityTaskHints
{
    /// <summary>
    /// Pieces' pictures cut at once, each on a core of its own; no more, so that the cores that draw the screen are left alone. The
    /// main thread sends at most as many to the GPU in a frame.
    /// </summary>
    private const int CutsAtOnce = 3;

    private readonly List<Texture> made = [];
    private readonly List<(JigsawPuzzlePiece Piece, JigsawPuzzlePieceInfo Info)> uncut = [];

    // Made with the game, as the first drop near another piece's place would otherwise make it.
    private readonly Func<JigsawPuzzlePiece, Vector3> silhouetteOf = static piece => piece.BoardSilhouette!.Position;
    private ActivityTaskActionCallback? resetCallback;
    private ActivityTaskActionCallback? autocompleteCallback;

    /// <summary>Its scale is 1 whenever a board is built, and pulses at the finish.</summary>
    public required SceneObject BoardObject { get; init; }

    /// <summary>The picture behind the board, tinted to show it faintly, clear to hide it, and white to show it whole.</summary>
    public required SpriteRenderer BackgroundImageRenderer { get; init; }

    public required SceneObject PiecesRoot { get; init; }

    /// <summary>Off the screen, where the pieces wait that the bar has no room for yet.</summary>
    public required SceneObject InactivePiecesRoot { get; init; }

    public required SceneObject PiecesSilhouettesRoot { get; init; }

    /// <summary>In shuffled order, which decides who starts in the bar, who refills it and whom a hint shows.</summary>
    public List<JigsawPuzzlePiece> Pieces { get; } = [];

    public JigsawPuzzleRunConfiguration? RunConfiguration { get; private set; }

    public bool IsResetting { get; set; }

    public bool IsInitializing { get; set; }

    public JigsawPuzzleSO? Puzzle => RunConfiguration?.Puzzle;

    public GridSize BoardSize => RunConfiguration?.BoardSize ?? default;

    public bool IsFinished => State == TaskState.Finished;

    public JigsawPuzzleConfiguration Configuration => JigsawPuzzleConfiguration.Required;

    /// <summary>Its position is the board's middle.</summary>
    public SceneObject BoardBackgroundRoot => JigsawPuzzleBoard.Required.Owner;

    public int CountPiecesNotInPlace
    {
        get
        {
            var count = 0;
            foreach (var piece in Pieces)
                count += piece.State == PieceState.InPlace ? 0 : 1;
            return count;
        }
    }

    public bool ShowSilhouettes
    {
        get;
        set
        {
            field = value;
            foreach (var piece in Pieces)
                piece.ShowSilhouette = value;
        }
    } = true;

    public bool ShowBackground
    {
        get;
        set
        {
            field = value;
            BackgroundImageRenderer.Color = value ? Configuration.BackgroundTintColor : Color.White.WithAlpha(0);
        }
    } = true;

    /// <summary>Builds the board and starts the opening. A board that cannot be built is logged and left empty.</summary>
    public void Initialize(JigsawPuzzleRunConfiguration runConfiguration)
    {
        State = TaskState.Initialization;
        StopAllRoutines();
        Textures.ReleaseUnused();
        RunConfiguration = runConfiguration;
        if (!CreateBoard(runConfiguration))
            return;

        JigsawPuzzleEvent.Raise(Type.PuzzleInitialized);
        StartRoutine(CutPictures(runConfiguration.PuzzleTexture!));
        StartRoutine(InitializationAnimation());
    }

    public void ChangeShowSilhouettes() => ShowSilhouettes = !ShowSilhouettes;

    public void ChangeShowBackground() => ShowBackground = !ShowBackground;

    /// <summary>Starts again at the board's own size.</summary>
    public void ReloadPuzzle() => ReloadPuzzle(BoardSize);

    /// <summary>Starts again at another size, keeping the picture and the two switches; a finished board is rebuilt at once.</summary>
    public void ReloadPuzzle(GridSize boardSize) => Reset(new JigsawPuzzleRunConfiguration
    {
        Puzzle = Puzzle,
        PuzzleBundle = RunConfiguration?.PuzzleBundle,
        BoardSize = boardSize,
        ShowPuzzleBackground = ShowBackground,
        ShowSilhouettesOfPieces = ShowSilhouettes,
    });

    public void OnEvent(JigsawPuzzleEvent data)
    {
        switch (data.Type)
        {
            case Type.PuzzleFinishAnimationFinished:
                FinishDialog.ShowIfOffered();
                break;
            case Type.PieceDragFinished when data.Piece is { } piece:
                Drop(piece);
                break;
            case Type.PieceStateChanged when data.Piece is { } piece:
                if (piece.State == PieceState.InPlace)
                    FillEmptySelectionBarPlace(piece.SelectionBarPlace);
                if (CountPiecesNotInPlace == 0)
                    Finish();
                break;
        }
    }

    /// <summary>Takes the first parked piece into the place, which a piece that went home has freed.</summary>
    public void FillEmptySelectionBarPlace(JigsawPuzzlePieceSelectionBarPlace? place)
    {
        if (place is null)
            return;

        if (place.Piece is { } holder)
            (holder.SelectionBarPlace, place.Piece) = (null, null);

        if (Pieces.Find(static piece => piece.State == PieceState.Inactive) is not { } parked)
            return;

        (place.Piece, parked.SelectionBarPlace) = (parked, place);
        parked.State = PieceState.MovingToSelectionPlace;
    }

    public void Finish() => StartRoutine(FinishAnimation());

    /// <summary>Points at the first piece that rests in the bar; with none there, nothing happens.</summary>
    public void ShowHint()
    {
        if (CountPiecesNotInPlace > 0 && Pieces.Find(static piece => piece.State == PieceState.InSelectionPlace) is { } piece)
            JigsawPuzzleEvent.Raise(Type.ShowHint, piece);
    }

    /// <summary>Sends every piece home, wherever it is: the last to arrive starts the finish.</summary>
    public void Autocomplete()
    {
        JigsawPuzzleEvent.Raise(Type.PuzzleAutocomplete);
        foreach (var piece in Pieces.ToList())
        {
            if (piece.State != PieceState.InPlace)
                piece.State = PieceState.MovingToTargetPlace;
        }
    }

    /// <summary>Plays the reset, then builds the board anew; a finished board is rebuilt at once.</summary>
    /// <param name="runConfiguration">None for the board's own.</param>
    public void Reset(JigsawPuzzleRunConfiguration? runConfiguration)
    {
        runConfiguration ??= RunConfiguration;
        if (runConfiguration is null)
            return;

        autocompleteCallback = null;
        if (State == TaskState.Finished)
        {
            Initialize(runConfiguration);
            return;
        }

        State = TaskState.Reset;
        JigsawPuzzleEvent.Raise(Type.PuzzleReset);
        StopAllRoutines();
        StartRoutine(ResetRoutine(runConfiguration));
    }

    public bool TaskHintCanBeShown(IActivityTask task) => CountPiecesNotInPlace > 0;

    /// <summary>The hint is over as soon as it is shown, so the task is active again at once.</summary>
    public ICancelable? ShowTaskHint(IActivityTask task, ActivityTaskActionCallback callback)
    {
        ShowHint();
        callback(ActivityTaskActionResult.OK);
        return null;
    }

    /// <summary>Not while the opening or a reset runs: the opening would scatter pieces that had gone home, after the finish.</summary>
    public bool IsTaskAutocompleteSupported(IActivityTask task) => CountPiecesNotInPlace > 0 && !IsInitializing && !IsResetting;

    /// <summary>Answers when the finish has made the task finished. Refused where it is not supported, and then never answers.</summary>
    public ICancelable? TaskAutocomplete(IActivityTask task, ActivityTaskActionCallback callback)
    {
        if (!IsTaskAutocompleteSupported(task))
            return null;

        autocompleteCallback = callback;
        Autocomplete();
        return null;
    }

    public bool IsTaskSoftResetSupported(IActivityTask task) => RunConfiguration is not null;

    /// <summary>Answers when the new board's opening is over.</summary>
    public ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback)
    {
        resetCallback = callback;
        Reset(null);
        return null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen();
    }

    protected override void OnDestroyed()
    {
        ClearPiecesAndSilhouettes();
        RunConfiguration?.PuzzleBundle?.Unload(withTakenAssets: true);
    }

    // Tested where the finger let go, before the flight back has moved the piece.
    private void Drop(JigsawPuzzlePiece piece)
    {
        var (released, near) = (piece.Position, Configuration.MinDistanceForAutoLock);
        if (piece.DistanceToTargetPosition < near)
        {
            piece.State = PieceState.MovingToTargetPlace;
            return;
        }

        piece.State = PieceState.MovingToSelectionPlace;
        if (NearTargets.FirstOtherWithin(Pieces, piece, released, near, silhouetteOf) is { } other)
            piece.RaiseReleasedOver(other);
    }

    private void CallBack(ref ActivityTaskActionCallback? callback)
    {
        var pending = callback;
        callback = null;
        pending?.Invoke(ActivityTaskActionResult.OK);
    }
}
