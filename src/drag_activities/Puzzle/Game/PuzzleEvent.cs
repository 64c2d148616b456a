using Velmo.Common;

namespace Velmo.Joyloft.Puzzles;

public enum EPuzzleEventType
{
    SceneResetAnimationStart = 0,
    SceneResetAniamtionFinish = 1,
    SceneInitializationAnimationStart = 2,
    SceneInitializationAnimationFinish = 3,
    SceneWinAnimationStart = 4,
    SceneWinAnimationFinish = 5,
    PuzzlePieceMoveToTargetPlace = 6,
    PuzzlePieceInTargetPlace = 7,

    /// <summary>Never raised: a piece that flies home says so only when it lands.</summary>
    PuzzlePieceMoveToOriginalPlace = 8,
    PuzzlePieceInOriginalPlace = 9,
    PuzzlePieceDragStart = 10,
    PuzzlePieceDragFinished = 11,
    PuzzlePieceReleasedOverWrongPlace = 12,
    PuzzleFinished = 13,
    PuzzleStateChanged = 14,
    PuzzleHint = 15,
}

/// <summary>Everything that happens in a shape puzzle, delivered at once to the controller, the sounds and whoever else listens.</summary>
public sealed class PuzzleEvent(EPuzzleEventType type, PuzzleController puzzleController, PuzzlePiece? puzzlePiece, PuzzlePiece? secondaryPuzzlePiece)
    : EventBase
{
    public EPuzzleEventType Type => type;

    /// <summary>The piece concerned, for the piece events and the hint.</summary>
    public PuzzlePiece? PuzzlePiece => puzzlePiece;

    /// <summary>Left empty by every event of the puzzle.</summary>
    public PuzzlePiece? SecondaryPuzzlePiece => secondaryPuzzlePiece;

    public PuzzleController PuzzleController => puzzleController;

    public static void Raise(
        EPuzzleEventType type, PuzzleController puzzleController, PuzzlePiece? puzzlePiece = null, PuzzlePiece? secondaryPuzzlePiece = null) =>
        EventsManager.RaiseEvent(new PuzzleEvent(type, puzzleController, puzzlePiece, secondaryPuzzlePiece));
}
