/*
 * Answers point, area, bounds and overlap questions for colliders' pieces. Nearly all of it rests
 * on the sign of TriangleArea: positive means a point lies left of an edge, which is the inner
 * side only while corners run anticlockwise. Overlap therefore brings both polygons into the world
 * through Transform, which keeps that order, before it compares them.
 */
namespace Velmo.Platform;

/// <summary>Geometry of convex polygons whose corners run anticlockwise.</summary>
internal static class Convex
{
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            // A point on an edge gives zero and stays inside.
            if (TriangleArea(polygon[i], polygon[(i + 1) % polygon.Length], point) < 0)
                return false;
        }

        return true;
    }

    public static float Area(ReadOnlySpan<Vector2> polygon)
    {
        var area = 0f;
        // Fans out from the first corner; fewer than three corners give zero.
        for (var i = 2; i < polygon.Length; i++)
            area += TriangleArea(polygon[0], polygon[i - 1], polygon[i]);

        return area;
    }

    public static float AreaOf(Vector2[][] polygons)
    {
        var area = 0f;
        foreach (var polygon in polygons)
            area += Area(polygon);

        return area;
    }

    /// <summary>Negative when the corners run clockwise.</summary>
    public static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) => (((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) / 2;

    public static Rect BoundsOf(Vector2[][] polygons)
    {
        // Without polygons, the single default corner keeps Aggregate from throwing and yields an
        // empty rectangle at the origin.
        var corners = polygons.SelectMany(polygon => polygon).DefaultIfEmpty().ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public static bool Overlap(Vector2[] a, Matrix3x2 aToWorld, Vector2[] b, Matrix3x2 bToWorld)
    {
        Span<Vector2> worldA = stackalloc Vector2[a.Length];
        Span<Vector2> worldB = stackalloc Vector2[b.Length];
        Transform(a, aToWorld, worldA);
        Transform(b, bToWorld, worldB);
        // The separating edge may belong to either polygon, so both are tried.
        return !HasSeparatingEdge(worldA, worldB) && !HasSeparatingEdge(worldB, worldA);
    }

    /// <summary>Keeps the corners anticlockwise under a mirroring.</summary>
    public static void Transform(ReadOnlySpan<Vector2> polygon, Matrix3x2 matrix, Span<Vector2> result)
    {
        for (var i = 0; i < polygon.Length; i++)
            result[i] = Vector2.Transform(polygon[i], matrix);
        // Mirroring turns the order clockwise, which would swap inside and outside.
        if (matrix.GetDeterminant() < 0)
            result.Reverse();
    }

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> polygon, ReadOnlySpan<Vector2> other)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var separates = true;
            // For the edge (0,0) to (1,0), the corner (0,-1) gives -0.5, so it lies outside; a
            // corner on the line gives 0, so touching counts as overlapping.
            foreach (var corner in other)
                separates &= TriangleArea(polygon[i], polygon[(i + 1) % polygon.Length], corner) < 0;
            if (separates)
                return true;
        }

        return false;
    }
}
