using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// A straight band between two points of the world, along which a texture repeats: as a dotted trail, say. The texture scale's x is
/// how many times it repeats over the band's length; its y is not used.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private SKImage? shadedImage;
    private SKShader? shader;

    /// <summary>Its whole texture is repeated, however the sprite was cut from it.</summary>
    public Sprite? Sprite { get; set => View.Change(ref field, value); }

    /// <summary>In world units.</summary>
    public float StartWidth { get; set => View.Change(ref field, value); } = 0.1f;

    public Vector2 TextureScale { get; set => View.Change(ref field, value); } = Vector2.One;

    public int PositionCount => 2;

    public Vector3 GetPosition(int index) => index == 0 ? From : To;

    public void SetPosition(int index, Vector3 position)
    {
        if (index == 0)
            From = position;
        else
            To = position;
    }

    private Vector3 From { get; set => View.Change(ref field, value); }

    private Vector3 To { get; set => View.Change(ref field, value); }

    protected override void OnDestroyed() => shader?.Dispose();

    internal override void Draw(Painter painter)
    {
        if (Sprite?.Texture is not { } texture || texture.ImageFor(texture.Width) is not { } image)
            return;

        if (!ReferenceEquals(image, shadedImage))
        {
            shader?.Dispose();
            shader = SKShader.CreateImage(image, SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(0, -image.Height / 2f));
            shadedImage = image;
        }

        var (from, to) = (Owner.ToLocal(From).XY, Owner.ToLocal(To).XY);
        var width = StartWidth / MathF.Max(Owner.WorldScale.Y, float.Epsilon);
        painter.Band(from, to, width, shader!, new Vector2(image.Width, image.Height), TextureScale.X, Color);
    }
}
