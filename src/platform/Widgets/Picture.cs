namespace Velmo.Platform;

/// <summary>A sprite in a widget's rectangle, never stretched out of shape. Without a sprite it draws nothing.</summary>
public sealed class Picture(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set => View.Change(ref field, value); } = sprite;

    /// <summary>Fills the whole rectangle and cuts off the rest, instead of fitting inside it.</summary>
    public bool Covers { get; set => View.Change(ref field, value); }

    /// <summary>Rounds the corners of a picture that covers.</summary>
    public float CornerRadius { get; init; }

    /// <summary>When set, it paints the whole rectangle, with the sprite's texture as its main texture, and does its own tinting.</summary>
    public Material? Material { get; init; }

    internal override void Draw(Painter painter)
    {
        if (Material is not null)
        {
            Material.MainTexture = Sprite?.Texture;
            painter.Quad(Material, Area, Area, Color.White, smoothEdges: false);
            return;
        }

        if (Sprite is null)
            return;

        if (Covers)
        {
            painter.BeginClip(Area, CornerRadius);
            painter.Sprite(Sprite, Area.Cover(Sprite.Size), Color);
            painter.EndClip();
        }
        else
        {
            painter.Sprite(Sprite, Area.Fit(Sprite.Size), Color);
        }
    }
}
