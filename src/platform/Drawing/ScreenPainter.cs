using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Draws one frame of the window: bars, the world, then the widgets.</summary>
internal static class ScreenPainter
{
    private static readonly SKColor BarColor = new(0x3B, 0x33, 0x55);
    private static readonly Painter Painter = new();

    public static long LastDrawnFrame { get; private set; }

    /// <summary>Until a new scene has had its first frame, the window keeps the last picture of the old one.</summary>
    public static bool HasNewPicture => View.NeedsDrawing && !Stage.IsSceneNew;

    public static void Draw(SKCanvas canvas)
    {
        Canvas.ArrangeAll();
        LastDrawnFrame = Time.Frame;

        var viewport = SKRect.Create(View.Bars.Left, View.Bars.Top, View.Width, View.Height);
        if (View.WindowSize != (View.Width, View.Height))
            canvas.Clear(BarColor);

        canvas.Save();
        canvas.ClipRect(viewport);
        if (Camera.Main is { } camera)
            camera.Draw(canvas, viewport);
        else
            canvas.Clear(SKColors.White);

        Painter.Viewport = viewport;
        Painter.Begin(canvas, new Matrix3x2(1, 0, 0, -1, viewport.Left, viewport.Bottom));
        foreach (var widgets in Canvas.BackToFront)
            widgets.Draw(Painter);

        canvas.Restore();
        Gpu.Context.Flush();
        View.NeedsDrawing = false;
    }
}
