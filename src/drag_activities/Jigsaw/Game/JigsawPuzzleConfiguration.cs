using Velmo.Common;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>The timings, distances and depths of the jigsaw. Nothing changes them while it runs.</summary>
public sealed class JigsawPuzzleConfiguration : Singleton<JigsawPuzzleConfiguration>
{
    public Color BackgroundTintColor { get; init; } = new(1, 1, 1, 0.6f);

    public float InitializationAnimationWaitDuration { get; init; } = 3;

    public float InitializationAnimationSilhouettesAppearanceTime { get; init; } = 0.5f;

    public float InitializationAnimationPiecesDispersionDuration { get; init; } = 0.5f;

    /// <summary>One end of the line along which the pieces that find no place in the bar fly off the board.</summary>
    public SceneObject? InitializationAnimationPieceTargetPos1 { get; init; }

    public SceneObject? InitializationAnimationPieceTargetPos2 { get; init; }

    public float FinishAnimationDuration { get; init; } = 5;

    public float FinishAnimationInitialPartDuration { get; init; } = 1;

    public float FinishAnimationBackgroundTargerScaling { get; init; } = 1.15f;

    public float ResetAnimationMoveToTargetPlacesDuration { get; init; } = 1;

    public float ResetAnimationHideElementsDuration { get; init; } = 1;

    /// <summary>A piece dropped closer than this, in x and y, to its home locks there; closer to another's, it is shown as wrong.</summary>
    public float MinDistanceForAutoLock { get; init; } = 0.5f;

    public float PieceZPositionDefault { get; init; }

    public float PieceZPositionDrag { get; init; } = -1;

    public float PieceZPositionInPlace { get; init; }

    public float PieceDragScallingDuration { get; init; } = 0.25f;

    public float PieceMoveToSelectionPlaceDuration { get; init; } = 0.33f;

    public float PieceMoveToTargetPositionDuration { get; init; } = 0.33f;

    /// <summary>A point on the line between the two ends, picked at random.</summary>
    public Vector3 GetRandomInitializationPieceTargetPosition()
    {
        var (p1, p2) = (InitializationAnimationPieceTargetPos1?.Position ?? default, InitializationAnimationPieceTargetPos2?.Position ?? default);
        return p1 + ((p2 - p1) * Maths.Clamp01(Chance.Value));
    }
}
