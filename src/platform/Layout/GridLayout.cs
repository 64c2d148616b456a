/*
 * Derives the column count from the width, and the height of the rows from that, with the same
 * helpers for measuring and placing, so that both agree for a given width.
 */
namespace Velmo.Platform;

/// <summary>Puts children into equal cells, as many to a row as fit. Every row is centred, and so are the rows as a whole.</summary>
public sealed class GridLayout(Vector2 cellSize) : LayoutGroup
{
    public Vector2 CellSize { get; set => Canvas.Change(ref field, value); } = cellSize;

    public int MostColumns { get; set => Canvas.Change(ref field, value); } = int.MaxValue;

    private protected override Vector2 Measure(List<Box> boxes, Vector2 offered)
    {
        var columns = ColumnsIn(offered.X);
        return offered with { Y = Span((boxes.Count + columns - 1) / columns, CellSize.Y) };
    }

    private protected override void Arrange(List<Box> boxes, Rect area)
    {
        var columns = ColumnsIn(area.Width);
        var top = area.Center.Y + (Measure(boxes, area.Size).Y / 2);
        for (var i = 0; i < boxes.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // A short last row is centred by its own count: 7 boxes in 3 columns leave 1 for row
            // 2.
            var left = area.Center.X - (Span(Math.Min(columns, boxes.Count - (row * columns)), CellSize.X) / 2);
            var corner = new Vector2(left + (column * (CellSize.X + Spacing)), top - (row * (CellSize.Y + Spacing)) - CellSize.Y);
            boxes[i].Place(new Rect(corner, CellSize));
        }
    }

    /// <summary>
    /// Spacing is added because n cells have n - 1 gaps: width 320, cells of 100 and spacing 10
    /// give 330.01 / 110, so 3. The 0.01 absorbs small rounding errors.
    /// </summary>
    private int ColumnsIn(float width) => Math.Clamp((int)((width + Spacing + 0.01f) / (CellSize.X + Spacing)), 1, MostColumns);

    private float Span(int cells, float cellLength) => Math.Max(0, (cells * (cellLength + Spacing)) - Spacing);
}
