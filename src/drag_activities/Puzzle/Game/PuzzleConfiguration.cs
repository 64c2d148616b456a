using Velmo.Common;

namespace Velmo.Joyloft.Puzzles;

/// <summary>The tuning of a shape puzzle, which the controller, its pieces and the win read.</summary>
public sealed class PuzzleConfiguration : Singleton<PuzzleConfiguration>
{
    /// <summary>Whether a drop over another piece's silhouette shakes both.</summary>
    public bool HighlightWrongPuzzlePiecePosition { get; set; } = true;

    public float PuzzlePieceMoveToTargetPositionDuration { get; set; } = 0.2f;

    public float PuzzlePieceMoveToOriginalPositionDuration { get; set; } = 0.4f;

    /// <summary>Read by nothing.</summary>
    public float PuzzlePieceMinAutoReturnDistance { get; set; } = 1;

    /// <summary>In world units: a drop nearer than this to its own silhouette locks there. A scene sets it to about a piece's size.</summary>
    public float PuzzlePieceMinDistanceToLockInTargetPlace { get; set; } = 100;

    /// <summary>Held and flying pieces are drawn at this order, above the others.</summary>
    public int PuzzlePieceDragSortingOrder { get; set; } = 150;

    /// <summary>Played once as the win begins; its clip ends as it started.</summary>
    public AnimationPlayer? WinAnimation { get; set; }

    /// <summary>From the start of the win animation to the end of the win.</summary>
    public float WinSequenceDuration { get; set; } = 3;

    public float WinSequenceDelay { get; set; } = 0.5f;
}
