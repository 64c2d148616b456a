namespace Velmo.Platform;

/// <summary>Something drawn in a widget's rectangle. <c>Enabled</c> hides it alone and leaves the object's children.</summary>
public abstract class Graphic : Renderer
{
    private protected Graphic()
    {
    }

    /// <summary>Whether its rectangle takes the pointer, which it does even when fully transparent.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The size of its rectangle in the window's pixels, laid out first.</summary>
    public Vector2 ShownSize
    {
        get
        {
            Canvas.ArrangeAll();
            return Area.Size * View.Scale;
        }
    }

    private protected Rect Area => Box.RectOf(Owner);
}
