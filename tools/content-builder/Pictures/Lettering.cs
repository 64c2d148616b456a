using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Turns text into white shapes, so that a picture of a letter needs no font when it is drawn.</summary>
internal sealed class Lettering(string fontFile)
{
    private const float Margin = 2;

    private readonly SKFont font = new(SKTypeface.FromFile(fontFile), 256) { Hinting = SKFontHinting.None, Subpixel = true };

    public Picture Write(string text, Place askedAt)
    {
        if (string.IsNullOrWhiteSpace(text) || !font.ContainsGlyphs(text))
            throw askedAt.Mistake($"cannot write '{text}'; expected letters that the font has");

        using var shaper = new SKShaper(font.Typeface);
        using var glyphs = new SKPathBuilder();
        var shaped = shaper.Shape(text, font);
        foreach (var (glyph, position) in shaped.Codepoints.Zip(shaped.Points))
        {
            if (font.GetGlyphPath((ushort)glyph) is { } outline)
                glyphs.AddPath(outline, position.X, position.Y);
        }

        // Never less tall than a capital, so that a small letter stays small when it is fitted into a box.
        var path = glyphs.Detach();
        var ink = path.TightBounds;
        var width = MathF.Ceiling(ink.Width) + 2 * Margin;
        var height = MathF.Ceiling(Math.Max(ink.Height, font.Metrics.CapHeight)) + 2 * Margin;
        path.Transform(SKMatrix.CreateTranslation(width / 2 - ink.MidX, height / 2 - ink.MidY));

        var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        return new Picture(width, height, canvas => canvas.DrawPath(path, white), () => [new Shape(path, SKColors.White)]);
    }
}
