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
}
