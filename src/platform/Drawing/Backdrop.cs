namespace Velmo.Platform;

/// <summary>An opaque picture behind everything else that covers the view wherever the camera looks.</summary>
public sealed class Backdrop : Renderer
{
    public Backdrop(Sprite? sprite) => (Sprite, SortingOrder) = (sprite, int.MinValue);

    public Sprite? Sprite { get; set => View.Change(ref field, value); }

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.Backdrop(Sprite.Texture);
    }
}
