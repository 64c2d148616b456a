/*
 * Checks the size, the pixels and the memory budget of pictures that WebPicture decodes. Stripes
 * draws a 400 by 200 picture, the tests encode it, and Decode starts the decoding and waits in
 * real time until it is done. A decoded picture counts in the static WebPicture.BytesHeld until
 * its texture is disposed or the picture is cancelled, so the pictures of a test compete for one
 * budget.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class WebPictureTests
{
    private static readonly Pixel Blue = new(0, 0, 255);

    /// <summary>
    /// The scale is the larger of the two sides' ratios, and at most 1. For 100 by 100 that is
    /// max(100/400, 100/200) = 1/2, which gives 200 by 100; for 1000 by 1000 the picture keeps its
    /// own size. A side of 0 asks for nothing, and no rectangle at all means full size.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100, 50)]
    [InlineData(0, 100, 200, 100)]
    [InlineData(100, 100, 200, 100)]
    [InlineData(1000, 1000, 400, 200)]
    [InlineData(null, null, 400, 200)]
    public void A_picture_is_decoded_only_as_large_as_it_needs_to_cover_its_rectangle(int? width, int? height, int decodedWidth, int decodedHeight)
    {
        using var app = TestApp.Bare();
        var shown = width is { } x && height is { } y ? new Vector2(x, y) : (Vector2?)null;

        using var texture = Decode(Stripes().EncodePng(), shown).Result!;

        Assert.Equal(new Vector2(decodedWidth, decodedHeight), texture.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_pixel_of_a_shrunk_png_or_jpeg_is_the_mean_of_those_it_stands_for(bool isJpeg)
    {
        using var app = TestApp.Bare();
        var file = isJpeg ? Stripes().EncodeJpeg(quality: 95) : Stripes().EncodePng();

        using var texture = Decode(file, new Vector2(100, 0)).Result!;
        var pixels = texture.ReadPixels();

        // At a quarter of the size, pixel 10 stands for columns 40 to 43, two black and two white,
        // whose mean is 127.5; picking a single column would give 0 or 255. Pixel 90 stands for
        // columns 360 to 363 in the blue half. The margins allow for the losses of JPEG.
        var (grey, blue) = (pixels[10, 25], pixels[90, 25]);
        Assert.InRange(grey.R, 120, 135);
        Assert.True(Math.Abs(grey.R - grey.B) < 4 && Math.Abs(blue.B - 255) < 4 && blue.R < 4, $"{grey} and {blue}");
    }

    [Fact]
    public void Pictures_past_the_budget_are_refused_until_one_is_given_back_and_damaged_ones_are_named()
    {
        // Room for exactly one picture of 100 by 50 at 4 bytes a pixel, 20,000 bytes.
        using var app = TestApp.With(() => new SceneObject("Web"), setup => setup with { WebPictureBudget = 100 * 50 * 4 });
        var file = Stripes().EncodePng();

        var first = Decode(file, new Vector2(100, 0));
        var second = Decode(file, new Vector2(100, 0));
        // Gives back the only share, so the third picture fits, provided the damaged one in
        // between keeps nothing.
        first.Result!.Dispose();
        var damaged = Decode(file[..(file.Length / 2)], new Vector2(100, 0));
        var third = Decode(file, new Vector2(100, 0));

        Assert.Equal((null, true), (second.Result, second.Error!.Contains("refused", StringComparison.Ordinal)));
        Assert.Equal(new Vector2(100, 50), third.Result!.Size);
        Assert.Equal((null, "damaged is not a readable picture"), (damaged.Result, damaged.Error));
        Assert.Equal(100 * 50 * 4, WebPicture.BytesHeld);
    }

    [Fact]
    public void A_cancelled_picture_gives_its_share_back()
    {
        using var app = TestApp.Bare();

        var picture = Decode(Stripes().EncodePng(), new Vector2(100, 0));
        picture.Cancel();
        // Calls WebPicture directly, as the helper would wait for the end and leave no decoding to
        // interrupt.
        var cancelledEarly = WebPicture.Decode(Stripes().EncodePng(), "early", new Vector2(100, 0));
        cancelledEarly.Cancel();
        RealTime.Until(() => cancelledEarly.IsDone, "a cancelled decoding");

        Assert.Equal((null, null, 0L), (picture.Result, cancelledEarly.Result, WebPicture.BytesHeld));
    }

    /// <summary>Its left half is columns of black and white, its right half blue.</summary>
    private static Pixels Stripes()
    {
        var pixels = new Pixels(400, 200);
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
                pixels[x, y] = x >= 200 ? Blue : x % 2 == 0 ? new Pixel(0, 0, 0) : new Pixel(255, 255, 255);
        }

        return pixels;
    }

    private static WebPicture Decode(byte[] file, Vector2? shown)
    {
        // The name comes back in the error text. The halved PNG is the one expected to have fewer
        // than 1,000 bytes.
        var picture = WebPicture.Decode(file, file.Length < 1000 ? "damaged" : "stripes", shown);
        RealTime.Until(() => picture.IsDone, "the decoding of a web picture");
        return picture;
    }
}
