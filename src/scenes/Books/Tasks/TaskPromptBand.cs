namespace Velmo.Joyloft.Screens;

/// <summary>
/// The band of a task page's words at the top of the screen, between the back button and the book's three buttons on the right. It
/// is as wide as its words and in the middle of the screen while they fit there; longer words move it aside, up to the back button,
/// and words longer still take two lines, broken evenly, which are set smaller only if they must.
/// </summary>
internal sealed class TaskPromptBand(Label words) : Component
{
    public static readonly TextStyle Style = new(44, Bold: true) { Wraps = true, MaxLines = 2 };

    /// <summary>Between the words and the band's ends, and between the band and the buttons beside it.</summary>
    private const float Padding = 32;
    private const float Gap = 10;
    private const float OneLineHeight = 96;

    /// <summary>Room for two lines of the style at its full size, and a little above and below them.</summary>
    private const float TwoLinesHeight = 136;

    private static readonly float Left = Buttons.CornerRowWidth(1) + Gap;
    private static readonly float Right = Buttons.CornerRowWidth(3) + Gap;

    private (string Text, Vector2 View)? fittedFor;

    /// <summary>Builds the band, with its words, its padding and this component, at the height of the buttons' row.</summary>
    public static SceneObject Build(string name, out Label label)
    {
        var words = Texts.Blank(out label, Style, Palette.Ink).Stretched(Padding, 10, Padding, 10);
        return Raised(name, Palette.Cream, cornerRadius: 48).With(words, new TaskPromptBand(label)).Sized(760, OneLineHeight).At(Anchor.Top, y: -76);
    }

    protected override void OnCreated() => words.TextChanged += Fit;

    protected override void OnEnabled() => Fit();

    protected override void OnDestroyed() => words.TextChanged -= Fit;

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (fittedFor == (words.Text, View.Size))
            return;

        fittedFor = (words.Text, View.Size);
        var screenWidth = View.Size.X / View.Scale;
        var room = screenWidth - Left - Right;
        if (room <= 0)
            return;

        var width = words.WidthOnOneLine + (2 * Padding);
        var height = OneLineHeight;
        if (width > room)
        {
            // Two lines as even as the words allow, and no wider than that, so that the second is not left with a word or two.
            (width, height) = (Math.Min(room, words.WidthOnLines(2) + 1 + (2 * Padding)), TwoLinesHeight);
        }

        Owner.Box.Size = new(width, height);
        var centre = Math.Clamp(screenWidth / 2, Left + (width / 2), screenWidth - Right - (width / 2));
        Owner.Box.Offset = Owner.Box.Offset with { X = centre - (screenWidth / 2) };
    }
}
