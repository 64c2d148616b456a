using Velmo.Joyloft.Puzzles;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>Drags with the mouse, as a child would: down on a picture, a steady move, a moment's rest over the goal, and up.</summary>
internal static class Dragging
{
    public static TestApp SortInto(this TestApp app, Item item, TargetZone zone) => app.DragFromTo(item.Position, zone.Owner.Position);

    public static TestApp DragFromTo(this TestApp app, Vector3 from, Vector3 to)
    {
        var (start, end) = (ScreenPoint(from), ScreenPoint(to));
        app.Down(start);
        for (var step = 1; step <= 10; step++)
            app.MoveTo(Vector2.Lerp(start, end, step / 10f));
        return app.Wait(0.3).Up(end);
    }

    /// <summary>Takes a shape puzzle's piece where it shows, not at the middle of its picture, and moves its middle to the point.</summary>
    public static TestApp Place(this TestApp app, PuzzlePiece piece, Vector3 to)
    {
        var grip = Grip(piece);
        return app.DragFromTo(grip, grip + to - piece.Image.Position);
    }

    /// <summary>The point nearest to a piece's middle that lies well inside its outline, a finger's breadth from its edge.</summary>
    public static Vector3 Grip(PuzzlePiece piece)
    {
        const float Breadth = 0.08f;
        var outline = piece.Image.SpriteRenderer.Owner.Require<Collider>();
        var (middle, area) = (piece.Image.Position.XY, outline.Bounds);
        var points = Enumerable.Range(0, 21).SelectMany(i => Enumerable.Range(0, 21).Select(j => area.Min + (area.Size * new Vector2(i, j) / 20)));
        var inside = points.Where(point => outline.Contains(point) && outline.Contains(point + new Vector2(Breadth, 0))
            && outline.Contains(point - new Vector2(Breadth, 0)) && outline.Contains(point + new Vector2(0, Breadth))
            && outline.Contains(point - new Vector2(0, Breadth)));
        return new Vector3(inside.MinBy(point => Vector2.Distance(point, middle)), piece.Image.Position.Z);
    }

    public static Vector2 ScreenPoint(Vector3 world) => Camera.Required.WorldToScreen(world.XY);
}
