namespace Velmo.Platform;

/// <summary>Finds what lies under a screen point.</summary>
public static class HitTest
{
    private static readonly ComponentList<IHitArea> Areas = new();

    /// <summary>The front-most widget that blocks the pointer there.</summary>
    public static SceneObject? WidgetAt(Vector2 screenPoint)
    {
        if (!new Rect(Vector2.Zero, View.Size).Contains(screenPoint))
            return null;

        Canvas.ArrangeAll();
        var canvases = Canvas.BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].WidgetAt(screenPoint) is { } widget)
                return widget;
        }

        return null;
    }

    /// <summary>A widget, or else the front-most collider that has a pointer handler of its own or on an ancestor.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => WidgetAt(screenPoint) ?? ColliderAt(screenPoint);

    internal static SceneObject? NearestHandler<T>(SceneObject? from)
    {
        for (var at = from; at is not null; at = at.Parent)
        {
            for (var i = 0; i < at.Components.Count; i++)
            {
                if (at.Components[i] is { IsLive: true } and T)
                    return at;
            }
        }

        return null;
    }

    private static SceneObject? ColliderAt(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || !new Rect(Vector2.Zero, View.Size).Contains(screenPoint))
            return null;

        var point = camera.ScreenToWorld(screenPoint);
        SceneObject? front = null;
        foreach (var area in Areas.Current)
        {
            var takesPointer = area.IsLive && area.Contains(point) && NearestHandler<IPointerHandler>(area.Owner) is not null;
            if (takesPointer && (front is null || Nearness(area.Owner).CompareTo(Nearness(front)) >= 0))
                front = area.Owner;
        }

        return front;
    }

    /// <summary>The order in which it is drawn, so that the pointer meets what the eye does.</summary>
    private static (int, float) Nearness(SceneObject of) => (of.FindBelow<Renderer>()?.SortingOrder ?? 0, -of.Position.Z);
}
