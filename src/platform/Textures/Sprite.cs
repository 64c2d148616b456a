namespace Velmo.Platform;

/// <summary>A texture, or a part of one, with a size in the world. It is drawn centred on its object.</summary>
public sealed class Sprite(Texture texture)
{
    public Texture Texture => texture;

    public string Name { get; init; } = texture.Name;

    /// <summary>The part of the texture, in its pixels from the bottom left.</summary>
    public Rect Rect { get; init; } = new(Vector2.Zero, texture.Size);

    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>Transparent, in place of a picture that could not be read.</summary>
    public bool IsStandIn { get; init; }

    /// <summary>In world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    public override string ToString() => Name;
}
