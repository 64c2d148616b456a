namespace Velmo.Platform;

/// <summary>Draws a text in the world, in a box centred on its object. It understands colour tags.</summary>
public sealed class TextRenderer(TextStyle style, Vector2 boxSize) : Renderer
{
    private readonly TextLayout layout = new();

    public string Text { get; set => View.Change(ref field, value); } = "";

    public TextStyle Style { get; set => View.Change(ref field, value); } = style;

    internal override void Draw(Painter painter)
    {
        layout.Arrange(Text, Style, boxSize);
        layout.Draw(painter, Rect.Around(Vector2.Zero, boxSize), Color);
    }

    protected override void OnDestroyed() => layout.ForgetRuns();
}
