using SkiaSharp;

namespace Velmo.Platform;

/// <summary>A vector drawing, turned into pixels at its own size, and anew when the screen shows it larger.</summary>
internal sealed class DrawnTexture(SKPicture picture, int width, int height, string name) : Texture(width, height, name)
{
    private const int LongestSide = 4096;

    /// <summary>A bounce may stretch a picture by this much without having it redrawn.</summary>
    private const float ToleratedStretch = 1.2f;

    /// <summary>Sizes go in steps, so that a growing picture is redrawn only a few times.</summary>
    private const float SizeStep = 0.5f;

    private SKPicture? drawing = picture;
    private SKImage? uploaded;

    public override Pixels ReadPixels() => ReadRoughly(Width);

    public override Pixels ReadRoughly(int width)
    {
        using var image = Rasterize(Math.Clamp(width, 1, Width));
        return Pixels.Read(image);
    }

    internal override SKImage? ImageFor(float widthInPixels, bool exactly = false)
    {
        LastUsedFrame = Time.Frame;
        var wanted = Math.Min(widthInPixels, LongestSide * Width / Math.Max(Width, Height));
        var fits = uploaded is not null && (exactly ? uploaded.Width == (int)wanted : wanted <= uploaded.Width * ToleratedStretch);
        if (fits || drawing is null)
            return uploaded;

        var steps = Math.Max(1, MathF.Ceiling(wanted / Width / SizeStep / 1.05f) * SizeStep);
        using var image = Rasterize(Math.Max(1, (int)(exactly ? wanted : Width * steps)));
        FreeGpuMemory();
        uploaded = image.ToTextureImage(Gpu.Context);
        Textures.NoteOnGpu(this);
        return uploaded;
    }

    internal override void FreeGpuMemory()
    {
        uploaded?.Dispose();
        uploaded = null;
    }

    private protected override void FreeSource()
    {
        drawing?.Dispose();
        drawing = null;
    }

    private SKImage Rasterize(int pixelWidth)
    {
        ObjectDisposedException.ThrowIf(drawing is null, this);
        var pixelHeight = Math.Max(1, (int)MathF.Round(pixelWidth * Height / (float)Width));
        using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(pixelWidth / (float)Width, pixelHeight / (float)Height);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }
}
