using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// A vector drawing, turned into pixels at its own size, and anew when the screen shows it larger. The pixels for a size can be made
/// on another core ahead of the frame that first shows it, and those of the larger sizes that a growing drawing will need can wait on
/// the GPU for the frame that needs them.
/// </summary>
internal sealed class DrawnTexture(SKPicture picture, int width, int height, string name) : Texture(width, height, name)
{
    private const int LongestSide = 4096;

    /// <summary>A bounce may stretch a picture by this much without having it redrawn.</summary>
    private const float ToleratedStretch = 1.2f;

    /// <summary>Sizes go in steps, so that a growing picture is redrawn only a few times.</summary>
    private const float SizeStep = 0.5f;

    /// <summary>How many of the larger sizes, one after another, a growing drawing readies.</summary>
    private const int LargerSizes = 3;

    /// <summary>How long the frame that shows a drawing waits for pixels that are being made for it, before it makes them itself.</summary>
    private static readonly TimeSpan PreparedPatience = TimeSpan.FromSeconds(1);

    // A drawing turned into pixels on another thread is not freed meanwhile.
    private readonly Lock drawingGate = new();
    private SKPicture? drawing = picture;
    private SKImage? uploaded;
    private (int Width, BackgroundJob<SKImage> Job)? prepared;

    /// <summary>The larger sizes readied for a growth, each made on another core and then put on the GPU by a frame that draws it.</summary>
    private List<(int Width, BackgroundJob<SKImage> Job, SKImage? Image)>? larger;

    /// <summary>Whether the larger sizes have been chosen since the pixels on the GPU were last made.</summary>
    private bool hasChosenLarger;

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

        // Pixels readied for this very size are the same as those that would be made now.
        if (TakeLarger(width) is { } ready)
        {
            uploaded?.Dispose();
            (uploaded, prepared) = (ready, null);
            Textures.NoteOnGpu(this);
            return uploaded;
        }

        using var image = TakePrepared(width) ?? Rasterize(width);
        FreeGpuMemory();
        uploaded = image.ToTextureImage(Gpu.Context);
        Textures.NoteOnGpu(this);
        return uploaded;
    }

    /// <summary>
    /// Readies the pixels of the sizes at which the screen would redraw this drawing, were it to grow from the size of its pixels on
    /// the GPU to about <paramref name="widthInPixels"/>: one job on another core for each, whose pixels a later call puts on the GPU.
    /// A redraw at one of those sizes then takes them, which makes no garbage; one at another size makes its own, as before. The
    /// sizes are chosen once after the pixels are made, so that a drawing that grows does not ready more for the size it grew to.
    /// </summary>
    internal override void ReadyToGrow(float widthInPixels)
    {
        if (uploaded is null || drawing is null)
            return;

        // Pixels made since go on the GPU; those that failed to be made are let go, and are made by the redraw if it comes.
        for (var i = larger?.Count - 1 ?? -1; i >= 0; i--)
        {
            if (larger![i] is not { Image: null, Job.IsDone: true } made)
                continue;

            if (Uploaded(made.Job) is { } image)
                larger[i] = (made.Width, made.Job, image);
            else
                larger.RemoveAt(i);
        }

        if (hasChosenLarger)
            return;

        // Each the size that a redraw would choose as the drawing outgrows the one before, growing a little in every frame.
        hasChosenLarger = true;
        var wanted = Math.Min(widthInPixels, LongestSide * Width / Math.Max(Width, Height));
        var width = uploaded.Width;
        for (var sizes = 0; sizes < LargerSizes && width * ToleratedStretch < wanted; sizes++)
        {
            var next = SteppedWidth(MathF.BitIncrement(width * ToleratedStretch));
            if (next <= width)
                return;

            (larger ??= []).Add((next, Rasterizing(next), null));
            width = next;
        }
    }

    internal override void FreeGpuMemory()
    {
        uploaded?.Dispose();
        uploaded = null;
        prepared = null;
        for (var i = 0; i < larger?.Count; i++)
            larger[i].Image?.Dispose();
        larger?.Clear();
        hasChosenLarger = false;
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

        return exactly ? Math.Max(1, (int)wanted) : SteppedWidth(wanted);
    }

    private int SteppedWidth(float wanted)
    {
        var steps = Math.Max(1, MathF.Ceiling(wanted / Width / SizeStep / 1.05f) * SizeStep);
        return Math.Max(1, (int)(Width * steps));
    }

    /// <summary>The pixels on the GPU readied for this width, which leave the list; null when there are none yet.</summary>
    private SKImage? TakeLarger(int width)
    {
        for (var i = 0; i < larger?.Count; i++)
        {
            if (larger[i].Width != width)
                continue;

            var ready = larger[i].Image;
            larger.RemoveAt(i);
            return ready;
        }

        return null;
    }

    // A method of its own, as a lambda that captured the width in the loop above would make an object at each of its turns.
    private BackgroundJob<SKImage> Rasterizing(int width) => new(() => Rasterize(width));

    /// <summary>A job's pixels on the GPU; null when making them failed.</summary>
    private static SKImage? Uploaded(BackgroundJob<SKImage> job)
    {
        try
        {
            using var image = job.Result;
            return image.ToTextureImage(Gpu.Context);
        }
        catch (ObjectDisposedException)
        {
            return null;
        }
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
