using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Breaks a text into lines, shrinks it into its box and draws it. The work is redone only when something changes.</summary>
internal sealed class TextLayout
{
    // In shaped units. The font's own line spacing is far too loose for labels; this baseline centres lower and upper case alike.
    private const float LineHeight = 1.28f * Typeface.ShapedSize;
    private const float Baseline = 0.96f * Typeface.ShapedSize;

    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.2f;

    private readonly List<ArraySegment<Glyph>> lines = [];
    private readonly List<(SKTextBlob Glyphs, Color? Color)> runs = [];
    private (string Text, TextStyle Style, Vector2 Room)? arranged;
    private Typeface? typeface;
    private List<Glyph[]> paragraphs = [];
    private float scale;

    /// <summary>The room that the text takes.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size of the type as a share of the style's: 1 unless it had to shrink.</summary>
    public float Shrinkage { get; private set; } = 1;

    /// <param name="room">Either side may be infinite.</param>
    public void Arrange(string text, TextStyle style, Vector2 room)
    {
        if (arranged == (text, style, room))
            return;

        if (arranged?.Text != text || arranged?.Style.Bold != style.Bold)
        {
            typeface = text.Length == 0 ? null : Typeface.Get(style.Bold);
            paragraphs = typeface is null ? [] : ShapedText.Shape(text, typeface);
        }

        arranged = (text, style, room);
        ForgetRuns();
        for (Shrinkage = 1; ; Shrinkage *= ShrinkStep)
        {
            scale = style.Size * Shrinkage / Typeface.ShapedSize;
            BreakLines(style.Wraps ? room.X / scale : float.PositiveInfinity);
            Size = new Vector2(lines.Count == 0 ? 0 : lines.Max(WidthOf), lines.Count * LineHeight) * scale;
            var hasRoom = Size.X <= room.X + 0.01f && Size.Y <= room.Y + 0.01f;
            if ((hasRoom && (style.MaxLines == 0 || lines.Count <= style.MaxLines)) || Shrinkage < SmallestShare)
                return;
        }
    }

    /// <summary>Centres the text in the height of the area.</summary>
    public void Draw(Painter painter, Rect area, Color color)
    {
        if (arranged is not { Style: var style } || typeface is null)
            return;
        if (runs.Count == 0)
            BuildRuns(typeface.Font, style.Align);

        var topLeft = new Vector2(area.X + ((area.Width - Size.X) * ShareLeftOf(style.Align)), area.Center.Y + (Size.Y / 2));
        for (var i = 0; i < runs.Count && style.OutlineWidth > 0; i++)
            painter.Glyphs(
                runs[i].Glyphs, topLeft, scale, style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A), style.OutlineWidth);
        foreach (var run in runs)
            painter.Glyphs(run.Glyphs, topLeft, scale, run.Color is { } own ? own.WithAlpha(own.A * color.A) : color);
    }

    public void ForgetRuns()
    {
        foreach (var run in runs)
            run.Glyphs.Dispose();
        runs.Clear();
    }

    private static float ShareLeftOf(TextAlign align) => align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };

    private static float WidthOf(ArraySegment<Glyph> line) => line.Sum(static glyph => glyph.Advance);

    /// <summary>A word is never split. Blanks are kept, but for those at which a line breaks.</summary>
    private void BreakLines(float longest)
    {
        lines.Clear();
        foreach (var glyphs in paragraphs)
        {
            var (start, lastWordEnd, wordStart, width) = (0, 0, 0, 0f);
            for (var i = 0; i < glyphs.Length; i++)
            {
                if (i > 0 && glyphs[i].IsBlank != glyphs[i - 1].IsBlank)
                    (lastWordEnd, wordStart) = glyphs[i].IsBlank ? (i, wordStart) : (lastWordEnd, i);

                width += glyphs[i].Advance;
                if (width > longest && !glyphs[i].IsBlank && lastWordEnd > start)
                {
                    lines.Add(new ArraySegment<Glyph>(glyphs, start, lastWordEnd - start));
                    start = wordStart;
                    width = WidthOf(new ArraySegment<Glyph>(glyphs, start, i + 1 - start));
                }
            }

            lines.Add(new ArraySegment<Glyph>(glyphs, start, glyphs.Length - start));
        }
    }

    private void BuildRuns(SKFont font, TextAlign align)
    {
        List<(Glyph Glyph, SKPoint At)> placed = [];
        foreach (var (row, line) in lines.Index())
        {
            var x = ((Size.X / scale) - WidthOf(line)) * ShareLeftOf(align);
            foreach (var glyph in line)
            {
                placed.Add((glyph, new SKPoint(x, (row * LineHeight) + Baseline + glyph.Y)));
                x += glyph.Advance;
            }
        }

        foreach (var run in placed.GroupBy(static p => p.Glyph.Color))
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([.. run.Select(static p => p.Glyph.Id)], font, [.. run.Select(static p => p.At)]);
            runs.Add((builder.Build()!, run.Key));
        }
    }
}
