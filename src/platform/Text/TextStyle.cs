namespace Velmo.Platform;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>
/// How a text is set. A text that does not fit its box is set smaller until it does; one that wraps first breaks its lines at the
/// full size.
/// </summary>
/// <param name="Size">The height of the type, in the units of the text's object.</param>
public readonly record struct TextStyle(float Size, bool Bold = false, TextAlign Align = TextAlign.Center)
{
    /// <summary>Whether lines may also break at blanks.</summary>
    public bool Wraps { get; init; }

    /// <summary>
    /// For a text that wraps, the most lines it may take at any size: a longer one is set smaller until it fits in as many.
    /// 0 for as many as its box holds.
    /// </summary>
    public int MaxLines { get; init; }

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.White;

    // Written out, as the generated comparison goes through the default comparer of the alignment, which code compiled ahead of time
    // calls with both values boxed; a text compares its style in every frame that it is drawn.
    public bool Equals(TextStyle other) =>
        Size.Equals(other.Size) && Bold == other.Bold && Align == other.Align && Wraps == other.Wraps && MaxLines == other.MaxLines
        && OutlineWidth.Equals(other.OutlineWidth) && OutlineColor == other.OutlineColor;

    public override int GetHashCode() => HashCode.Combine(Size, Bold, Align, Wraps, MaxLines, OutlineWidth, OutlineColor);
}
