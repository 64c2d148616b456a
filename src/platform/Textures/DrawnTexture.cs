using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// A vector drawing, turned into pixels at its own size, and anew when the screen shows it larger. The pixels for a size can be made
/// on another core ahead of the frame that first shows it.
/// </summary>
internal sealed class DrawnTexture(SKPicture picture, int width, int height, string name) : Texture(width, height, name)
{
    private const int LongestSide = 4096;

    /// <summary>A bounce may stretch a picture by this much without having it redrawn.</summary>
    private const float ToleratedStretch = 1.2f;

    /// <summary>Sizes go in steps, so that a growing picture is redrawn only a few times.</summary>
    private const float SizeStep = 0.5f;

    /// <summary>How long the frame that shows a drawing waits for pixels that are being made for it, before it makes them itself.</summary>
    private static readonly TimeSpan PreparedPatience = TimeSpan.FromSeconds(1);

    // A drawing turned into pixels on another thread is not freed meanwhile.
    private readonly Lock drawingGate = new();
    private SKPicture? drawing = picture;
    private SKImage? uploaded;
    private (int Width, BackgroundJob<SKImage> Job)? prepared;

    /// <summary>The width at which pixels are being made ahead, if they are.</summary>
    internal int? PreparedWidth => prepared?.Width;

    public override Pixels ReadPixels() => ReadRoughly(Width);

    public override Pixels ReadRoughly(int width)
    {
        using var image = Rasterize(Math.Clamp(width, 1, Width));
        return Pixels.Read(image);
    }

    /// <summary>
    /// Starts making the pixels that drawing it this wide would need, on another core, unless it has them already. Until they are
    /// drawn they count as held by the GPU, which lets them go when it lets go of the textures that have not been drawn.
    /// </summary>
    /// <returns>The job that makes them; null when none is needed.</returns>
    internal Operation? Prepare(float widthInPixels, bool exactly = false)
    {
        if (WidthToRasterize(widthInPixels, exactly) is not { } width)
            return null;
        if (prepared?.Width == width)
            return prepared.Value.Job;

        (prepared, LastUsedFrame) = ((width, new BackgroundJob<SKImage>(() => Rasterize(width))), Time.Frame);
        Textures.NoteOnGpu(this);
        return prepared.Value.Job;
    }

    internal override SKImage? ImageFor(float widthInPixels, bool exactly = false)
    {
        LastUsedFrame = Time.Frame;
        if (WidthToRasterize(widthInPixels, exactly) is not { } width)
            return uploaded;

        using var image = TakePrepared(width) ?? Rasterize(width);
        FreeGpuMemory();
        uploaded = image.ToTextureImage(Gpu.Context);
        Textures.NoteOnGpu(this);
        return uploaded;
    }

    internal override void FreeGpuMemory()
    {
        uploaded?.Dispose();
        uploaded = null;
        prepared = null;
    }

    private protected override void FreeSource()
    {
        lock (drawingGate)
        {
            drawing?.Dispose();
            drawing = null;
        }
    }

    /// <summary>Null when the pixels on the GPU will do, or when the drawing is gone.</summary>
    private int? WidthToRasterize(float widthInPixels, bool exactly)
    {
        var wanted = Math.Min(widthInPixels, LongestSide * Width / Math.Max(Width, Height));
        var fits = uploaded is not null && (exactly ? uploaded.Width == (int)wanted : wanted <= uploaded.Width * ToleratedStretch);
        if (fits || drawing is null)
            return null;

        var steps = Math.Max(1, MathF.Ceiling(wanted / Width / SizeStep / 1.05f) * SizeStep);
        return Math.Max(1, (int)(exactly ? wanted : Width * steps));
    }

    /// <summary>The pixels made ahead for this width, waited for if need be; null when none were, or when making them failed.</summary>
    private SKImage? TakePrepared(int width)
    {
        if (prepared is not { } ahead)
            return null;

        prepared = null;
        if (ahead.Width != width || !ahead.Job.Await(PreparedPatience))
            return null;

        try
        {
            return ahead.Job.Result;
        }
        catch (ObjectDisposedException)
        {
            return null;
        }
    }

    private SKImage Rasterize(int pixelWidth)
    {
        lock (drawingGate)
        {
            ObjectDisposedException.ThrowIf(drawing is null, this);
            var pixelHeight = Math.Max(1, (int)MathF.Round(pixelWidth * Height / (float)Width));
            using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Scale(pixelWidth / (float)Width, pixelHeight / (float)Height);
            surface.Canvas.DrawPicture(drawing);
            return surface.Snapshot();
        }
    }
}
