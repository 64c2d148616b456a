/*
 * Drives two animators, the piece's and its silhouette's, from the jigsaw's shared events.
 * Listening starts on creation, and OnEvent then sets a visibility flag or fires a trigger.
 * Board-wide events act without a check on whichever piece the component holds, while events about
 * one piece are first compared with Piece, because the event may concern another.
 */
using Velmo.Common;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>Turns what happens in the jigsaw into the parameters of a piece's animator and of its silhouette's.</summary>
public sealed class JigsawPuzzlePieceAnimator : Component, IEventListener<JigsawPuzzleEvent>
{
    public const string TriggerName_Error = "Error";
    public const string TriggerName_Hint = "Hint";
    public const string ParameterName_IsVisivble = "IsVisible";

    public required JigsawPuzzlePiece Piece { get; set; }

    public required Animator PieceAnimator { get; set; }

    /// <summary>Unless set, the first animator on the piece's silhouette or below it, once there is one.</summary>
    public Animator? PieceSilhouetteAnimator { get => field ??= Piece.BoardSilhouette?.Owner.FindBelow<Animator>(); set; }

    /// <summary>
    /// Does nothing while no silhouette animator is found; the search is repeated at the next use,
    /// as only a found one is kept.
    /// </summary>
    public bool IsSilhouetteVisible
    {
        set => PieceSilhouetteAnimator?.SetBoolean(ParameterName_IsVisivble, value);
    }

    public bool IsPieceVisble
    {
        set => PieceAnimator.SetBoolean(ParameterName_IsVisivble, value);
    }

    public void OnEvent(JigsawPuzzleEvent data)
    {
        switch (data.Type)
        {
            case Type.PuzzleInitializationAnimationStart:
                IsSilhouetteVisible = true;
                break;
            // One drop concerns two pieces: when A is released over B's silhouette, A's component
            // fires the error on the piece and B's fires it on the silhouette.
            case Type.PieceRealisedOverWrongSilhouette:
                if (data.Piece == Piece)
                    PieceAnimator.SetTrigger(TriggerName_Error);
                if (data.SecondaryPiece == Piece)
                    PieceSilhouetteAnimator?.SetTrigger(TriggerName_Error);
                break;
            case Type.PuzzleResetAnimationStart:
                IsSilhouetteVisible = false;
                break;
            case Type.PuzzleResetAnimationHideElements or Type.PuzzleFinishAnimationStart:
                IsPieceVisble = false;
                break;
            // Silhouettes of pieces not yet home stay, marking the open cells.
            case Type.PieceLockInTargetPlace when data.Piece == Piece:
                IsSilhouetteVisible = false;
                break;
            case Type.ShowHint when data.Piece == Piece:
                PieceAnimator.SetTrigger(TriggerName_Hint);
                PieceSilhouetteAnimator?.SetTrigger(TriggerName_Hint);
                break;
        }
    }

    protected override void OnCreated() => this.Listen();
}
