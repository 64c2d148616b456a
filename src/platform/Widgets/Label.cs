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

    Vector2 IFitsContent.Fit(Vector2 offered) => FitsHeight ? offered with { Y = Arranged(offered).Size.Y } : offered;

    internal override void Draw(Painter painter) => Arranged(Area.Size).Draw(painter, Area, Color);

    protected override void OnDestroyed() => layout.ForgetRuns();

    private TextLayout Arranged(Vector2 room)
    {
        layout.Arrange(Text, Style, FitsHeight ? room with { Y = float.PositiveInfinity } : room);
        return layout;
    }
}
