using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Finds the region of an outline picture around a point, by flooding it up to the lines.</summary>
public sealed partial class ColoringBookUtils : Singleton<ColoringBookUtils>
{
    public const byte MASK_PIXEL_UNCHECKED = 0;
    public const byte MASK_PIXEL_CHECKED_SUITABLE = 1;
    public const byte MASK_PIXEL_CHECKED_UNSUITABLE = 2;

    private Texture? cachedTexture;

    /// <summary>Only the green channel, so that whole runs of pixels can be searched at once.</summary>
    private byte[] cachedPixels = [];
    private byte[] states = [];

    /// <summary>A pixel whose green is above this belongs to a region.</summary>
    public float MinGrayscaleValueForClearPixel { get; set; } = 0.5f;

    /// <summary>The share of the texture's height that holds the picture.</summary>
    public float ImageTopMargin { get; set; } = GraphicsEditor.HeightToWidthRatio;

    /// <summary>Null for a point on a line, or above or below the picture.</summary>
    public GEMaskTexture? CreateMask(Texture src, Vector2 texCoord)
    {
        var (width, height) = (src.Width, src.Height);
        var topMargin = (int)(ImageTopMargin * height);
        var (seedX, seedY) = (Math.Clamp((int)(texCoord.X * width), 0, width - 1), (int)(texCoord.Y * height));
        if (seedY < 0 || seedY >= topMargin)
            return null;

        CachePixels(src);
        Array.Clear(states);
        var (count, minX, minY, maxX, maxY) = (0, int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        CreateMask_CheckPixel_Fast(
            cachedPixels, states, width, height, topMargin, seedX, seedY, ref count, ref minX, ref minY, ref maxX, ref maxY);
        if (count == 0)
            return null;

        var (columns, rows) = (maxX - minX + 1, maxY - minY + 1);
        var alpha = new byte[columns * rows];
        for (var row = 0; row < rows; row++)
            states.AsSpan(((minY + row) * width) + minX, columns).CopyTo(alpha.AsSpan(row * columns));

        alpha.AsSpan().Replace(MASK_PIXEL_CHECKED_UNSUITABLE, byte.MinValue);
        alpha.AsSpan().Replace(MASK_PIXEL_CHECKED_SUITABLE, byte.MaxValue);
        return new GEMaskTexture(new Rect(new Vector2(minX, minY) / src.Size, new Vector2(columns, rows) / src.Size), alpha, columns, rows);
    }

    /// <summary>Takes the pixels of an outline that it will be asked about, which spares reading them back.</summary>
    public void Remember(Texture source, Pixels pixels)
    {
        var data = pixels.Data;
        (cachedTexture, cachedPixels, states) = (source, new byte[data.Length], new byte[data.Length]);
        for (var i = 0; i < data.Length; i++)
            cachedPixels[i] = data[i].G;
    }

    private void CachePixels(Texture source)
    {
        if (source != cachedTexture)
            Remember(source, source.ReadPixels());
    }
}
