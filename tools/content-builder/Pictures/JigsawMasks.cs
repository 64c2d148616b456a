using SkiaSharp;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// The shapes that cut a picture into interlocking pieces. Every edge between two neighbours has one knob, which sticks out of one
/// and into the other, and the knobs alternate round the board like a checkerboard; the board's own rim stays straight.
/// </summary>
public static class JigsawMasks
{
    /// <summary>How far a knob stands out of its cell, as a share of the cell: it must stay inside the piece's border.</summary>
    public const float KnobHeight = 0.22f;

    /// <summary>One square mask for each cell, row by row from the top, each row from the left: opaque inside the piece.</summary>
    /// <param name="border">How far a piece's mask reaches beyond its cell on each side, as a share of the cell.</param>
    public static IReadOnlyList<Picture> Cut(int columns, int rows, int side, float border)
    {
        if (border < KnobHeight)
            throw new ArgumentOutOfRangeException(nameof(border), border, $"a border under {KnobHeight} would cut the knobs off");

        var masks = new List<Picture>(columns * rows);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var scale = side / (1 + (2 * border));
                var path = Outline(column, row, columns, rows, point => new SKPoint((point.X + border) * scale, (point.Y + border) * scale));
                masks.Add(new Picture(side, side, canvas => Fill(canvas, path), () => [new Shape(path, SKColors.White)]).AsPixels());
            }
        }

        return masks;
    }

    // +1 when the knob of the edge right of the cell sticks into the cell on the right, or that of the edge below it into the cell below.
    private static int Knob(int column, int row) => (column + row) % 2 == 0 ? 1 : -1;

    // The cell is the unit square, y down, walked clockwise from its top left corner.
    // The mapping takes the cell's points to the mask's pixels.
    private static SKPath Outline(int column, int row, int columns, int rows, Func<SKPoint, SKPoint> map)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(map(new(0, 0)));
        Edge(path, map, new(0, 0), new(1, 0), row > 0 ? -Knob(column, row - 1) : 0);
        Edge(path, map, new(1, 0), new(1, 1), column < columns - 1 ? Knob(column, row) : 0);
        Edge(path, map, new(1, 1), new(0, 1), row < rows - 1 ? Knob(column, row) : 0);
        Edge(path, map, new(0, 1), new(0, 0), column > 0 ? -Knob(column - 1, row) : 0);
        path.Close();
        return path.Detach();
    }

    // From a to b, with a knob that stands out of the cell when outward is 1, into it when -1, and none when 0.
    private static void Edge(SKPathBuilder path, Func<SKPoint, SKPoint> map, SKPoint a, SKPoint b, int outward)
    {
        if (outward == 0)
        {
            path.LineTo(map(b));
            return;
        }

        var along = b - a;
        var outwards = new SKPoint(along.Y, -along.X);
        SKPoint At(float u, float v) => map(a + new SKPoint((along.X * u) + (outwards.X * v * outward), (along.Y * u) + (outwards.Y * v * outward)));

        // A narrow neck that opens into a round head, wider than the neck, so that the pieces hold each other.
        path.LineTo(At(0.37f, 0));
        path.CubicTo(At(0.42f, 0.07f), At(0.28f, KnobHeight), At(0.5f, KnobHeight));
        path.CubicTo(At(0.72f, KnobHeight), At(0.58f, 0.07f), At(0.63f, 0));
        path.LineTo(map(b));
    }

    private static void Fill(SKCanvas canvas, SKPath path)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }
}
