namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The region that a stroke or a fill may touch: a box in canvas coordinates, and a picture of it that is opaque inside.</summary>
public sealed class GEMaskTexture
{
    /// <summary>The texture's pixels again, as reading one back would copy them all. Null for a mask that is the same everywhere.</summary>
    private readonly byte[]? alpha;

    /// <param name="alpha">A byte for each pixel of the box, from the bottom row up.</param>
    public GEMaskTexture(Rect rect, byte[] alpha, int width, int height)
        : this(rect, Texture.FromAlpha(alpha, width, height, "Region")) => this.alpha = alpha;

    private GEMaskTexture(Rect rect, Texture texture) => (Rect, Texture) = (rect, texture);

    /// <summary>Everything may be painted.</summary>
    public static GEMaskTexture White => new(Rect.Unit, Texture.White);

    /// <summary>Nothing may be painted.</summary>
    public static GEMaskTexture Black => new(default, Texture.Clear);

    public Rect Rect { get; }

    public Texture Texture { get; }

    /// <summary>The box as its left, bottom, right and top edges.</summary>
    public Vector4 Position => new(Rect.X, Rect.Y, Rect.Right, Rect.Top);

    public Vector2 Size => Rect.Size;

    /// <summary>For a point in the box. One on its right or top edge takes the last pixel.</summary>
    internal bool IsOpaqueAt(Vector2 point)
    {
        if (alpha is null)
            return Texture == Texture.White;

        var pixel = Vector2.Min((point - Rect.Min) * Texture.Size / Size, Texture.Size - Vector2.One);
        return alpha[GraphicsUtils.GetPixelPosition(Texture.Width, (int)pixel.X, (int)pixel.Y)] > 0;
    }

    /// <summary>The presets' textures are shared, and stay.</summary>
    internal void FreeTexture()
    {
        if (alpha is not null)
            Texture.Dispose();
    }
}
