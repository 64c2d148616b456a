/*
 * Checks the camera size that BookCameraParameters works out, first on its own for given screen
 * sizes and then in an open book whose window is resized. A size is half the height in view, so a
 * larger one shows more of the page. Without an active zone, or with a zone or screen of no size,
 * the result is the plain 5.
 */
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The camera keeps a page's active zone whole, whatever the window's shape.</summary>
public sealed class BookFramingTests
{
    /// <summary>
    /// The sizes fit a zone of about 13.33 by 7.5 units. From 16:9 on its height decides, 7.5 / 2 =
    /// 3.75; at 4:3 its width does, 13.33 * 3 / 4 / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 3.75f)]
    [InlineData(2400, 1080, 3.75f)]
    [InlineData(2048, 1536, 5)]
    public void The_default_zone_fills_the_height_of_a_wide_screen_and_the_width_of_a_narrow_one(int width, int height, float size)
    {
        using var app = TestApp.Bare();
        var framing = new BookCameraParameters { UseActiveZone = true };

        Assert.Equal(size, framing.AdjustedFor(width, height), 4);
        Assert.Equal(5, new BookCameraParameters().AdjustedFor(width, height));
    }

    [Theory]
    [InlineData(0, 0.45f, 1280, 800)]
    [InlineData(0.8f, 0.45f, 0, 0)]
    public void A_zone_or_a_screen_of_no_size_keeps_the_plain_size_and_says_so(float zoneWidth, float zoneHeight, int width, int height)
    {
        using var app = TestApp.Bare();
        var framing = new BookCameraParameters { UseActiveZone = true, ActiveZoneSize = new(zoneWidth, zoneHeight) };
        _ = new SceneObject("Framing", framing);

        Assert.Equal(5, framing.AdjustedFor(width, height));
        app.ExpectLog("cannot be kept on a screen");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1422, 800)]
    [InlineData(1600, 1200)]
    public void A_resized_window_frames_the_page_at_rest_again_with_all_of_its_zone_in_sight(int width, int height)
    {
        using var app = BookTurningTests.Open();
        BookTurningTests.Turn(app);
        var (camera, page) = (app.Find<Camera>(), app.Find<BookView>("kite"));

        app.Resize(width, height).Step(2);

        // The zone is the 4:3 middle of a page's picture less its top and bottom sixteenth, in units of 100 pixels at 1280x800.
        var look = page.CameraParameters!.CameraPosition;
        // At 800 pixels the picture is 8 units high: its 4:3 middle is 8 * 4 / 3 = 32 / 3 wide,
        // and two sixteenths off the height leave 7.
        var zone = Rect.Around(new(look.X, look.Y), new(32 / 3f, 7));
        var seen = camera.VisibleArea;
        Assert.True(seen.Min.X <= zone.Min.X + 0.01f && seen.Max.X >= zone.Max.X - 0.01f, $"{seen} leaves out some of {zone}");
        Assert.True(seen.Min.Y <= zone.Min.Y + 0.01f && seen.Max.Y >= zone.Max.Y - 0.01f, $"{seen} leaves out some of {zone}");
        Assert.Equal(look.X, camera.Owner.Position.X, 3);
    }
}
