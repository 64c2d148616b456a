namespace Velmo.Joyloft.GraphicsEditor;

// Copies of pictures. Each belongs to the caller.
public sealed partial class GraphicsUtils
{
    public static Pixels ToTexture2D(RenderTarget renderTexture, bool withAlpha = false)
    {
        var pixels = renderTexture.ReadPixels();
        if (!withAlpha)
            pixels.MakeOpaque();

        return pixels;
    }

    /// <summary>A file that is missing or damaged is logged and gives null.</summary>
    public static Sprite? SpriteFromFile(string path)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(path), path) is { } texture ? new Sprite(texture) : null;
        }
        catch (Exception exception) when (AtomicFile.IsStorageFailure(exception))
        {
            Log.Error($"GraphicsUtils: cannot read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Each new pixel is the mean of a square of old ones.</summary>
    public static Pixels ScaleDown(Pixels source, int factor)
    {
        var small = new Pixels(source.Width / factor, source.Height / factor);
        for (var i = 0; i < small.Data.Length; i++)
        {
            var (row, column) = Math.DivRem(i, small.Width);
            var sum = Vector4.Zero;
            for (var j = 0; j < factor * factor; j++)
            {
                var (r, g, b, a) = source[(column * factor) + (j % factor), (row * factor) + (j / factor)];
                sum += new Vector4(r, g, b, a);
            }

            var mean = Vector4.Round(sum / (factor * factor));
            small.Data[i] = new Pixel((byte)mean.X, (byte)mean.Y, (byte)mean.Z, (byte)mean.W);
        }

        return small;
    }

    /// <summary>The picture over white, as fixed pixels, however it was stored.</summary>
    public Pixels CreateThumbnail(Texture texture, int width, int height)
    {
        using var target = new RenderTarget(width, height);
        ClearTexture(target, Color.White);
        DrawTexture(target, texture, Color.White, Rect.Unit, GEMaskTexture.White);
        return ToTexture2D(target);
    }
}
