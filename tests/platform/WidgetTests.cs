/*
 * Checks the layout, text measuring and input of widgets in an app whose scene is a single canvas
 * called Hud. xUnit makes a new instance of the class for each test case, so the app starts fresh
 * and Dispose ends it. Tests that need a widget on screen pass it to Show, which adds it to the
 * Hud and steps the app before boxes are read or fingers moved. Most text tests leave the app
 * alone and measure through SizeOf or a TextLayout of their own.
 */
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Platform;

public sealed class WidgetTests : IDisposable
{
    private readonly TestApp app = TestApp.Bare(new SceneObject("Hud", new Canvas()));

    public void Dispose() => app.Dispose();

    [Fact]
    public void Anchored_widgets_follow_the_window_and_keep_a_move_made_to_their_object()
    {
        // The expected box implies a window of 1280 by 800: the centre lies at (1280 - 60, 800 -
        // 60) = (1220, 740), and half the size taken off gives (1170, 690).
        var corner = Show(new SceneObject("Corner").Sized(100).At(Anchor.TopRight, x: -60, y: -60));
        Assert.Equal(new Rect(1170, 690, 100, 100), corner.Box.ScreenRect);

        corner.Position -= new Vector3(10, 0, 0);
        app.Resize(800, 600);

        // The canvas now scales by 600 / 800 = 0.75, and so does the offset, which the move made
        // -70: 800 - (70 + 50) * 0.75 = 710 and 600 - (60 + 50) * 0.75 = 517.5.
        Assert.True(Vector2.Distance(new Vector2(710, 517.5f), corner.Box.ScreenRect.Min) < 0.01f, $"{corner.Box.ScreenRect}");
    }

    [Fact]
    public void Layouts_skip_inactive_children_share_spare_room_and_fit_their_content_at_once()
    {
        SceneObject[] cells = [.. Enumerable.Range(0, 5).Select(_ => new SceneObject("Cell").Sized(0))];
        var grid = new SceneObject("Grid", [new GridLayout(new Vector2(100, 50)) { Spacing = 10, FitsContent = true }, .. cells]).Across(0);
        var (fixedItem, flexible) = (new SceneObject("Fixed").Sized(50), new SceneObject("Flexible").Sized(0, 50).Flexible());
        var row = Panels.Row("Row", spacing: 10, fixedItem, flexible).Across(60);
        var column = Show(Panels.Column("Column", spacing: 20, row, grid).At(Anchor.Center).Sized(330, 0));
        // Three cells and two gaps take 320 of the 330, so five cells make two rows, 50 + 10 + 50
        // = 110 high. The flexible item gets what the fixed one and the gap leave: 330 - 50 - 10 =
        // 270.
        Assert.Equal((60 + 20 + 110, 270), (column.Box.Rect.Height, flexible.Box.Rect.Width));
        // The second row holds two cells and is centred. Their centres are 110 apart, so the first
        // stands 55 left of the middle.
        Assert.Equal(640 - 55, cells[3].Box.ScreenRect.Center.X);

        cells[0].IsActive = cells[1].IsActive = false;

        // No step comes before this reading, so the layout has to be up to date as soon as a box
        // is asked. The three active cells fill one row of 50.
        Assert.Equal(60 + 20 + 50, column.Box.Rect.Height);
    }

    [Fact]
    public void Text_keeps_blanks_ignores_tags_wraps_at_words_and_shrinks_into_its_box()
    {
        var style = new TextStyle(30);
        var anywhere = new Vector2(float.PositiveInfinity);
        var word = SizeOf("żółw ёж", style, anywhere);

        Assert.True(SizeOf("żółw   ёж", style, anywhere).X > word.X);
        Assert.Equal(word, SizeOf("<color=#FF0000>żółw</color> ёж", style, anywhere));
        // The room takes one pair of words but not a third word, so three pairs break into three
        // lines.
        var wrapped = SizeOf("żółw ёж żółw ёж żółw ёж", style with { Wraps = true }, anywhere with { X = word.X + 1 });
        Assert.Equal(0, Vector2.Distance(word * new Vector2(1, 3), wrapped), tolerance: 0.1);
        Assert.InRange(SizeOf("żółw ёж", style, word / 2).X, word.X * 0.45, word.X / 2);
    }

    /// <summary>
    /// The room is 0.7 of the pair's width. The pair therefore needs two lines at full size, while
    /// three words held to two lines shrink to about 0.7, where the pair fits on one. A limit of 0
    /// means no limit, and a single long word has nowhere to break, so it can only shrink.
    /// </summary>
    [Theory]
    [InlineData("żółw ёж", 2, 1, 1, 2)]
    [InlineData("żółw ёж żółw", 2, 0.6, 0.75, 2)]
    [InlineData("żółw ёж żółw", 0, 1, 1, 3)]
    [InlineData("żółwżółw", 2, 0.3, 0.6, 1)]
    public void A_text_that_wraps_takes_up_to_its_most_lines_at_full_size_before_it_shrinks(
        string text, int maxLines, double least, double most, int lines)
    {
        var style = new TextStyle(30) { Wraps = true, MaxLines = maxLines };
        var (word, line) = (SizeOf("żółw ёж", style, new(float.PositiveInfinity)).X, SizeOf("ёж", style, new(float.PositiveInfinity)).Y);
        var layout = new TextLayout();

        // Height for ten lines leaves the width and the line limit as the only reasons to shrink.
        layout.Arrange(text, style, new Vector2(word * 0.7f, line * 10));

        Assert.InRange(layout.Shrinkage, least, most);
        // Line height shrinks with the text, so the shrinkage has to be multiplied in to get a
        // count of lines.
        Assert.Equal(lines, layout.Size.Y / (line * layout.Shrinkage), tolerance: 0.01);
    }

    [Theory]
    [InlineData("Find each friend I name!", 2)]
    [InlineData("Znajdź przyjaciela, którego nazwę!", 2)]
    [InlineData("Найди́ того́, кого́ я назову́!", 2)]
    [InlineData("żółw ёж żółw ёж żółw ёж żółw", 3)]
    public void The_narrowest_width_for_some_lines_breaks_them_evenly_and_no_narrower_width_holds_them(string text, int lines)
    {
        var style = new TextStyle(44, Bold: true) { Wraps = true, MaxLines = lines };
        var label = new Label(style, Color.White, text);
        var (oneLine, evenly) = (label.WidthOnOneLine, label.WidthOnLines(lines));
        var layout = new TextLayout();

        layout.Arrange(text, style, new Vector2(evenly, float.PositiveInfinity));
        Assert.Equal((1f, lines * 1f), (layout.Shrinkage, MathF.Round(layout.Size.Y / SizeOf("ёж", style, new(float.PositiveInfinity)).Y)));
        layout.Arrange(text, style, new Vector2(evenly - 2, float.PositiveInfinity));
        Assert.True(layout.Shrinkage < 1);

        // Even lines: the longest is not much longer than a share of the whole, where a greedy break leaves a short last line.
        Assert.InRange(evenly, oneLine / lines, oneLine / lines * 1.35);
    }

    [Fact]
    public void A_label_tells_of_a_new_text_at_once_so_that_a_box_round_it_fits_before_it_is_drawn()
    {
        var label = new Label(new TextStyle(30), Color.White);
        var pill = Show(new SceneObject("Pill", label).Sized(10, 40));
        List<string> told = [];
        label.TextChanged += () =>
        {
            told.Add(label.Text);
            pill.Box.Size = new(label.WidthOnOneLine, 40);
        };

        label.Text = "żółw ёж";
        label.Text = "żółw ёж";
        label.Text = null;

        // Setting the same text again raises no event, and null reads back as an empty string.
        Assert.Equal(["żółw ёж", ""], told);
        label.Text = "ёж";
        Assert.Equal(label.WidthOnOneLine, pill.Box.Rect.Width);
        Assert.True(label.WidthOnOneLine > 10);
    }

    [Fact]
    public void A_drag_scrolls_and_cancels_the_click_under_it_but_a_sliders_drag_does_not_scroll()
    {
        var clicks = 0;
        var button = new SceneObject("Button", new Panel(Color.White), new Button { Clicked = { () => clicks++ } }).Across(300);
        var rows = Panels.Column(
            "Rows", 0, Controls.SliderBar("Slider", out var slider), button, new SceneObject("Rest", new Panel(Color.White)).Across(1000));
        Show(new SceneObject("Frame", Controls.Scroller("Scroller", rows, out var view)).Sized(400));

        app.Drag(app.PointOf("Slider"), app.PointOf("Slider") + new Vector2(900, 100));
        // Position 1 is the top of the list, so the 100 of upward travel in this drag went to the
        // slider alone.
        Assert.Equal((1, 1), (slider.Value, view.Position));

        app.Drag(app.PointOf("Button"), app.PointOf("Button") + new Vector2(0, 60)).Wait(seconds: 2);
        Assert.True(view.Position < 1 && clicks == 0);

        app.Scroll(new Vector2(640, 400), notches: -100);
        Assert.Equal(0, view.Position);
        // The rows are 1300 plus the slider high in a frame of 400, so at the very end the button
        // lies wholly above the visible part.
        Assert.False(app.CanReach("Button"));
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_reports_only_real_changes()
    {
        List<int> changes = [];
        Show(Controls.DropdownField("Dropdown", out var dropdown).At(Anchor.Bottom, y: 40));
        dropdown.Options = [new("One"), new("Two")];
        dropdown.Changed.Add(changes.Add);

        dropdown.Value = 0;
        app.Tap("Dropdown").Tap("Two").Tap("Dropdown").Tap(new Vector2(5, 700));
        Assert.Equal(("Two", false), (dropdown.Caption.Text, app.Has("Options")));

        dropdown.Value = -1;
        // Setting 0 and closing the list by a tap outside add nothing; the tap on Two and the
        // change to -1, which selects no option, add one entry each.
        Assert.Equal([1, -1], changes);
        Assert.Equal("", dropdown.Caption.Text);
    }

    [Fact]
    public void A_nested_canvas_lifts_its_widgets_over_later_ones()
    {
        Show(new SceneObject("Lifted", new Canvas { SortingOrder = 1 }, new SceneObject("Front", new Panel(Color.Black)).Sized(100)));
        Show(new SceneObject("Cover", new Panel(Color.White)));

        Assert.True(app.CanReach("Front"));
        Assert.Equal(new Pixel(0, 0, 0), app.PixelAt(app.PointOf("Front")));
    }

    private static Vector2 SizeOf(string text, TextStyle style, Vector2 room)
    {
        var layout = new TextLayout();
        layout.Arrange(text, style, room);
        return layout.Size;
    }

    private SceneObject Show(SceneObject widget)
    {
        app.Object("Hud").Add(widget);
        app.Step();
        return widget;
    }
}
