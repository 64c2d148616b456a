/*
 * Turns a grid of solid and empty cells into at most sixteen convex polygons. The constructor
 * floods the empty space from around the grid, and whatever the flood misses counts as solid from
 * then on. Cover wraps a block of cells in its hull and, where that holds too much empty space,
 * splits the block at the best cut and does the same to both halves. Hull builds its result in two
 * lists that belong to the instance, so calls must not overlap.
 */
using System.Runtime.InteropServices;

namespace Velmo.Platform;

/// <summary>
/// Covers the solid cells of a grid with a few convex pieces, by cutting it wherever that sheds the most empty space.
/// Unlike a traced outline, this cannot go wrong on islands, hairlines or specks. Enclosed holes count as solid.
/// </summary>
internal sealed class Silhouette
{
    private const int DeepestCut = 4;
    private const float ToleratedEmptyShare = 0.04f;
    private const float SmallestCornerArea = 3;

    private readonly List<Vector2> rightSide = [];
    private readonly List<Vector2> leftSide = [];
    private readonly bool[,] isOutside;
    private readonly Cells all;
    /// <summary>
    /// Reckoned from the whole shape but allowed to each piece: with 1000 solid cells, a piece may
    /// hold 40 empty ones.
    /// </summary>
    private readonly float toleratedEmptyArea;

    /// <param name="isSolid">Asked for each cell by column and row, row 0 being the bottom.</param>
    public Silhouette(int width, int height, Func<int, int, bool> isSolid)
    {
        all = new Cells(0, 0, width, height);
        // SolidArea reads this array, so the flood has to run first.
        isOutside = FloodFromTheRim(width, height, isSolid);
        toleratedEmptyArea = SolidArea(all) * ToleratedEmptyShare;
    }

    /// <summary>Anticlockwise polygons, measured in cells.</summary>
    public IEnumerable<Vector2[]> Pieces() => Cover(all, 0);

    private static bool[,] FloodFromTheRim(int width, int height, Func<int, int, bool> isSolid)
    {
        // A ring of extra cells lets the flood pass round a shape that touches the grid's edge.
        // Cell (x, y) is kept at [x + 1, y + 1].
        var reached = new bool[width + 2, height + 2];
        Stack<(int X, int Y)> open = new([(-1, -1)]);
        while (open.TryPop(out var cell))
        {
            var (x, y) = cell;
            var isOnRim = x == -1 || y == -1 || x == width || y == height;
            // The range checks guard the array, and the rim check keeps isSolid from being asked
            // about cells beyond the grid.
            if (x < -1 || y < -1 || x > width || y > height || reached[x + 1, y + 1] || (!isOnRim && isSolid(x, y)))
                continue;

            reached[x + 1, y + 1] = true;
            // Diagonal steps are left out, so the flood cannot slip between two solid cells that
            // touch at a corner.
            foreach (var neighbour in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
                open.Push(neighbour);
        }

        return reached;
    }

    private static IEnumerable<(Cells First, Cells Second)> CutsOf(Cells cells)
    {
        // Both halves keep at least two columns: a block from 0 to 4 can be cut at 2 only, one
        // from 0 to 3 not at all.
        for (var x = cells.Left + 2; x < cells.Right - 1; x += 2)
            yield return (cells with { Right = x }, cells with { Left = x });
        for (var y = cells.Bottom + 2; y < cells.Top - 1; y += 2)
            yield return (cells with { Top = y }, cells with { Bottom = y });
    }

    private static Vector2[] WithoutSlightCorners(ReadOnlySpan<Vector2> hull)
    {
        List<Vector2> corners = [.. hull];
        // Each removal changes the triangles of both neighbours, so the areas are worked out again
        // every time.
        while (corners.Count > 4 && Enumerable.Range(0, corners.Count).MinBy(AreaAt) is var least && AreaAt(least) < SmallestCornerArea)
            corners.RemoveAt(least);

        return [.. corners];

        float AreaAt(int i) =>
            Convex.TriangleArea(corners[(i + corners.Count - 1) % corners.Count], corners[i], corners[(i + 1) % corners.Count]);
    }

    private static void Extend(List<Vector2> side, Vector2 corner, int turn)
    {
        // A zero area pops the last corner too, which drops corners in a straight line and the
        // point that two stacked rows share.
        while (side.Count >= 2 && Convex.TriangleArea(side[^2], side[^1], corner) * turn <= 0)
            side.RemoveAt(side.Count - 1);

        side.Add(corner);
    }

    private IEnumerable<Vector2[]> Cover(Cells cells, int depth)
    {
        var hull = Hull(cells);
        if (hull.Length == 0)
            return [];
        if (depth == DeepestCut || Convex.Area(hull) - SolidArea(cells) <= toleratedEmptyArea || !CutsOf(cells).Any())
            return [WithoutSlightCorners(hull)];

        // Weighing the cuts overwrites the hull above, which must not be read from here on.
        var (first, second) = CutsOf(cells).MinBy(cut => Convex.Area(Hull(cut.First)) + Convex.Area(Hull(cut.Second)));
        return Cover(first, depth + 1).Concat(Cover(second, depth + 1));
    }

    /// <summary>Climbs the right and the left side row by row, keeping only the corners that bulge. The next call overwrites it.</summary>
    private Span<Vector2> Hull(Cells cells)
    {
        rightSide.Clear();
        leftSide.Clear();
        for (var y = cells.Bottom; y < cells.Top; y++)
        {
            var (left, right) = (cells.Left, cells.Right);
            while (left < right && !IsSolid(left, y))
                left++;
            while (left < right && !IsSolid(right - 1, y))
                right--;

            // An empty row ends with left equal to right and adds nothing, so the hull spans the
            // gap. Solid cells 2 to 4 in a row give left 2 and right 5.
            for (var edge = y; edge <= y + 1 && left < right; edge++)
            {
                Extend(rightSide, new Vector2(right, edge), turn: 1);
                Extend(leftSide, new Vector2(left, edge), turn: -1);
            }
        }

        // Up the right side and down the left makes the polygon anticlockwise.
        leftSide.Reverse();
        rightSide.AddRange(leftSide);
        return CollectionsMarshal.AsSpan(rightSide);
    }

    private int SolidArea(Cells cells) => Enumerable.Range(cells.Bottom, cells.Top - cells.Bottom)
        .Sum(y => Enumerable.Range(cells.Left, cells.Right - cells.Left).Count(x => IsSolid(x, y)));

    private bool IsSolid(int x, int y) => !isOutside[x + 1, y + 1];

    private readonly record struct Cells(int Left, int Bottom, int Right, int Top);
}
