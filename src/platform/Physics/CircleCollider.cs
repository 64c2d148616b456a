/*
 * Overlaps are tested on a 24-sided polygon inscribed in the circle, but points by true distance,
 * so one just beyond a polygon edge can still be inside.
 */
namespace Velmo.Platform;

/// <summary>A circle, which an uneven scale makes an ellipse.</summary>
public sealed class CircleCollider : Collider
{
    private const int Corners = 24;

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>
    /// Corners go anticlockwise, 15 degrees apart, as Convex needs.
    /// </summary>
    private protected override Vector2[][] BuildPieces() =>
        Radius > 0 ? [[.. Enumerable.Range(0, Corners).Select(i => Offset + (Vectors.Towards(i * 360f / Corners) * Radius))]] : [];

    private protected override bool ContainsLocal(Vector2 point) => Vector2.Distance(point, Offset) <= Radius;
}
