/*
 * Describes pictures in YAML, builds them into a bundle and checks the colour of one pixel of
 * each. Each case goes through a temporary content folder with the default recipes, then the
 * bundle's single entry is decoded or replayed into a bitmap by Draw.
 */
using SkiaSharp;

namespace Velmo.Joyloft.Tests.ContentBuilding;

/// <summary>Looks at pictures as they come out of the bundle's bytes, with nothing of the builder left to help draw them.</summary>
public sealed class PictureTests
{
    // A red face with one dark eye on its left, drawn small so that only scaled shapes give the right outline.
    private const string Face = """
        <svg viewBox="0 0 10 10"><g transform="translate(1 1)">
          <rect width="8" height="8" fill="#f00"/><circle cx="2" cy="2" r=".5" fill="#111"/>
        </g></svg>
        """;

    /// <summary>
    /// The points follow from the face's geometry. The eye's centre is at 1 + 2 = 3 of 10, so at
    /// size 100 it is at (30, 30); a margin of 25 leaves 50 pixels and moves it to 25 + 15 = 40, a
    /// flip puts it at (70, 30) and a turn of -90 at (30, 70). At size [200, 100] the picture is
    /// fitted, so its red starts at x = 60 and 55 is clear, while a backdrop covers the whole size.
    /// </summary>
    [Theory]
    [InlineData("{ picture: face.svg, size: 100 }", 30, 30, "ff111111")]
    [InlineData("{ picture: face.svg, size: [200, 100] }", 55, 50, "00000000")]
    [InlineData("{ picture: face.svg, size: 100, margin: 25 }", 40, 40, "ff111111")]
    [InlineData("{ size: 100, place: [{ picture: face.svg, size: 100, flip: true }] }", 70, 30, "ff111111")]
    [InlineData("{ size: 100, place: [{ picture: face.svg, size: 100, turn: -90 }] }", 30, 70, "ff111111")]
    [InlineData("{ size: 100, backdrop: 0000FF, place: [{ picture: face.svg, at: [90, 20] }] }", 90, 20, "ffff0000")]
    [InlineData("{ size: 100, backdrop: 0000FF, place: [{ picture: face.svg, at: [90, 20] }] }", 50, 50, "ff0000ff")]
    [InlineData("{ size: [200, 100], backdrop: face.svg }", 30, 95, "ffff0000")]
    [InlineData("{ picture: face.svg, size: 100, outline: 4 }", 10, 50, "ff000000")]
    [InlineData("{ picture: face.svg, size: 100, outline: 4 }", 60, 60, "ffffffff")]
    [InlineData("{ picture: face.svg, size: 100, outline: 4 }", 30, 30, "ff000000")]
    [InlineData("{ picture: face.svg, size: 100, sketch: 2 }", 60, 60, "ffd8d8d8")]
    [InlineData("{ picture: ph:circle-fill, size: 100 }", 50, 50, "ffffffff")]
    [InlineData("{ picture: 'text:I', size: 100, tint: 00FF00 }", 50, 50, "ff00ff00")]
    [InlineData("photo.png", 1, 1, "ff0000ff")]
    [InlineData("{ size: 100, place: [{ picture: photo.png, size: 50 }] }", 30, 30, "ff0000ff")]
    public void A_picture_comes_out_as_described(string yaml, int x, int y, string argb)
    {
        using var photo = new SKBitmap(4, 4);
        photo.Erase(SKColors.Blue);
        using var folder = new ContentFolder().With("art/a.yaml", $"a: {yaml}").With("pictures/face.svg", Face);
        folder.With("pictures/photo.png", photo.Encode(SKEncodedImageFormat.Png, 100).ToArray()).Builder.Build();

        using var pixels = Draw(Assert.Single(BundleFormat.Read(File.ReadAllBytes(folder.Asset("art/a")))));

        Assert.Equal(SKColor.Parse(argb), pixels.GetPixel(x, y));
    }

    /// <summary>
    /// Gives a bitmap that the caller must dispose, whichever form the entry's data has.
    /// </summary>
    private static SKBitmap Draw(BundleEntry entry)
    {
        if (entry.Kind == AssetKind.Pixels)
            return SKBitmap.Decode(entry.Data);

        var pixels = new SKBitmap(entry.Width, entry.Height);
        using var canvas = new SKCanvas(pixels);
        // Clears to full transparency, which the case that expects 00000000 relies on.
        canvas.Clear();
        canvas.DrawPicture(SKPicture.Deserialize(entry.Data));
        return pixels;
    }
}
