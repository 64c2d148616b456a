/*
 * Carries a jigsaw's announcements: Raise wraps a type and up to two pieces in an event for
 * EventsManager, and listeners such as the controller switch on the type.
 */
using Velmo.Common;

namespace Velmo.Joyloft.JigsawPuzzles;

public enum EJigsawPuzzleEventType
{
    /// <summary>
    /// Raised once the board is built, before picture cutting and the opening start; a board that
    /// cannot be built raises nothing.
    /// </summary>
    PuzzleInitialized = 0,
    PuzzleInitializationAnimationStart = 1,
    PuzzleInitializationAnimationFinished = 2,
    /// <summary>
    /// The controller reads the piece's state on this event, to refill the bar and detect the
    /// finish.
    /// </summary>
    PieceStateChanged = 3,
    PieceStartDrag = 4,
    PieceDragFinished = 5,
    PieceLockInTargetPlace = 6,
    PieceMoveToTargetPlace = 7,
    PieceMoveToSelectionPlace = 8,
    PieceLockInSelectionPlace = 9,
    PieceRealisedOverWrongSilhouette = 10,
    ShowHint = 11,
    PuzzleAutocomplete = 12,
    /// <summary>
    /// Not raised for a finished board, which is rebuilt at once.
    /// </summary>
    PuzzleReset = 13,
    PuzzleResetAnimationStart = 14,
    PuzzleResetAnimationHideElements = 15,
    PuzzleResetAnimationFinish = 16,
    PuzzleFinished = 17,
    PuzzleFinishAnimationStart = 18,
    PuzzleFinishAnimationFinished = 19,
}

/// <summary>Everything that happens in a jigsaw, delivered at once to whoever listens.</summary>
public sealed class JigsawPuzzleEvent : EventBase
{
    public JigsawPuzzleEvent(EJigsawPuzzleEventType type) => Type = type;

    public JigsawPuzzleEvent(JigsawPuzzlePiece? piece, EJigsawPuzzleEventType type) => (Piece, Type) = (piece, type);

    public EJigsawPuzzleEventType Type { get; }

    /// <summary>The piece concerned, for the piece events.</summary>
    public JigsawPuzzlePiece? Piece { get; init; }

    /// <summary>For a drop near another piece's silhouette: that other piece.</summary>
    public JigsawPuzzlePiece? SecondaryPiece { get; init; }

    /// <summary>
    /// Pass the piece for piece events: the controller ignores PieceDragFinished and
    /// PieceStateChanged without one.
    /// </summary>
    public static void Raise(EJigsawPuzzleEventType type, JigsawPuzzlePiece? piece = null, JigsawPuzzlePiece? secondaryPiece = null) =>
        EventsManager.RaiseEvent(new JigsawPuzzleEvent(piece, type) { SecondaryPiece = secondaryPiece });
}
