/*
 * Paints in the running editor with strokes and bucket fills and reads the result from the
 * picture's texture or from a capture of the screen. The names At, PaintAt, State and Train come
 * from EditorDesk. The last tests leave the editor aside and put the region finder and the wobble
 * animation to work in a bare app.
 */
using Velmo.Joyloft.GraphicsEditor;
using static Velmo.Joyloft.Tests.Drawing.EditorDesk;

namespace Velmo.Joyloft.Tests.Drawing;

public class EditorPaintingTests
{
    [Fact]
    public void A_stroke_stays_in_its_region_until_magic_borders_are_off_and_one_begun_on_a_line_paints_nothing()
    {
        using var app = TestApp.Open(Train);

        // The start is row 660 of 768 counted from the top, v = 0.14, where an outline runs. The
        // stroke crosses v = 0.08, which would turn red if a stroke begun on a line painted at
        // all.
        app.Drag(At(0.5f, 1 - (660 / 768f)), At(0.5f, 0.03f));
        Assert.Equal(White, PaintAt(0.5f, 0.08f));

        // An outline lies between v = 0.78 and v = 0.55, so the first is painted and the second is
        // not; the same stroke without magic borders then reaches both.
        app.Drag(At(0.52f, 0.8f), At(0.52f, 0.4f));
        Assert.Equal((Red, White), (PaintAt(0.52f, 0.78f), PaintAt(0.52f, 0.55f)));

        app.Tap("Magic borders").Drag(At(0.52f, 0.8f), At(0.52f, 0.4f));
        Assert.Equal(Red, PaintAt(0.52f, 0.55f));
    }

    [Fact]
    public void Dark_fills_meet_their_lines_without_a_pale_fringe()
    {
        using var app = TestApp.Open(Train).Tap("Bucket").Crayon(0).Tap(At(0.5f, 0.42f)).Tap(At(0.52f, 0.55f)).Wait(seconds: 2);

        var (screen, window) = (app.Capture(), Rect.Between(At(0.45f, 0.43f), At(0.6f, 0.64f)));

        // Takes the brightest green in each row of the window around the two fills. The limit is
        // 51 + 16 = 67, which a pale pixel between fill and line would exceed.
        Assert.All(
            Enumerable.Range((int)window.Y, (int)window.Height),
            y => Assert.InRange(Enumerable.Range((int)window.X, (int)window.Width).Max(x => screen[x, y].G), 0, 0x33 + 16));
    }

    [Fact]
    public void A_pattern_brushed_over_the_same_pattern_from_the_bucket_changes_nothing()
    {
        using var app = TestApp.Open(Train).Tap("Bucket").Crayon(GEColorbar.Required.Items.Count - 1).Tap(At(0.1f, 0.9f));
        var filled = State.RenderTexture!.ReadPixels().Data;

        app.Tap("Broad brush").Drag(At(0.05f, 0.9f), At(0.13f, 0.7f));

        // Guards the comparison below, which would also pass if neither tool had painted.
        Assert.NotEqual(White, PaintAt(0.1f, 0.8f));
        Assert.InRange(filled.Zip(State.RenderTexture.ReadPixels().Data, (a, b) => Math.Abs(a.R - b.R)).Max(), 0, 12);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Every_crayon_is_as_wide_as_a_childs_control_and_the_row_keeps_clear_of_the_sides(int width, int height)
    {
        using var app = TestApp.Open(Train).Resize(width, height).Wait(seconds: 0.5);

        var waxes = GEColorbar.Required.Items.ConvertAll(crayon => crayon.Image.Owner.Box.ScreenRect);

        // Dividing by View.Scale gives sizes that can be compared between the three screens.
        Assert.All(waxes, wax => Assert.InRange(wax.Width / View.Scale, 88, 120));
        // Pairs each crayon with its right neighbour and limits the gap between them to 8 to 20
        // units.
        Assert.All(waxes.Zip(waxes.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.Right, 8 * View.Scale, 20 * View.Scale));
        Assert.InRange(Math.Min(waxes[0].X, View.Width - waxes[^1].Right) / View.Scale, 24, float.PositiveInfinity);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1600, 800)]
    [InlineData(1000, 800)]
    public void A_stroke_redraws_only_the_part_of_the_screen_that_it_touched_and_leaves_the_picture_a_whole_redraw_would(
        int width, int height)
    {
        using var app = TestApp.Open(Train).Resize(width, height).Tap("Broad brush").Wait(seconds: 1);
        // Draws the whole screen once, so that the next capture has only the strokes to add.
        app.Capture();

        app.Drag(At(0.2f, 0.8f), At(0.7f, 0.3f)).Drag(At(0.9f, 0.05f), At(0.99f, 0.74f));
        var inPart = app.Capture();
        // Must be read before the second capture, because the whole redraw it makes would change
        // the answer.
        var drewInPart = ScreenPainter.LastDrawnFrame < Time.Frame;
        // Forces the next capture to draw everything, which gives the picture to compare with.
        View.Invalidate();

        Assert.True(drewInPart);
        Assert.Equal(app.Capture().Data, inPart.Data);
    }

    [Fact]
    public void Strokes_across_a_sticker_redraw_in_part_the_picture_that_a_whole_redraw_would()
    {
        using var app = TestApp.Open(Train).Tap("Sticker tool").Stick("star", At(0.5f, 0.5f)).Tap("Broad brush").Wait(seconds: 1);
        app.Capture();

        // Both strokes pass over the star in the middle, one sideways and one upwards, so the
        // partial redraw has to restore the sticker as well as the paint.
        app.Drag(At(0.3f, 0.45f), At(0.7f, 0.48f)).Drag(At(0.5f, 0.3f), At(0.52f, 0.7f));
        var inPart = app.Capture();
        var drewInPart = ScreenPainter.LastDrawnFrame < Time.Frame;
        View.Invalidate();

        Assert.True(drewInPart);
        Assert.Equal(app.Capture().Data, inPart.Data);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void A_stroke_ends_when_released_over_a_widget_or_with_two_fingers_at_once(int? finger, bool twoFingers)
    {
        using var app = TestApp.Open("free-drawing").Down(At(0.5f, 0.5f), finger);
        Assert.True(GETools.Brush.IsDragging);

        if (twoFingers)
            app.Down(At(0.7f, 0.5f), finger: 2).Send(InputKind.PointerUp, At(0.7f, 0.5f), finger: 2).Up(At(0.5f, 0.5f), finger);
        else
            app.MoveTo(app.PointOf("Pencil"), finger).Up(app.PointOf("Pencil"), finger);

        Assert.False(GETools.Brush.IsDragging);
        Assert.Equal(White, PaintAt(0.75f, 0.65f));
    }

    [Fact]
    public void The_right_edge_belongs_to_the_last_column_and_nothing_above_the_picture_is_a_region()
    {
        var regions = new ColoringBookUtils();
        using var app = TestApp.Bare(regions);
        var pixels = new Pixels(8, 8);
        Array.Fill(pixels.Data, White);
        // A black column 3 splits the 8 columns into regions 0 to 2 and 4 to 7.
        for (var y = 0; y < 8; y++)
            pixels[3, y] = new Pixel(0, 0, 0);
        using var outline = Texture.FromPixels(pixels, "Outline");

        // Here v is measured in picture widths and ends at 0.75. For u = 1 the column would be 8,
        // so it has to be held at 7; its region begins at 4 / 8 = 0.5.
        Assert.Equal(new Vector4(0.5f, 0, 1, 0.75f), regions.CreateMask(outline, new(1, 0.3f))!.Position);
        // v = 0.75 is the first place above the picture. In the next line u = 0.4 gives 0.4 * 8 =
        // 3.2, which is the black column itself.
        Assert.Null(regions.CreateMask(outline, new(0.1f, 0.75f)));
        Assert.Null(regions.CreateMask(outline, new(0.4f, 0.3f)));
    }

    [Fact]
    public void The_fast_fill_finds_what_the_plain_one_does_in_a_maze()
    {
        using var app = TestApp.Bare();
        var regions = new ColoringBookUtils();
        for (var maze = 0; maze < 50; maze++)
        {
            // The two values differ by only one, so both fills have to draw the limit between wall
            // and floor at exactly the same place.
            var pixels = Enumerable.Range(0, 1600).Select(_ => (byte)(Chance.Range(0, 3) == 0 ? 127 : 128)).ToArray();
            var (fast, plain) = (new byte[1600], new byte[1600]);
            // The spread copies the numbers, so the two fills start alike without writing into
            // each other's array. In a 40 by 40 picture 99 is above every row and column and -1
            // below.
            int[] a = [0, 99, 99, -1, -1], b = [.. a];

            regions.CreateMask_CheckPixel_Fast(pixels, fast, 40, 40, 30, 20, 15, ref a[0], ref a[1], ref a[2], ref a[3], ref a[4]);
            regions.CreateMask_CheckPixel(pixels, plain, 40, 40, 30, 20, 15, ref b[0], ref b[1], ref b[2], ref b[3], ref b[4]);

            Assert.Equal(b, a);
            // Only the mark 1 has to agree; other values may differ between the two fills.
            Assert.Equal(plain.Select(state => state == 1), fast.Select(state => state == 1));
        }
    }

    [Fact]
    public void A_looping_wobble_goes_on_when_its_time_lands_on_the_duration_and_ends_when_asked()
    {
        // Lasting exactly two frames, the wobble reaches its duration on every second step, where
        // a loop could end by mistake. A curve fixed at 2 gives a width of 2 and a height of 1 / 2
        // for as long as it runs.
        var wobble =
            new JelloAnimation { Mode = JelloAnimation.EMode.Loop, Duration = 2 * Time.FrameLength, AnimationCurve = Curve.Constant(2) };
        using var app = TestApp.Bare(new SceneObject("Jelly", wobble));

        wobble.StartAnimation();
        app.Step(10);
        Assert.Equal(new Vector3(2, 0.5f, 1), wobble.Owner.LocalScale);

        wobble.StopAnimation();
        app.Step(4);
        Assert.Equal(Vector3.One, wobble.Owner.LocalScale);
    }
}
