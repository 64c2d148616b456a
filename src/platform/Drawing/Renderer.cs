namespace Velmo.Platform;

/// <summary>
/// A component that draws. In the world, renderers are drawn by sorting order and then from far to near;
/// under a <see cref="Canvas"/> they are drawn in tree order.
/// </summary>
public abstract class Renderer : Component
{
    private protected Renderer()
    {
    }

    /// <summary>Higher is drawn later, on top.</summary>
    public int SortingOrder { get; set => View.Change(ref field, value); }

    /// <summary>The colour of a shape or a text, or the tint of a picture.</summary>
    public Color Color { get; set => View.Change(ref field, value); } = Color.White;

    /// <summary>The painter is already placed at the owner.</summary>
    internal abstract void Draw(Painter painter);

    internal void DrawPlaced(Painter painter)
    {
        painter.Place(Owner.PlaneToWorld);
        Log.Guard((Renderer: this, Painter: painter), static call => call.Renderer.Draw(call.Painter));
    }
}
