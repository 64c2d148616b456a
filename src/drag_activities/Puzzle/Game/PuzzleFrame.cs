namespace Velmo.Joyloft.Puzzles;

/// <summary>Marks the puzzle's origin, and by its scale gives the size unit in which a puzzle record places its pictures.</summary>
public sealed class PuzzleFrame : Component
{
    /// <summary>The larger of its own scale's x and y.</summary>
    public float Size => MathF.Max(Owner.LocalScale.X, Owner.LocalScale.Y);

    /// <summary>The world point of a place of the record; every picture of the puzzle lies at z = 0.</summary>
    public Vector3 ToWorld(Vector2 recordPosition) => new(Owner.Position.XY + (Size * recordPosition), 0);
}
