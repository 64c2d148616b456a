namespace Velmo.Platform;

/// <summary>Where a line of sight meets a quad. The texture coordinate runs from (0, 0) at its bottom left to (1, 1).</summary>
public readonly record struct QuadHit(QuadCollider Quad, Vector2 TextureCoord);

/// <summary>Marks its object's unit square as a surface for <see cref="Physics.HitQuad"/>. Nothing else meets it.</summary>
public sealed class QuadCollider : Component
{
    // A point placed exactly on the edge comes back a rounding error outside it.
    private const float Tolerance = 1e-5f;

    internal Vector2? TextureCoordAt(Vector2 worldPoint) =>
        Owner.ToPlane(worldPoint) + new Vector2(0.5f) is { } point && Rect.Unit.Inset(-Tolerance).Contains(point)
            ? Vector2.Clamp(point, Vector2.Zero, Vector2.One)
            : null;
}
