namespace Velmo.Platform;

/// <summary>Children from left to right.</summary>
public class RowLayout() : LineLayout(axis: 0);

/// <summary>Children from top to bottom.</summary>
public class ColumnLayout() : LineLayout(axis: 1);

/// <summary>Puts children one after another. Across the line, each is placed by its own anchors.</summary>
public abstract class LineLayout : LayoutGroup
{
    private readonly int axis;

    private protected LineLayout(int axis) => this.axis = axis;

    /// <summary>Where the children gather when room is left: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Gather { get; set => Canvas.Change(ref field, value); } = 0.5f;

    private protected override Vector2 Measure(List<Box> boxes, Vector2 offered)
    {
        var length = Spacing * Math.Max(0, boxes.Count - 1);
        foreach (var box in boxes)
            length += OwnLength(box, offered);

        return offered.WithElement(axis, length);
    }

    private protected override void Arrange(List<Box> boxes, Rect area)
    {
        var (spare, shares) = (area.Size[axis] - Measure(boxes, area.Size)[axis], 0f);
        foreach (var box in boxes)
            shares += box.Flex;

        var along = shares > 0 ? 0 : spare * Gather;
        foreach (var box in boxes)
        {
            var length = OwnLength(box, area.Size) + (shares > 0 ? spare * box.Flex / shares : 0);
            var start = axis == 0 ? area.X + along : area.Top - along - length;
            var own = box.RectIn(area);
            box.Place(new Rect(own.Min.WithElement(axis, start), own.Size.WithElement(axis, length)));
            along += length + Spacing;
        }
    }

    private float OwnLength(Box box, Vector2 room) => box.RectIn(new Rect(Vector2.Zero, room.WithElement(axis, 0))).Size[axis];
}
