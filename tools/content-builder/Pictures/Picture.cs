using SkiaSharp;
using Velmo.Platform;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>One filled area of a picture, which is what outlines are traced from.</summary>
internal sealed record Shape(SKPath Path, SKColor Color);

/// <summary>
/// Something that can be drawn, with its size in pixels at 1280x800, measured from the top left. Pictures never change:
/// each operation gives a new one.
/// </summary>
public sealed class Picture
{
    private readonly Action<SKCanvas> draw;

    internal Picture(float width, float height, Action<SKCanvas> draw, Func<IEnumerable<Shape>> shapes) =>
        (Width, Height, this.draw, Shapes) = (width, height, draw, shapes);

    public float Width { get; }

    public float Height { get; }

    /// <summary>Stored as a PNG rather than as a drawing, because it holds a photo or was asked to be.</summary>
    internal bool IsPixels { get; init; }

    /// <summary>The photo file that this picture is, while nothing has been done to it.</summary>
    internal byte[]? PhotoFile { get; init; }

    internal Func<IEnumerable<Shape>> Shapes { get; }

    private SKRect Bounds => SKRect.Create(Width, Height);

    /// <summary>A see-through sheet to place pictures on.</summary>
    public static Picture Blank(float width, float height) => new(width, height, _ => { }, () => []);

    /// <param name="color">Six hex digits, or eight with alpha last.</param>
    public static Picture Solid(float width, float height, string color) =>
        new(width, height, canvas => canvas.DrawColor(ParseColor(color), SKBlendMode.SrcOver), () => []);

    /// <summary>Centred in a box and as large as fits, less a margin all round. It is never stretched.</summary>
    public Picture Fitted(float width, float height, float margin = 0) =>
        Blank(width, height).With(this, width / 2, height / 2, ScaleToFit(width - 2 * margin, height - 2 * margin));

    /// <summary>Centred in a box and large enough to fill it; what sticks out is cut off.</summary>
    public Picture Covering(float width, float height) =>
        Blank(width, height).With(this, width / 2, height / 2, Math.Max(width / Width, height / Height));

    public float ScaleToFit(float width, float height) => Math.Min(width / Width, height / Height);

    /// <summary>With another picture on top, whose centre is at (x, y).</summary>
    /// <param name="turn">Degrees clockwise.</param>
    /// <param name="flip">Mirrors left and right.</param>
    public Picture With(Picture top, float x, float y, float scale = 1, float turn = 0, bool flip = false)
    {
        var placing = SKMatrix.CreateTranslation(-top.Width / 2, -top.Height / 2)
            .PostConcat(SKMatrix.CreateScale(flip ? -scale : scale, scale))
            .PostConcat(SKMatrix.CreateRotationDegrees(turn))
            .PostConcat(SKMatrix.CreateTranslation(x, y));

        return new Picture(Width, Height, DrawBoth, () => Shapes().Concat(top.Shapes().Select(Placed)))
        {
            IsPixels = IsPixels || top.IsPixels,
        };

        void DrawBoth(SKCanvas canvas)
        {
            draw(canvas);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(placing);
            top.Draw(canvas);
        }

        Shape Placed(Shape shape)
        {
            var path = new SKPath(shape.Path);
            path.Transform(placing);
            return shape with { Path = path };
        }
    }

    /// <summary>Multiplied by a colour, so that a white icon or letter takes that colour; its alpha fades the picture.</summary>
    public Picture Tinted(string color) => Filtered(SKColorFilter.CreateBlendMode(ParseColor(color), SKBlendMode.Modulate));

    /// <summary>Only where the mask, which has the same size, is opaque.</summary>
    public Picture Masked(Picture mask) => new(Width, Height, canvas =>
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var inside = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        canvas.SaveLayer();
        mask.Draw(canvas);
        canvas.SaveLayer(inside);
        draw(canvas);
    }, Shapes)
    { IsPixels = IsPixels };

    /// <summary>On a patch of colour that reaches <paramref name="width"/> beyond its shapes all round.</summary>
    public Picture Rimmed(float width, string color) => new(Width, Height, canvas =>
    {
        using var paint = new SKPaint { Color = ParseColor(color), IsAntialias = true, Style = SKPaintStyle.StrokeAndFill };
        (paint.StrokeWidth, paint.StrokeJoin) = (2 * width, SKStrokeJoin.Round);
        foreach (var shape in Shapes())
            canvas.DrawPath(shape.Path, paint);
        draw(canvas);
    }, Shapes);

    /// <summary>
    /// The part inside an outline, in this picture's pixels, on a sheet of the given size whose middle is the point
    /// <paramref name="middle"/> of this picture. Its shapes are cut along the outline too, so a rim follows what is left of them.
    /// </summary>
    public Picture Cut(IReadOnlyList<System.Numerics.Vector2> outline, System.Numerics.Vector2 middle, float width, float height)
    {
        var shift = SKMatrix.CreateTranslation((width / 2) - middle.X, (height / 2) - middle.Y);
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. outline.Select(point => shift.MapPoint(point.X, point.Y))], close: true);
        var edge = builder.Detach();
        return new Picture(width, height, canvas =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(edge, antialias: true);
            canvas.Concat(shift);
            draw(canvas);
        }, () => Shapes().Select(shape => Inside(shape)).Where(shape => !shape.Path.IsEmpty))
        { IsPixels = IsPixels };

        Shape Inside(Shape shape)
        {
            using var placed = new SKPath(shape.Path);
            placed.Transform(shift);
            return shape with { Path = placed.Op(edge, SKPathOp.Intersect) ?? new SKPath() };
        }
    }

    /// <summary>Black lines round white areas, for colouring in. Small dark shapes, such as eyes, stay black.</summary>
    public Picture Outlined(float lineWidth = 6) => new(Width, Height, canvas => Tracing.DrawOutline(canvas, Shapes(), lineWidth), Shapes);

    /// <summary>A pale pencil version on white, which lines up with the picture itself.</summary>
    public Picture Sketched(float lineWidth = 3) =>
        new(Width, Height, canvas => Tracing.DrawSketch(canvas, this, lineWidth), Shapes) { IsPixels = IsPixels };

    /// <summary>At the foot of a white square as wide as itself, as the drawing activities want their 4:3 pictures.</summary>
    public Picture OnSquare() => Solid(Width, Width, "FFFFFF").With(this, Width / 2, Width - Height / 2);

    /// <summary>Stored as a PNG of exactly its size, for a texture whose pixels the app reads or repeats.</summary>
    public Picture AsPixels() => new(Width, Height, draw, Shapes) { IsPixels = true, PhotoFile = PhotoFile };

    internal Picture Filtered(SKColorFilter filter) => new(Width, Height, canvas =>
    {
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(Bounds, paint);
        draw(canvas);
        canvas.Restore();
    }, Shapes)
    { IsPixels = IsPixels };

    internal void Draw(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(Bounds);
        draw(canvas);
    }

    internal BundleEntry ToEntry(string name)
    {
        if (IsPixels)
            return new BundleEntry(AssetKind.Pixels, name, PhotoFile ?? ToPng());

        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(Bounds));
        using var recording = recorder.EndRecording();
        using var data = recording.Serialize();
        return new BundleEntry(AssetKind.Drawing, name, data.ToArray(), Width: WholePixels(Width), Height: WholePixels(Height));
    }

    public byte[] ToPng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(WholePixels(Width), WholePixels(Height)));
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode();
        return data.ToArray();
    }

    private static int WholePixels(float length) => Math.Max(1, (int)MathF.Round(length));

    private static SKColor ParseColor(string hex) => SKColor.Parse(hex[6..] + hex[..6]);
}
