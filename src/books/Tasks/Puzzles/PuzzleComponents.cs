/*
 * Supplies the phases and helpers of the puzzle task: introduction, finalization, hints, tutorial,
 * autocomplete, reset and sounds. The moving parts are routines that advance one step per frame
 * and write straight to the image positions, while the piece states say which pieces can be used.
 * The introduction puts the pieces in InInitialPlace, and the hints and the tutorial both find
 * their piece by that state. Autocomplete and reset share one gliding routine, which first takes
 * the pieces out of play. Hints raise a PuzzleEvent on the controller, and the sounds answer such
 * events.
 */
namespace Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

public sealed class PuzzleInitializator : TaskComponent<PuzzleController, PuzzleConfiguration>, ITaskInitializator
{
    public IEnumerable<Wait> Initialization(ITask task, TaskCallback? callback)
    {
        yield return Wait.Frame;
    }
}

/// <summary>Once the prompt has been said, slides the whole picture apart into its scattered pieces.</summary>
public sealed class PuzzleIntroduction : SimpleTaskIntroduction
{
    public PuzzleIntroduction()
    {
        MaxWaitForTouchDuration = 5;
        TextAndAudioDuration = 6;
    }

    public override IEnumerable<Wait> AfterTextAndAudio()
    {
        var puzzle = (PuzzleController)Task!;
        var pieces = puzzle.PuzzlePieces?.Pieces ?? [];
        var duration = puzzle.Config?.IntroductionPieceMovementDuration ?? 0;
        // Time is added before the share is worked out, so the first frame already moves: with a
        // duration of 0.5 and frames of 0.1 the first k is 0.2, and the clamp holds k at 1 when
        // the last frame overshoots. A duration of 0 skips the loop, so nothing is divided by
        // zero.
        for (var t = 0f; t < duration;)
        {
            t += Time.Delta;
            var k = Math.Clamp(t / duration, 0, 1);
            foreach (var piece in pieces)
            {
                if (piece.PieceImage is { } image)
                    image.Position = Vector3.Lerp(image.TargetPosition, image.InitialPosition, k);
            }

            yield return Wait.EndOfFrame;
        }

        // Puts each image exactly on its starting point, also when the loop never ran, and only
        // then sets the state. InInitialPlace is what lets a piece be dragged, hinted at or used
        // by the tutorial, so setting it earlier would offer pieces that still slide.
        foreach (var piece in pieces)
        {
            if (piece.PieceImage is { } image)
                image.Position = image.InitialPosition;
            piece.State = EPuzzlePieceState.InInitialPlace;
        }
    }
}

/// <summary>Holds the finished picture on screen, scaled by its curve, for a while.</summary>
public sealed class PuzzleFinalizator : TaskComponent<PuzzleController, PuzzleConfiguration>, ITaskFinalization
{
    /// <summary>
    /// Taken in OnCreated, so PiecesRoot has to be set by then for its own scale to be kept;
    /// otherwise a scale of one is used.
    /// </summary>
    private Vector3 pieceRootInitialScale = Vector3.One;

    public SceneObject? PiecesRoot { get; set; }

    /// <summary>Read by nothing; the curve says how the picture is scaled.</summary>
    public Vector3 PieceRootTargetScale { get; set; } = new(1.15f);

    public float Duration { get; set; } = 3;

    /// <summary>
    /// Read from 0 to 1 as the share of Duration that has passed; the value multiplies the initial
    /// scale. The default stays at 1, which leaves the size unchanged.
    /// </summary>
    public Curve AnimationCurve { get; set; } = Curve.Straight((0, 1), (1, 1));

    public IEnumerable<Wait> Finalization(ITask task, TaskCallback? callback)
    {
        for (var t = 0f; ;)
        {
            // Tested before the division below, so a Duration of 0 ends at once. Otherwise the
            // step that reaches Duration still gets its frame, with the curve read at 1, and the
            // scale goes back when the routine resumes.
            if (t >= Duration)
            {
                ResetScale();
                yield break;
            }

            t += Time.Delta;
            if (PiecesRoot is { } root)
                root.LocalScale = pieceRootInitialScale * AnimationCurve.At(Math.Clamp(t / Duration, 0, 1));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// An interrupt can cut the routine off between two frames, before its own reset, so the scale
    /// is restored here as well.
    /// </summary>
    public override void OnInterrupt(ITask task) => ResetScale();

    protected override void OnCreated() => pieceRootInitialScale = PiecesRoot?.LocalScale ?? Vector3.One;

    private void ResetScale()
    {
        if (PiecesRoot is { } root)
            root.LocalScale = pieceRootInitialScale;
    }
}

/// <summary>Makes the first piece still in its starting place, and its silhouette, show themselves.</summary>
public sealed class PuzzleHints : TaskComponent<PuzzleController, PuzzleConfiguration>, ITaskHints
{
    public float HintDuration { get; set; } = 1;

    public float QuickHintDuration { get; set; } = 1;

    public bool AreHintsSupported => true;

    public bool AreHintsAllowed => true;

    public bool CanShowHintNow => Task is { State: ETaskState.Active } && GetSuitablePiece() is not null;

    public bool AreQuickHintsSupported => true;

    public bool AreQuickHintsAllowed => true;

    public bool CanShowQuickHintNow => CanShowHintNow;

    public IEnumerable<Wait> ShowHint(ITask task, TaskCallback? callback) => Hinting(EPuzzleEventType.ShowHint, HintDuration);

    public IEnumerable<Wait> ShowQuickHint(ITask task, TaskCallback? callback) => Hinting(EPuzzleEventType.ShowQuickHint, QuickHintDuration);

    public PuzzlePiece? GetSuitablePiece() => FirstInInitialPlace(Task);

    /// <summary>
    /// The choice shared by the hints and the tutorial: the first piece, in list order, that rests
    /// in its starting place. Null when there is no puzzle, no piece list or no such piece, for
    /// instance when the last one is being dragged.
    /// </summary>
    internal static PuzzlePiece? FirstInInitialPlace(PuzzleController? puzzle) =>
        puzzle?.PuzzlePieces?.Pieces.Find(static piece => piece.State == EPuzzlePieceState.InInitialPlace);

    private IEnumerable<Wait> Hinting(EPuzzleEventType type, float seconds)
    {
        if (GetSuitablePiece() is not { } piece)
            yield break;

        // Task cannot be null here, since the search above finds no piece without one. The event
        // makes the piece's animator play the hint; the wait after it only keeps this routine
        // running for the hint's length.
        Task!.RaisePuzzleEvent(new PuzzleEvent { Type = type, PuzzlePiece = piece });
        yield return Wait.Seconds(seconds);
    }
}

/// <summary>The hand drags the first piece still in its starting place onto its silhouette.</summary>
public sealed class PuzzleTutorial : TaskDragTutorial, IPuzzleEventListener
{
    public PuzzlePiece? PuzzlePiece { get; set; }

    public override bool CanShowTutorialNow => base.CanShowTutorialNow && GetPieceInInitialPlace() is not null;

    public override bool CanShowQuickTutorialNow => base.CanShowQuickTutorialNow && GetPieceInInitialPlace() is not null;

    /// <summary>
    /// Read from the image at each call. The base's point serves until a piece has been picked, or
    /// when the piece has no image.
    /// </summary>
    public override Vector3 LinePointFrom => PuzzlePiece?.PieceImage?.Position ?? base.LinePointFrom;

    public override Vector3 LinePointTo => PuzzlePiece?.PieceImage?.TargetPosition ?? base.LinePointTo;

    public PuzzlePiece? GetPieceInInitialPlace() => PuzzleHints.FirstInInitialPlace(GetTask<PuzzleController>());

    /// <summary>
    /// Picked again at each start of the animation, so a repeat after a piece was placed shows the
    /// next one still waiting.
    /// </summary>
    public override void OnAnimationStart() => PuzzlePiece = GetPieceInInitialPlace();

    public void OnPuzzleEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent)
    {
    }
}

/// <summary>Puts the picture together by itself. Nothing in the book asks for it.</summary>
public sealed class PuzzleAutocomplete : TaskComponent<PuzzleController, PuzzleConfiguration>, ITaskAutocomplete
{
    public bool IsAutocompleteSupported => true;

    public bool IsAutocompleteAllowed => true;

    public bool CanAutocompleteNow => Task is { State: ETaskState.Active };

    /// <summary>
    /// The callback runs only once the images are in place. Without a configuration the duration is
    /// 0 and they jump there at once.
    /// </summary>
    public IEnumerable<Wait> Autocomplete(ITask task, TaskCallback? callback) =>
        PuzzleReseter.Assembling(Task!, Configuration?.AutocompleteDuration ?? 0, () => callback?.Invoke(task));
}

/// <summary>Puts the picture back together, to be scattered again. Nothing in the book asks for it.</summary>
public sealed class PuzzleReseter : TaskComponent<PuzzleController, PuzzleConfiguration>, ITaskReseter
{
    public bool IsResetSupported => true;

    public bool IsResetAllowed => true;

    public bool CanResetNow => Task is { State: ETaskState.Active or ETaskState.Finished };

    public IEnumerable<Wait> Reset(ITask task, TaskCallback? callback) =>
        Assembling(Task!, Configuration?.ResetDuration ?? 0, () => callback?.Invoke(task));

    /// <summary>Every piece out of play, and every image gliding from where it is to its place in the whole picture.</summary>
    internal static IEnumerable<Wait> Assembling(PuzzleController puzzle, float duration, Action done)
    {
        var pieces = puzzle.PuzzlePieces?.Pieces ?? [];
        List<Vector3> starts = [];
        foreach (var piece in pieces)
        {
            // Leaving a dragged or moving state stops the piece's own routine, which would
            // otherwise go on writing to the same image position. A piece in Unknown cannot be
            // picked up either.
            piece.State = EPuzzlePieceState.Unknown;
            // One entry for each piece, zero for one without an image, so that starts[i] keeps
            // matching pieces[i] in the loop below.
            starts.Add(piece.PieceImage?.Position ?? Vector3.Zero);
        }

        for (var t = 0f; t < duration;)
        {
            t += Time.Delta;
            var k = Math.Clamp(t / duration, 0, 1);
            for (var i = 0; i < pieces.Count; i++)
            {
                if (pieces[i].PieceImage is { } image)
                    image.Position = Vector3.Lerp(starts[i], image.TargetPosition, k);
            }

            yield return Wait.EndOfFrame;
        }

        // Needed for a duration of 0, when the loop never runs, and makes the images end exactly
        // on their targets before the caller is told.
        foreach (var piece in pieces)
        {
            if (piece.PieceImage is { } image)
                image.Position = image.TargetPosition;
        }

        done();
    }
}

/// <summary>An effect group of the puzzle, with effects to make at the piece and at its silhouette.</summary>
public sealed class PuzzleSfxGroup : TaskSfxGroup
{
    public ITemplate? PieceImageGOEffectTemplate { get; set; }

    public ITemplate? PieceSilhouetteGOEffectTemplate { get; set; }
}

/// <summary>The sounds and effects of a piece that locks into place, and of one let go over the wrong place.</summary>
public sealed class PuzzleSfx : TaskComponent<PuzzleController, PuzzleConfiguration>, IPuzzleEventListener
{
    public PuzzleSfxGroup? OnPieceImageInTargetPlace { get; set; }

    public PuzzleSfxGroup? OnPieceImageReleasedOverWrongSilhouette { get; set; }

    /// <summary>
    /// A landed piece brings its own image and silhouette. The event of a wrong release names no
    /// piece, so image and silhouette are taken from the event itself, and that silhouette belongs
    /// to another piece than the image.
    /// </summary>
    public void OnPuzzleEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent)
    {
        if (puzzleEvent is { Type: EPuzzleEventType.PuzzlePieceStateChanged, PuzzlePiece: { State: EPuzzlePieceState.InTargetPlace } piece })
            Play(puzzle, puzzleEvent, OnPieceImageInTargetPlace, piece.PieceImage, piece.PieceSilhouette);
        else if (puzzleEvent.Type == EPuzzleEventType.PieceImageRelasedOverWrongSilhouette)
            Play(puzzle, puzzleEvent, OnPieceImageReleasedOverWrongSilhouette, puzzleEvent.PuzzlePieceImage, puzzleEvent.PuzzlePieceSilhouette);
    }

    public void Play(PuzzleController puzzle, PuzzleEvent puzzleEvent, PuzzleSfxGroup? sfxGroup, PuzzlePieceImage? pieceImage, PuzzlePieceSilhouette? pieceSilhouette)
    {
        if (sfxGroup is null || puzzle.SfxPlayer is not { } player)
            return;

        // A missing image or silhouette only leaves its effect at the default value; the group is
        // still handed to the player.
        var atImage = pieceImage is null ? default : new EffectsAt(pieceImage.Position, sfxGroup.PieceImageGOEffectTemplate);
        var atSilhouette = pieceSilhouette is null ? default : new EffectsAt(pieceSilhouette.Position, sfxGroup.PieceSilhouetteGOEffectTemplate);
        player.Play(puzzle, sfxGroup, atImage, atSilhouette);
    }
}
