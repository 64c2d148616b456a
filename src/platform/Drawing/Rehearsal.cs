using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// Draws a renderer once into a few pixels that nothing shows, at the size at which the main camera shows it. Drawing in a way that
/// nothing has drawn in before, as a picture first tinted or shrunk, has the driver compile a program for it: without a graphics
/// card that takes several milliseconds of the frame that first shows it, which a rehearsal in a quiet frame before takes instead.
/// </summary>
internal static class Rehearsal
{
    /// <summary>The side of the target, in pixels: only the middle of what is drawn lands on it.</summary>
    private const int Side = 8;

    private static readonly Painter Painter = new();

    /// <summary>
    /// The painter, placed at the renderer as the main camera would place it but with the renderer's middle on the target's, and the
    /// target; null where nothing can be drawn.
    /// </summary>
    /// <param name="scale">How many times as large as where it stands now the renderer is drawn, along each of its axes.</param>
    public static (Painter Painter, SKSurface Target)? Begin(Renderer renderer, Vector2 scale)
    {
        if (!Gpu.IsOpen || Camera.Main is not { } camera
            || SKSurface.Create(Gpu.Context, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul)) is not { } target)
            return null;

        var pixelsPerUnit = View.Height / (2 * camera.OrthographicSize);
        Painter.Viewport = SKRect.Create(Side, Side);
        Painter.Begin(
            target.Canvas,
            Matrix3x2.CreateTranslation(-renderer.Owner.Position.XY)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(Side / 2f, Side / 2f));
        Painter.Place(Matrix3x2.CreateScale(scale) * renderer.Owner.PlaneToWorld);
        return (Painter, target);
    }

    /// <summary>Sends what was drawn to the driver, which compiles its programs then, and lets the target go.</summary>
    public static void End(SKSurface target)
    {
        Gpu.Context.Flush(submit: true);
        target.Dispose();
    }
}
