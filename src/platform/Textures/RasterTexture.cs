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

    public RasterTexture(SKImage image, string name, PixelBudget.Share? share = null)
        : base(image.Width, image.Height, name)
    {
        (source, this.share) = (image, share);
        share?.HeldBy(this);
    }

    public override Pixels ReadPixels()
    {
        lock (reading)
            return Pixels.Read(source ?? throw new ObjectDisposedException(Name));
    }

    public override void Upload()
    {
        if (uploaded is not null || source is null || !Gpu.IsOpen)
            return;

        // With its smaller copies, which drawing it at less than its size would otherwise make in the frame that first shows it.
        (uploaded, LastUsedFrame) = (source.ToTextureImage(Gpu.Context, mipmapped: true), Time.Frame);
        Textures.NoteOnGpu(this);
    }

    internal override SKImage? ImageFor(float widthInPixels, bool exactly = false)
    {
        LastUsedFrame = Time.Frame;
        if (uploaded is null && source is not null)
        {
            uploaded = source.ToTextureImage(Gpu.Context);
            Textures.NoteOnGpu(this);
        }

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
            source = null;
        }

        share?.GiveBack();
    }
}
