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

    public static Vector2 ScreenPoint(Vector3 world) => Camera.Required.WorldToScreen(world.XY);
}
