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
    public int SortingOrder { get; set => Change(ref field, value); }

    /// <summary>The colour of a shape or a text, or the tint of a picture.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>True while it draws nothing whatever is set, as a particle system without particles.</summary>
    internal virtual bool IsBlank => false;

    /// <summary>The painter is already placed at the owner.</summary>
    internal abstract void Draw(Painter painter);

    /// <summary>
    /// Sets a value that shows on the screen, and asks for a drawing if it is really new and this is being drawn. Switching a renderer
    /// on draws the screen again anyway, which is why one being made need not.
    /// </summary>
    private protected void Change<T>(ref T slot, T value)
    {
        if (IsLive)
            View.Change(ref slot, value);
        else
            slot = value;
    }

    internal void DrawPlaced(Painter painter)
    {
        painter.Place(Owner.PlaneToWorld);
        Log.Guard((Renderer: this, Painter: painter), static call => call.Renderer.Draw(call.Painter));
    }
}
