using System.Text;

namespace Velmo.Platform;

/// <summary>A glyph with the room it takes, at <see cref="Typeface.ShapedSize"/>, and the colour of the tag around it.</summary>
internal readonly record struct Glyph(ushort Id, char Character, float Advance, float Y, Color? Color)
{
    public bool IsBlank => Character == ' ';
}

/// <summary>Turns text with colour tags into paragraphs of glyphs.</summary>
internal static class ShapedText
{
    private const string OpeningTag = "<color=";
    private const string ClosingTag = "</color>";

    public static List<Glyph[]> Shape(string taggedText, Typeface typeface)
    {
        var (text, colors) = StripTags(taggedText.ReplaceLineEndings("\n").Replace('\t', ' '));
        List<Glyph[]> paragraphs = [];
        var start = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            paragraphs.Add(paragraph.Length == 0 ? [] : ShapeParagraph(paragraph, colors.GetRange(start, paragraph.Length), typeface));
            start += paragraph.Length + 1;
        }

        return paragraphs;
    }

    private static Glyph[] ShapeParagraph(string text, List<Color?> colors, Typeface typeface)
    {
        // The shaper names a glyph's character by its place in the UTF-8 form of the text.
        var utf8 = Encoding.UTF8.GetBytes(text);
        var shaped = typeface.Shape(text);
        var glyphs = new Glyph[shaped.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var index = Math.Min(Encoding.UTF8.GetCharCount(utf8, 0, (int)shaped.Clusters[i]), text.Length - 1);
            var next = i + 1 < glyphs.Length ? shaped.Points[i + 1].X : shaped.Width;
            glyphs[i] = new Glyph((ushort)shaped.Codepoints[i], text[index], next - shaped.Points[i].X, shaped.Points[i].Y, colors[index]);
        }

        return glyphs;
    }

    /// <summary>Anything that is not a well-formed colour tag stays in the text.</summary>
    private static (string Text, List<Color?> Colors) StripTags(ReadOnlySpan<char> rest)
    {
        var text = new StringBuilder();
        List<Color?> colors = [];
        Stack<Color> open = [];
        while (!rest.IsEmpty)
        {
            var tagEnd = rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (tagEnd > 0 && rest.StartsWith(OpeningTag) && Color.Parse(rest[OpeningTag.Length..tagEnd]) is { } color)
            {
                open.Push(color);
            }
            else if (!(rest.StartsWith(ClosingTag) && open.TryPop(out _)))
            {
                text.Append(rest[0]);
                colors.Add(open.TryPeek(out var current) ? current : null);
                tagEnd = 0;
            }

            rest = rest[(tagEnd + 1)..];
        }

        return (text.ToString(), colors);
    }
}
