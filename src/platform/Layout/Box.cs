namespace Velmo.Platform;

/// <summary>
/// The rectangle of a widget, in design pixels, tied to its parent's by anchors. A widget object without a box shares its parent's
/// rectangle and keeps its own placement, which makes it the right thing to animate.
/// </summary>
public sealed class Box : Component
{
    private Rect rect;
    private Vector2? placedAt;

    /// <summary>A point of the parent's rectangle, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 AnchorMin { get; set => Canvas.Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Canvas.Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of its own rectangle that the object sits at, and turns and scales around.</summary>
    public Vector2 Pivot { get; set => Canvas.Change(ref field, value); } = Anchor.Center;

    /// <summary>From the anchors to the pivot. Moving the object itself changes it too.</summary>
    public Vector2 Offset
    {
        get
        {
            // Take over a move that was made to the object since it was last placed.
            if (placedAt is { } placed && placed != Owner.LocalPosition.XY)
                (field, placedAt) = (field + Owner.LocalPosition.XY - placed, Owner.LocalPosition.XY);

            return field;
        }

        set
        {
            _ = Offset;
            Canvas.Change(ref field, value);
        }
    }

    /// <summary>Added to the span between the anchors, so the whole size where they coincide.</summary>
    public Vector2 Size { get; set => Canvas.Change(ref field, value); }

    /// <summary>Its share of the room that is left over in a row or a column.</summary>
    public float Flex { get; set => Canvas.Change(ref field, value); }

    /// <summary>In the object's own space, laid out at once if anything has changed.</summary>
    public Rect Rect
    {
        get
        {
            Canvas.ArrangeAll();
            return rect;
        }
    }

    /// <summary>The upright rectangle that it takes on the screen.</summary>
    public Rect ScreenRect => Rect.Between(ToScreen(Rect.Min), ToScreen(Rect.Max));

    /// <summary>A screen point in the space of <see cref="Rect"/>.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => Owner.ToPlane(screenPoint) ?? Vector2.Zero;

    /// <summary>The rectangle of a widget object: its box's, or the one it shares.</summary>
    internal static Rect RectOf(SceneObject widget) =>
        widget.Get<Box>()?.rect ?? (widget.Parent is { } parent ? RectOf(parent) : default);

    internal static void ArrangeChildren(SceneObject widget, Rect area)
    {
        var layout = widget.Get<LayoutGroup>();
        layout?.Arrange(area);
        for (var i = 0; i < widget.Children.Count; i++)
        {
            var child = widget.Children[i];
            if (!child.IsActive)
                continue;

            var box = child.Get<Box>();
            if (layout is null)
                box?.Place(box.RectIn(area));

            ArrangeChildren(child, box?.rect ?? area);
        }
    }

    /// <summary>Where its anchors, offset and size, or its content, put it in a parent's rectangle.</summary>
    internal Rect RectIn(Rect parent)
    {
        var span = parent.Size * (AnchorMax - AnchorMin);
        var size = Owner.Get<IFitsContent>()?.Fit(span + Size) ?? span + Size;
        var pivot = parent.Min + (parent.Size * AnchorMin) + (span * Pivot) + Offset;
        return new Rect(pivot - (size * Pivot), size);
    }

    internal void Place(Rect inParent)
    {
        View.Change(ref rect, new Rect(-inParent.Size * Pivot, inParent.Size));
        placedAt = inParent.Min - rect.Min;
        Owner.LocalPosition = placedAt.Value.WithZ(Owner.LocalPosition.Z);
    }

    private Vector2 ToScreen(Vector2 localPoint) => Owner.ToWorld(localPoint.WithZ(0)).XY;
}

/// <summary>A component that sizes its object's box by what is in it.</summary>
internal interface IFitsContent
{
    Vector2 Fit(Vector2 offered);
}
