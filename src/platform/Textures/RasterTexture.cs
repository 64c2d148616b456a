using SkiaSharp;

namespace Velmo.Platform;

/// <summary>A texture made of fixed pixels: a photo, a saved picture or a mask. Its pixels can be read on any thread.</summary>
internal sealed class RasterTexture : Texture
{
    private readonly PixelBudget.Share? share;

    // A read on another thread finishes before the pixels are freed.
    private readonly Lock reading = new();
    private SKImage? source;
    private SKImage? uploaded;

    /// <summary>
    /// Makes the pixels again from the file that they came from. With it the texture does not keep them once they are on the GPU,
    /// where, with software OpenGL, they take our memory a second time; a read and an upload after a release decode the file again.
    /// </summary>
    private Func<SKImage?>? decodeAgain;

    public RasterTexture(SKImage image, string name, PixelBudget.Share? share = null, Func<SKImage?>? decodeAgain = null)
        : base(image.Width, image.Height, name)
    {
        (source, this.share, this.decodeAgain) = (image, share, decodeAgain);
        share?.HeldBy(this);
    }

    /// <summary>A texture whose pixels are made only when they are first read or uploaded, and anew after each release.</summary>
    public RasterTexture(int width, int height, string name, Func<SKImage?> decode)
        : base(width, height, name) => decodeAgain = decode;

    /// <summary>Whether the decoded pixels are in main memory, beside any copy on the GPU.</summary>
    internal bool HoldsPixels
    {
        get
        {
            lock (reading)
                return source is not null;
        }
    }

    public override Pixels ReadPixels()
    {
        Func<SKImage?>? again;
        lock (reading)
        {
            if (source is not null)
                return Pixels.Read(source);

            again = decodeAgain;
        }

        // Decoded outside the lock, so that a read on another thread does not hold up a frame that uploads the texture.
        using var image = DecodeAgain(again) ?? throw new ObjectDisposedException(Name);
        return Pixels.Read(image);
    }

    public override void Upload()
    {
        if (uploaded is not null || !Gpu.IsOpen)
            return;

        // With its smaller copies, which drawing it at less than its size would otherwise make in the frame that first shows it.
        if (ToGpu(mipmapped: true) is { } image)
            (uploaded, LastUsedFrame) = (image, Time.Frame);
    }

    internal override SKImage? ImageFor(float widthInPixels, bool exactly = false)
    {
        LastUsedFrame = Time.Frame;
        uploaded ??= ToGpu(mipmapped: false);
        return uploaded;
    }

    internal override void FreeGpuMemory()
    {
        uploaded?.Dispose();
        uploaded = null;
    }

    private protected override void FreeSource()
    {
        lock (reading)
        {
            source?.Dispose();
            (source, decodeAgain) = (null, null);
        }

        share?.GiveBack();
    }

    private SKImage? ToGpu(bool mipmapped)
    {
        var pixels = source ?? DecodeAgain(decodeAgain);
        if (pixels is null)
            return null;

        var image = pixels.ToTextureImage(Gpu.Context, mipmapped);
        Textures.NoteOnGpu(this);
        if (decodeAgain is not null)
        {
            lock (reading)
                source = null;
            pixels.Dispose();
        }

        return image;
    }

    private SKImage? DecodeAgain(Func<SKImage?>? decode)
    {
        if (decode?.Invoke() is not { } image)
            return null;
        if (image.Width == Width && image.Height == Height)
            return image;

        image.Dispose();
        return null;
    }
}
