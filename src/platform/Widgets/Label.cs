namespace Velmo.Platform;

/// <summary>A text in a widget's rectangle. It understands <c>&lt;color=#RRGGBB&gt;</c> tags, and lets the pointer through.</summary>
public sealed class Label : Graphic, IFitsContent
{
    private readonly TextLayout layout = new();

    public Label(TextStyle style, Color color, string text = "") => (Style, Color, Text, BlocksPointer) = (style, color, text, false);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            var was = field;
            Canvas.Change(ref field, value ?? "");
            if (field != was)
                TextChanged?.Invoke();
        }
    } = "";

    /// <summary>Raised as soon as another text is set, before anything is drawn, for a box that is fitted round the text.</summary>
    public event Action? TextChanged;

    public TextStyle Style { get; set => Canvas.Change(ref field, value); }

    /// <summary>Makes the box as high as the text needs, instead of shrinking the text into it.</summary>
    public bool FitsHeight { get; init; }

    /// <summary>The size it is set in as a share of its style's: below 1 when it had to shrink to fit.</summary>
    internal float Shrinkage => Arranged(Area.Size).Shrinkage;

    /// <summary>How wide the text is on one line at its full size, for a box that grows with it. It is measured afresh each time.</summary>
    public float WidthOnOneLine
    {
        get
        {
            var probe = new TextLayout();
            probe.Arrange(Text, Style with { Wraps = false }, new Vector2(float.PositiveInfinity));
            return probe.Size.X;
        }
    }

    /// <summary>
    /// How wide the narrowest box is that takes the text on at most <paramref name="lines"/> lines at its full size: the width of
    /// its lines when they are broken as evenly as the words allow, so that none is left with a single short word.
    /// </summary>
    public float WidthOnLines(int lines)
    {
        var probe = new TextLayout();
        probe.Arrange(Text, Style with { Wraps = false }, new Vector2(float.PositiveInfinity));
        var (narrowest, widest) = (probe.Size.X / lines, probe.Size.X);
        var style = Style with { Wraps = true, MaxLines = lines };
        for (var step = 0; step < 12 && widest - narrowest > 0.5f; step++)
        {
            var middle = (narrowest + widest) / 2;
            probe.Arrange(Text, style, new Vector2(middle, float.PositiveInfinity));
            (narrowest, widest) = probe.Shrinkage < 1 ? (middle, widest) : (narrowest, middle);
        }

        probe.Arrange(Text, style, new Vector2(widest, float.PositiveInfinity));
        return probe.Size.X;
    }

    Vector2 IFitsContent.Fit(Vector2 offered) => FitsHeight ? offered with { Y = Arranged(offered).Size.Y } : offered;

    internal override void Draw(Painter painter) => Arranged(Area.Size).Draw(painter, Area, Color);

    protected override void OnDestroyed() => layout.ForgetRuns();

    private TextLayout Arranged(Vector2 room)
    {
        layout.Arrange(Text, Style, FitsHeight ? room with { Y = float.PositiveInfinity } : room);
        return layout;
    }
}
