/*
 * Draws a picture's shapes as black-and-white line art, or as a pale grey sketch with pencil
 * lines. DrawOutline paints the shapes in order, filling each with white before stroking its edge,
 * so a later shape hides the lines beneath it. DrawSketch uses it for its lines.
 */
using SkiaSharp;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Derives line drawings from a picture's shapes.</summary>
internal static class Tracing
{
    private static readonly SKColor Pencil = new(0xA9, 0xA5, 0xB8);

    public static void DrawOutline(SKCanvas canvas, IEnumerable<Shape> shapes, float lineWidth, SKColor? lineColor = null)
    {
        using var paper = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var ink = new SKPaint { Color = lineColor ?? SKColors.Black, IsAntialias = true };
        using var pen = ink.Clone();
        (pen.IsStroke, pen.StrokeWidth, pen.StrokeJoin, pen.StrokeCap) = (true, lineWidth, SKStrokeJoin.Round, SKStrokeCap.Round);

        // See-through shapes are shading and shine, which have no edge to draw.
        foreach (var shape in shapes.Where(shape => shape.Color.Alpha > 200))
        {
            // Weighted by how bright each channel looks, from 0 for black to 1 for white.
            var brightness = (0.3f * shape.Color.Red + 0.59f * shape.Color.Green + 0.11f * shape.Color.Blue) / 255;
            foreach (var island in Island.Split(shape.Path))
            {
                // What is too narrow to colour in becomes a line itself; so do eyes and noses, but not the glints in them.
                var isEye = brightness < 0.3f && (island.Thickness < lineWidth * 2.5f || island.Length < lineWidth * 9);
                var isSolid = isEye || island.Thickness < lineWidth * 1.3f;
                var isGlint = isSolid && brightness > 0.9f && island.Length < lineWidth * 4;
                // With a line width of 10, a dark island thinner than 25 or shorter than 90 is
                // filled with ink, a lighter one only if thinner than 13. A thin, nearly white one
                // shorter than 40 is filled with paper and gets no edge.
                canvas.DrawPath(island.Path, isSolid && !isGlint ? ink : paper);
                if (!isSolid)
                    canvas.DrawPath(island.Path, pen);
            }
        }
    }

    public static void DrawSketch(SKCanvas canvas, Picture picture, float lineWidth)
    {
        const float strength = 0.22f, r = 0.3f * strength, g = 0.59f * strength, b = 0.11f * strength, white = 1 - strength;
        // Each channel becomes 0.22 of the brightness plus 0.78, so black turns to a light grey of
        // 0.78 and white stays 1.
        using var paleGrey = SKColorFilter.CreateColorMatrix([r, g, b, 0, white, r, g, b, 0, white, r, g, b, 0, white, 0, 0, 0, 1, 0]);
        canvas.DrawColor(SKColors.White, SKBlendMode.SrcOver);
        picture.Filtered(paleGrey).Draw(canvas);

        using var multiply = new SKPaint { BlendMode = SKBlendMode.Multiply };
        // Multiplying by white changes nothing, so the outline's paper fills vanish when the layer
        // is merged and only the pencil lines darken the grey picture.
        canvas.SaveLayer(multiply);
        DrawOutline(canvas, picture.Shapes(), lineWidth, Pencil);
        canvas.Restore();
    }
}
