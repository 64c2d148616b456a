namespace Velmo.Joyloft.Puzzles;

/// <summary>The image or the silhouette of a piece: where its object lies in the world, and how large it is.</summary>
public abstract class PuzzlePiecePart : Component
{
    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public Vector3 LocalScale
    {
        get => Owner.LocalScale;
        set => Owner.LocalScale = value;
    }

    public Vector3 LossyScale => Owner.WorldScale;
}

/// <summary>The faint shape in the picture that shows where a piece belongs.</summary>
public sealed class PuzzlePieceSilhouette : PuzzlePiecePart
{
    /// <summary>Unless set, the first renderer below, which holds the silhouette's collider.</summary>
    public SpriteRenderer SpriteRenderer { get => field ??= Owner.RequireBelow<SpriteRenderer>(); set; }

    public PuzzlePiece? PuzzlePiece { get; set; }

    /// <summary>Every renderer of the silhouette draws the piece's shape, each in its own colour.</summary>
    public Sprite? Sprite
    {
        get => SpriteRenderer.Sprite;
        set
        {
            foreach (var renderer in Owner.FindAllBelow<SpriteRenderer>(includeInactive: true))
                renderer.Sprite = value;
        }
    }

    /// <summary>Another piece was dropped on it.</summary>
    public void OnWrongPiece() => PuzzlePiece?.ShowWrongSilhouetteAnimation();
}

/// <summary>Marks a collider as the outline of a silhouette, for the test of a drop on the wrong place.</summary>
public sealed class PuzzlePieceSilhouetteCollider : Component
{
    public PuzzlePieceSilhouette? Silhouette { get => field ??= Owner.FindAbove<PuzzlePieceSilhouette>(); set; }
}
