namespace Velmo.Platform;

/// <summary>Draws a text in the world, in a box centred on its object. It understands colour tags.</summary>
public sealed class TextRenderer(TextStyle style, Vector2 boxSize) : Renderer
{
    private readonly TextLayout layout = new();

    public string Text { get; set => View.Change(ref field, value); } = "";

    public TextStyle Style { get; set => View.Change(ref field, value); } = style;

    /// <summary>What the text is fitted into.</summary>
    public Vector2 BoxSize { get; set => View.Change(ref field, value); } = boxSize;

    /// <summary>The room that the text takes in its box, once it has been broken into lines and shrunk to fit.</summary>
    public Vector2 TextSize => Arranged().Size;

    /// <summary>The size it is set in as a share of its style's: below 1 when it had to shrink to fit.</summary>
    internal float Shrinkage => Arranged().Shrinkage;

    internal override void Draw(Painter painter) => Arranged().Draw(painter, Rect.Around(Vector2.Zero, BoxSize), Color);

    protected override void OnDestroyed() => layout.ForgetRuns();

    private TextLayout Arranged()
    {
        layout.Arrange(Text, Style, BoxSize);
        return layout;
    }
}
