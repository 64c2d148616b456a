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
    /// Places the painter at the renderer, as the main camera would but with the renderer's middle on the target's, or gives null
    /// where nothing can be drawn.
    /// </summary>
    public static Painter? Begin(Renderer renderer, out SKSurface target)
    {
        target = null!;
        if (!Gpu.IsOpen || Camera.Main is not { } camera
            || SKSurface.Create(Gpu.Context, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul)) is not { } surface)
            return null;

        target = surface;
        var pixelsPerUnit = View.Height / (2 * camera.OrthographicSize);
        Painter.Viewport = SKRect.Create(Side, Side);
        Painter.Begin(
            surface.Canvas,
            Matrix3x2.CreateTranslation(-renderer.Owner.Position.XY)
            * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Matrix3x2.CreateTranslation(Side / 2f, Side / 2f));
        Painter.Place(renderer.Owner.PlaneToWorld);
        return Painter;
    }

    /// <summary>Sends what was drawn to the driver, which compiles its programs then, and lets the target go.</summary>
    public static void End(SKSurface target)
    {
        Gpu.Context.Flush(submit: true);
        target.Dispose();
    }
}
