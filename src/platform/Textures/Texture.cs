using SkiaSharp;

namespace Velmo.Platform;

/// <summary>A picture that can be drawn. It reaches the GPU when first drawn, and again after it has been released.</summary>
public abstract class Texture : IDisposable
{
    /// <summary>Pictures from outside are refused beyond this many pixels.</summary>
    internal const long LargestDecoded = 4096 * 4096;

    private static readonly RunScoped<Texture> PlainWhite = new(() => Plain(new Pixel(255, 255, 255), "White"));
    private static readonly RunScoped<Texture> PlainClear = new(() => Plain(default, "Clear"));

    private protected Texture(int width, int height, string name) => (Width, Height, Name) = (width, height, name);

    public static Texture White => PlainWhite.Value;

    /// <summary>Transparent black.</summary>
    public static Texture Clear => PlainClear.Value;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    internal long LastUsedFrame { get; private protected set; }

    /// <summary>
    /// Reads a PNG or JPEG file. A damaged one is logged and gives null. The file is kept, as the pixels are read from it again
    /// when they are needed after the GPU has them.
    /// </summary>
    public static Texture? Decode(byte[] file, string name) =>
        DecodeFile(file, SKAlphaType.Premul) is { } image
            ? new RasterTexture(image, name, decodeAgain: () => DecodeFile(file, SKAlphaType.Premul))
            : Damaged(name);

    /// <summary>
    /// Like <see cref="Decode"/>, for a picture of a bundle, which is checked as a whole when it is opened: only the file's header is
    /// read now, and the pixels each time that they are needed, as many such pictures are only read once or never shown. A file whose
    /// pixels then turn out unreadable is logged, and gives transparent ones of its size.
    /// </summary>
    internal static Texture? DecodeWhenNeeded(byte[] file, string name)
    {
        if (SizeOf(file) is not var (width, height))
            return Damaged(name);

        return new RasterTexture(width, height, name, decode: () =>
        {
            if (DecodeFile(file, SKAlphaType.Premul) is { } image)
                return image;

            Damaged(name);
            return new Pixels(width, height).ToImage();
        });
    }

    /// <summary>The size of a PNG or JPEG file's picture, or null when the file is not one that is decoded.</summary>
    private static (int Width, int Height)? SizeOf(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info }
            && (long)info.Width * info.Height <= LargestDecoded
                ? (info.Width, info.Height)
                : null;
    }

    /// <summary>A PNG or JPEG file's pixels, or null for a damaged file.</summary>
    private static SKImage? DecodeFile(byte[] file, SKAlphaType alpha)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info }
            || (long)info.Width * info.Height > LargestDecoded)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Reads one of the content builder's drawings, which stay sharp at any size. A damaged one is logged and gives null.
    /// </summary>
    public static Texture? FromDrawing(byte[] drawing, int width, int height, string name) =>
        width > 0 && height > 0 && drawing.Length > 0 && SKPicture.Deserialize(drawing) is { } picture
            ? new DrawnTexture(picture, width, height, name)
            : Damaged(name);

    /// <summary>
    /// A texture of a copy of the pixels. A packed one keeps them as a PNG once they are on the GPU, and unpacks them when they are
    /// read or uploaded again: that is worth its encoding, done now, for a large picture made away from the main thread.
    /// </summary>
    public static Texture FromPixels(Pixels pixels, string name, bool packed = false)
    {
        if (!packed)
            return new RasterTexture(pixels.ToImage(), name);

        var file = pixels.EncodePng();
        return new RasterTexture(pixels.ToImage(), name, decodeAgain: () => DecodeFile(file, SKAlphaType.Unpremul));
    }

    /// <summary>A texture of opacity alone, one byte a pixel, from the bottom row up. Shaders read it as <c>.a</c>.</summary>
    public static Texture FromAlpha(ReadOnlySpan<byte> alpha, int width, int height, string name)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        var topDown = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
            alpha.Slice(y * width, width).CopyTo(topDown[((height - 1 - y) * bitmap.RowBytes)..]);

        bitmap.SetImmutable();
        return new RasterTexture(SKImage.FromBitmap(bitmap), name);
    }

    /// <summary>A copy of the picture at <see cref="Width"/> by <see cref="Height"/>.</summary>
    public abstract Pixels ReadPixels();

    /// <summary>Frees the memory at once instead of when the texture has gone unused. It draws nothing afterwards.</summary>
    public void Dispose()
    {
        Textures.Release(this);
        FreeSource();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Puts the picture on the GPU now, with its smaller copies, so that the frame that first shows it need not; it does nothing
    /// without a graphics context, or for a drawing, which is made at the size that it is first drawn.
    /// </summary>
    public virtual void Upload()
    {
    }

    /// <summary>A copy for a rough look. It is about this wide where that saves work, and of full size otherwise.</summary>
    public virtual Pixels ReadRoughly(int width) => ReadPixels();

    /// <summary>The top-down image to draw, for a drawing that is about this many pixels wide on its target.</summary>
    internal abstract SKImage? ImageFor(float widthInPixels, bool exactly = false);

    /// <summary>Told, after <see cref="ImageFor"/>, how wide a picture that grows may soon be shown; pixels only a drawing readies.</summary>
    internal virtual void ReadyToGrow(float widthInPixels)
    {
    }

    internal abstract void FreeGpuMemory();

    private protected abstract void FreeSource();

    private static Texture? Damaged(string name)
    {
        Log.Error($"Texture: {name} is not a readable picture");
        return null;
    }

    private static Texture Plain(Pixel pixel, string name) => FromPixels(new Pixels(1, 1) { [0, 0] = pixel }, name);
}
