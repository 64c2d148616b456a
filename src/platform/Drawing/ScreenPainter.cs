using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Draws one frame of the window: bars, the world, then the widgets.</summary>
internal static class ScreenPainter
{
    private static readonly SKColor BarColor = new(0x3B, 0x33, 0x55);
    private static readonly Painter Painter = new();
    private static readonly SKRegion Region = new();

    /// <summary>The last frame in which the whole screen was drawn, and with it every texture that the screen shows.</summary>
    public static long LastDrawnFrame { get; private set; }

    /// <summary>
    /// Until a new scene has had its first frame, and while its drawings are still being made, the window keeps the last picture of
    /// the old one.
    /// </summary>
    public static bool HasNewPicture => View.HasChanges && !Stage.IsSceneNew && !DrawingPreparation.HoldsPicture;

    /// <summary>
    /// The colour of an opaque cover over the whole view, which hides all the rest, as one that a scene fades in from does before the
    /// scene's first step. Null when anything else shows.
    /// </summary>
    public static Color? CoverColor => Canvas.BackToFront is [.., var front] ? front.CoverColor() : null;

    /// <summary>
    /// Draws the frame that <see cref="CoverColor"/> leaves: that colour, and the bars. Filling needs no drawing program, which a
    /// first start has to compile, and leaves the view to be drawn whole.
    /// </summary>
    public static void DrawCover(SKCanvas canvas, Color cover)
    {
        if (View.WindowSize != (View.Width, View.Height))
            canvas.Clear(BarColor);

        canvas.Save();
        canvas.ClipRect(SKRect.Create(View.Bars.Left, View.Bars.Top, View.Width, View.Height));
        canvas.Clear(cover.ToSkia());
        canvas.Restore();
    }

    /// <summary>
    /// Arranges the widgets and takes what has changed since the last picture: the part of the view to draw again, in its pixels from
    /// the bottom left, or null when the whole view must be drawn.
    /// </summary>
    public static Rect? TakeChanges()
    {
        Canvas.ArrangeAll();
        var changed = ChangedPart();
        return View.NeedsDrawing ? null : changed;
    }

    /// <param name="part">
    /// What <see cref="TakeChanges"/> gave, where the target still shows the picture that this drew last; null draws the whole view.
    /// </param>
    /// <returns>The part of the target that was drawn, in its pixels from the top left; null for all of it.</returns>
    public static SKRectI? Draw(SKCanvas canvas, Rect? part)
    {
        var viewport = SKRect.Create(View.Bars.Left, View.Bars.Top, View.Width, View.Height);
        if (part is null)
            LastDrawnFrame = Time.Frame;

        if (part is null && View.WindowSize != (View.Width, View.Height))
            canvas.Clear(BarColor);

        canvas.Save();
        canvas.ClipRect(viewport);
        SKRectI? drawn = null;
        if (part is { } changed)
        {
            var onCanvas = SKRect.Create(viewport.Left + changed.X, viewport.Bottom - changed.Top, changed.Width, changed.Height);
            drawn = ClipTo(canvas, SKRectI.Round(viewport), SKRectI.Round(onCanvas));
        }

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
        return drawn;
    }

    /// <summary>
    /// A clip of one rectangle would have quads cut to it, which moves their texture coordinates by a rounding error and can change
    /// a pixel by a shade. A second rectangle of one pixel, at a corner just outside the part, keeps the quads whole; as the clip's
    /// bounds are all that is drawn, it has to lie close.
    /// </summary>
    private static SKRectI ClipTo(SKCanvas canvas, SKRectI view, SKRectI part)
    {
        part.Intersect(view);
        if (part.IsEmpty)
        {
            canvas.ClipRect(SKRect.Empty);
            return SKRectI.Empty;
        }

        var x = part.Left > view.Left ? part.Left - 1 : part.Right < view.Right ? part.Right : part.Left;
        var y = part.Top > view.Top ? part.Top - 1 : part.Bottom < view.Bottom ? part.Bottom : part.Top;
        Region.SetRect(part);
        Region.Op(SKRectI.Create(x, y, 1, 1), SKRegionOperation.Union);
        canvas.ClipRegion(Region);
        return Region.Bounds;
    }

    /// <summary>Where the view changed, in its pixels; null when that is not known.</summary>
    private static Rect? ChangedPart()
    {
        var (all, isKnown) = (View.ChangedPart, true);
        View.ChangedPart = null;
        foreach (var target in View.ChangedTargets)
        {
            if (target.TakeChangeOnScreen() is not { } part)
                isKnown = false;
            else
                all = all?.Union(part) ?? part;
        }

        View.ChangedTargets.Clear();
        return isKnown ? all : null;
    }
}
