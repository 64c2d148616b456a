namespace Velmo.Platform;

/// <summary>
/// The root of a tree of widgets, drawn over the world in tree order. It is <see cref="View.DesignHeight"/> units high whatever the
/// window's size, and its widgets' world positions are screen points. One inside another only lifts its widgets to its own order.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly ComponentList<Canvas> All = new();
    private static readonly List<Canvas> Sorted = [];
    private static (long TreeVersion, Vector2 ViewSize)? arrangedFor;
    private static bool isArranging;

    /// <summary>Higher is drawn later and hit first; equals go by tree order.</summary>
    public int SortingOrder { get; init; }

    internal static List<Canvas> BackToFront
    {
        get
        {
            ArrangeAll();
            return Sorted;
        }
    }

    /// <summary>Lays out every widget now, if anything has changed. It happens by itself before drawing and hit tests.</summary>
    public static void ArrangeAll()
    {
        if (isArranging || arrangedFor == (Stage.TreeVersion, View.Size))
            return;

        isArranging = true;
        Sorted.Clear();
        foreach (var canvas in All.Current)
        {
            var place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].SortingOrder > canvas.SortingOrder)
                place--;

            if (canvas.Enabled)
                Sorted.Insert(place, canvas);
            if (canvas.Owner.Parent?.FindAbove<Canvas>() is null)
                Log.Guard(canvas, static root => root.ArrangeAsRoot());
        }

        (arrangedFor, isArranging) = ((Stage.TreeVersion, View.Size), false);
    }

    /// <summary>Sets a value that the layout depends on.</summary>
    internal static void Change<T>(ref T slot, T value)
    {
        if (View.Change(ref slot, value))
            arrangedFor = null;
    }

    internal void Draw(Painter painter) => Draw(Owner, painter);

    /// <summary>
    /// The colour of the last thing that this draws, when that is an opaque panel over the whole view and so hides all that is drawn
    /// before it, as a fade's cover does before the scene has faded in. Null otherwise.
    /// </summary>
    internal Color? CoverColor() => LastDrawn(Owner, opacity: 1) is (Panel panel, var opacity, IsClipped: false)
        && panel.Hides(new Rect(Vector2.Zero, View.Size), opacity) ? panel.Color : null;

    internal SceneObject? WidgetAt(Vector2 screenPoint) => WidgetAt(Owner, screenPoint);

    protected override void OnCreated()
    {
        if (Owner.Get<Box>() is null)
            Owner.Stretched();
    }

    private static bool Covers(SceneObject widget, Vector2 screenPoint) =>
        widget.ToPlane(screenPoint) is { } point && Box.RectOf(widget).Contains(point);

    private void ArrangeAsRoot()
    {
        if (Owner.Get<Box>() is not { } box)
            return;

        Owner.LocalScale = new Vector3(View.Scale, View.Scale, 1);
        box.Place(Rect.Around(View.Size / 2, View.Size / View.Scale));
        Box.ArrangeChildren(Owner, Box.RectOf(Owner));
    }

    private bool Holds(SceneObject widget) => widget.IsActive && (widget == Owner || widget.Get<Canvas>() is null);

    private void Draw(SceneObject widget, Painter painter)
    {
        var group = widget.Get<WidgetGroup>();
        if (!Holds(widget) || group is { Opacity: <= 0 })
            return;

        var opacityAbove = painter.Opacity;
        painter.Opacity *= group?.Opacity ?? 1;
        for (var i = 0; i < widget.Components.Count; i++)
        {
            if (widget.Components[i] is Renderer { IsLive: true } renderer)
                renderer.DrawPlaced(painter);
        }

        if (group is { ClipsChildren: true })
        {
            painter.Place(widget.PlaneToWorld);
            painter.BeginClip(Box.RectOf(widget), group.CornerRadius);
        }

        for (var i = 0; i < widget.Children.Count; i++)
            Draw(widget.Children[i], painter);

        if (group is { ClipsChildren: true })
            painter.EndClip();

        painter.Opacity = opacityAbove;
    }

    /// <summary>What <see cref="Draw(SceneObject, Painter)"/> would draw last of the widget and those under it, and how.</summary>
    private (Renderer Renderer, float Opacity, bool IsClipped)? LastDrawn(SceneObject widget, float opacity)
    {
        var group = widget.Get<WidgetGroup>();
        if (!Holds(widget) || group is { Opacity: <= 0 })
            return null;

        opacity *= group?.Opacity ?? 1;
        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (LastDrawn(widget.Children[i], opacity) is { } below)
                return below with { IsClipped = below.IsClipped || group is { ClipsChildren: true } };
        }

        for (var i = widget.Components.Count - 1; i >= 0; i--)
        {
            if (widget.Components[i] is Renderer { IsLive: true } renderer)
                return (renderer, opacity, false);
        }

        return null;
    }

    private SceneObject? WidgetAt(SceneObject widget, Vector2 screenPoint)
    {
        var group = widget.Get<WidgetGroup>();
        if (!Holds(widget) || group is { BlocksPointer: false } || (group is { ClipsChildren: true } && !Covers(widget, screenPoint)))
            return null;

        for (var i = widget.Children.Count - 1; i >= 0; i--)
        {
            if (WidgetAt(widget.Children[i], screenPoint) is { } found)
                return found;
        }

        for (var i = 0; i < widget.Components.Count; i++)
        {
            if (widget.Components[i] is Graphic { IsLive: true, BlocksPointer: true } && Covers(widget, screenPoint))
                return widget;
        }

        return null;
    }
}
