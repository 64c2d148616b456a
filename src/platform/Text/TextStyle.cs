namespace Velmo.Platform;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>How a text is set. A text that does not fit its box is set smaller until it does.</summary>
/// <param name="Size">The height of the type, in the units of the text's object.</param>
public readonly record struct TextStyle(float Size, bool Bold = false, TextAlign Align = TextAlign.Center)
{
    /// <summary>Whether lines may also break at blanks.</summary>
    public bool Wraps { get; init; }

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.White;
}
