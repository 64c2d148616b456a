/*
 * Checks the shapes that flat sprites, line bands, polygon outlines and meshes take. The drawing
 * tests put one object in a bare app and compare pixels at chosen points with the bare background,
 * while the outline and mesh tests ask the classes directly. LeftHalf supplies the common texture,
 * opaque on the left and clear on the right, so a sample shows both whether something was drawn
 * and which part of the texture it came from.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class BandAndShapeTests
{
    private static readonly Pixel Green = new(0, 255, 0);

    // One unit is 100 pixels, from the middle of the view.
    private static Vector2 Screen(float x, float y) => new(640 + (100 * x), 400 + (100 * y));

    [Fact]
    public void A_flat_sprite_draws_only_its_shape_all_in_its_colour()
    {
        // Eight pixels at 2 per unit make the sprite 4 units wide, so x = -1 falls in the opaque
        // half and x = 1 in the clear one. The texture's own reddish colour must not show.
        var sprite = new Sprite(Texture.FromPixels(LeftHalf(new Pixel(200, 30, 30)), "Half")) { PixelsPerUnit = 2 };
        using var app = TestApp.Bare(new SceneObject("Flat", new SpriteRenderer(sprite) { IsFlat = true, Color = Color.FromHex(0x00FF00) }));
        var background = app.PixelAt(Screen(0, 3.5f));

        Assert.Equal((Green, background), (app.PixelAt(Screen(-1, 0)), app.PixelAt(Screen(1, 0))));
    }

    [Fact]
    public void A_band_runs_between_its_points_as_wide_as_it_is_told_and_repeats_its_texture_along_its_length()
    {
        var line = new LineRenderer { Sprite = new Sprite(Texture.FromPixels(LeftHalf(new Pixel(255, 255, 255)), "Dash")), StartWidth = 1 };
        line.SetPosition(0, new Vector3(-2, 0, 0));
        line.SetPosition(1, new Vector3(2, 0, 0));
        line.TextureScale = new Vector2(2, 1);
        line.Color = Color.FromHex(0x00FF00);
        using var app = TestApp.Bare(new SceneObject("Band", line));
        var background = app.PixelAt(Screen(0, 3.5f));

        // TextureScale 2 repeats the texture twice over 4 units, so green and clear alternate
        // every unit. The last two points lie outside the band: 0.7 is past half its width of 1,
        // and 2.5 is past its end.
        Assert.Equal(
            [Green, background, Green, background, background, background],
            new[] { Screen(-1.5f, 0.3f), Screen(-0.5f, 0), Screen(0.5f, -0.3f), Screen(1.5f, 0), Screen(-1.5f, 0.7f), Screen(2.5f, 0) }.Select(app.PixelAt));
    }

    [Fact]
    public void A_picture_that_is_see_through_all_over_has_no_outline_to_take_hold_of()
    {
        using var app = TestApp.Bare();

        Assert.False(PolygonCollider.HasArea(new Sprite(Texture.FromPixels(new Pixels(8, 8), "Clear"))));
        Assert.True(PolygonCollider.HasArea(new Sprite(Texture.FromPixels(LeftHalf(Green), "Half"))));
    }

    /// <summary>
    /// The three refused lists are a count that is no multiple of three, an index equal to the
    /// vertex count, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, 1, -1 })]
    public void A_mesh_takes_only_whole_triangles_of_the_corners_it_has(int[] triangles)
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        Assert.Throws<ArgumentException>(() => mesh.Triangles = triangles);
        // A refused list must leave the mesh able to take a good one.
        mesh.Triangles = [2, 0, 1];
        Assert.Equal([2, 0, 1], mesh.Triangles);
    }

    private static Pixels LeftHalf(Pixel colour)
    {
        // Pixels start out clear, so the columns that are not filled stay transparent.
        var pixels = new Pixels(8, 8);
        for (var y = 0; y < 8; y++)
            pixels.Data.AsSpan(y * 8, 4).Fill(colour);

        return pixels;
    }
}
