/*
 * Checks how scenes, materials, cameras and canvases become pixels, and how textures come to and
 * leave the GPU. Tests build a small scene with TestApp.Bare, then sample it in view coordinates
 * with PixelAt or take the whole window with Capture. The memory tests follow a fixed order: draw
 * first so that textures are loaded, take a count or size as a baseline, then release or redraw
 * and compare. Square, RedUnderBlue and Drawing make the usual contents, and RedUnderBlue's two
 * colours reveal a picture that is upside down.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class DrawingTests
{
    private static readonly Pixel Red = new(255, 0, 0);
    private static readonly Pixel Blue = new(0, 0, 255);
    private static readonly Pixel White = new(255, 255, 255);
    private static readonly Vector2 Middle = new(640, 400);

    /// <summary>Gives every program that the test above draws with a shade of its own, whichever run of it this is.</summary>
    private static int shades;

    /// <summary>
    /// The result has its colour multiplied by alpha, as blending expects. Without a MainTexture
    /// the sample counts as opaque white, so the tint alone decides the output; the test of
    /// accumulating passes relies on this.
    /// </summary>
    private static readonly Shader Tinted = new("Tinted", """
        uniform shader _MainTex;
        uniform float4 _Color;
        half4 main(float2 uv) { return _MainTex.eval(uv) * half4(_Color.rgb * _Color.a, _Color.a); }
        """);

    /// <summary>
    /// Red comes first in the tree. A higher order wins even at a worse depth (1 at z 5 over 0 at z
    /// -5), then the smaller z wins, and on a full tie the later object, blue, lies on top.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 1f, true)]
    [InlineData(0, 1f, 0, 0f, false)]
    [InlineData(1, 5f, 0, -5f, true)]
    [InlineData(0, 0f, 0, 0f, false)]
    public void Sorting_order_decides_then_depth_then_tree_order(int redOrder, float redZ, int blueOrder, float blueZ, bool redOnTop)
    {
        using var app = TestApp.Bare(Square(0xFF0000, redOrder).Placed(0, 0, redZ), Square(0x0000FF, blueOrder).Placed(0, 0, blueZ));

        Assert.Equal(redOnTop ? Red : Blue, app.PixelAt(Middle));
    }

    [Fact]
    public void Row_zero_is_the_bottom_through_sprites_materials_read_back_and_files()
    {
        using var app = TestApp.Bare();
        var texture = Texture.FromPixels(RedUnderBlue(), "Stripes");
        using var target = new RenderTarget(8, 8);

        // The stripes go through a material, a read back, a PNG and a sprite in turn. The target
        // is also checked by itself below, since two flips along the way would cancel out on the
        // screen.
        target.Draw(new Material(Tinted) { MainTexture = texture }.Set("_Color", Color.White), Rect.Unit);
        Stage.Add(
            new SceneObject("Sprite", new SpriteRenderer(new Sprite(Texture.Decode(target.ReadPixels().EncodePng(), "Copy")!))).Scaled(50));

        Assert.Equal((Red, Blue), (target.ReadPixels()[4, 0], target.ReadPixels()[4, 7]));
        // Eight pixels scaled by 50 cover 400 pixels of the view, from y = 200 to 600, so 220 and
        // 580 lie just inside the bottom and top edges.
        Assert.Equal((Red, Blue), (app.PixelAt(new Vector2(640, 220)), app.PixelAt(new Vector2(640, 580))));
    }

    [Fact]
    public void Passes_accumulate_alpha_multiply_and_may_read_their_own_target()
    {
        using var app = TestApp.Bare();
        using var target = new RenderTarget(4, 4);
        var halfWhite = new Material(Tinted).Set("_Color", Color.White.WithAlpha(0.5f));

        // The second pass covers only the lower half. There alpha becomes 0.5 + 0.5 × 0.5 = 0.75,
        // about 191, while row 3 keeps the single pass's 127 or 128.
        target.Draw(halfWhite, Rect.Unit);
        target.Draw(halfWhite, new Rect(0, 0, 1, 0.5f));
        Assert.InRange(target.ReadPixels()[0, 0].A, 190, 193);
        Assert.InRange(target.ReadPixels()[0, 3].A, 127, 128);

        // Yellow multiplied by cyan leaves green at 255. The next pass reads the target while
        // drawing into it and scales green by 0.2, which gives 51; Replace keeps the old pixels
        // from being mixed in.
        target.Fill(Color.FromHex(0xFFFF00));
        target.Draw(new Material(Tinted) { Blend = Blend.Multiply }.Set("_Color", Color.FromHex(0x00FFFF)), Rect.Unit);
        target.Draw(new Material(Tinted) { MainTexture = target, Blend = Blend.Replace }.Set("_Color", new Color(1, 0.2f, 1)), Rect.Unit);
        Assert.Equal(new Pixel(0, 51, 0), target.ReadPixels()[2, 2]);
    }

    [Fact]
    public void A_camera_renders_its_layers_on_demand_over_a_transparent_clear()
    {
        // The blue square has the higher order, so it would hide the red one if the layer mask
        // were ignored.
        var hidden = Square(0x0000FF, order: 1);
        hidden.Layer = 3;
        // Mask 1 takes in the red square's default layer but not layer 3. The camera is disabled,
        // so the target is filled by the explicit Render call.
        var camera = new Camera { Enabled = false, Background = Color.Clear, LayerMask = 1, OrthographicSize = 1 };
        using var app = TestApp.Bare(Square(0xFF0000), hidden, new SceneObject("Spare", camera));
        using var target = new RenderTarget(20, 20);

        camera.Render(target);

        // The corner lies outside the square, and a default pixel there shows that the clear left
        // it fully transparent.
        Assert.Equal((Red, default), (target.ReadPixels()[10, 10], target.ReadPixels()[1, 1]));
    }

    /// <summary>
    /// 2400 × 900 is too wide and is held to 16:9, 1600 × 900; 800 × 1000 is too tall and is held
    /// to 4:3, 800 × 600. An empty window falls back to 1280 × 800.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1280, 800)]
    [InlineData(2400, 900, 1600, 900)]
    [InlineData(800, 1000, 800, 600)]
    [InlineData(0, 0, 1280, 800)]
    public void The_view_fills_the_window_from_4_3_to_16_9_and_has_bars_beyond(int width, int height, int viewWidth, int viewHeight)
    {
        using var app = TestApp.Bare(Square(0xFF0000)).Resize(width, height);

        Assert.Equal(new Vector2(viewWidth, viewHeight), View.Size);
        // PixelAt counts from the view's corner, so (1, 1) is background even when there are bars.
        // Capture below counts from the window's corner, where a bar shows if the view is smaller
        // in either direction.
        Assert.Equal((Red, White), (app.PixelAt(View.Size / 2), app.PixelAt(Vector2.One)));
        Assert.Equal(viewWidth < width || viewHeight < height, app.Capture()[0, 0] != White);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2400, 900)]
    [InlineData(800, 1000)]
    public void A_cover_over_the_whole_view_is_told_and_filled_in_as_the_picture_would_be_drawn(int width, int height)
    {
        var haze = Color.FromHex(0xC4EAFF);
        var cover = new SceneObject("Cover", new Panel(haze)).Stretched();
        using var app = TestApp.Bare(
                Square(0xFF0000), new SceneObject("Hud", new Canvas(), new Panel(Color.White)),
                new SceneObject("Fade", new Canvas { SortingOrder = 1 }, cover))
            .Resize(width, height);
        Assert.Equal(haze, ScreenPainter.CoverColor);

        // The cover is painted straight into a target of the window's size and must match the
        // normally drawn frame in all its pixels, including the bars of the two window sizes that
        // have them.
        using var filled = new RenderTarget(width, height);
        ScreenPainter.DrawCover(filled.BeginDrawing(isScreen: true), haze);

        Assert.Equal(app.Capture().Data, filled.ReadPixels().Data);
    }

    [Theory]
    [InlineData("translucent")]
    [InlineData("rounded")]
    [InlineData("short of an edge")]
    [InlineData("in a faded group")]
    [InlineData("under a later widget")]
    [InlineData("under a later canvas")]
    public void Nothing_counts_as_a_cover_that_lets_anything_else_show(string how)
    {
        Color haze = Color.FromHex(0xC4EAFF), red = Color.FromHex(0xFF0000);
        SceneObject Cover(Panel panel) => new SceneObject("Cover", panel).Stretched();
        SceneObject Mark() => new SceneObject("Mark", new Panel(red)).Sized(10);
        // Each case spoils one condition of a full cover and keeps the rest, so a failure names
        // the condition that is no longer checked. Opacity 0.99 and a shift of 1 are close to
        // passing on purpose.
        Node[] parts = how switch
        {
            "translucent" => [Cover(new Panel(haze.WithAlpha(0.99f)))],
            "rounded" => [Cover(new Panel(haze, cornerRadius: 4))],
            "short of an edge" => [Cover(new Panel(haze) { Drop = 1 })],
            "in a faded group" => [new SceneObject("Group", new WidgetGroup { Opacity = 0.99f }, Cover(new Panel(haze))).Stretched()],
            "under a later widget" => [Cover(new Panel(haze)), Mark()],
            _ => [Cover(new Panel(haze)), new SceneObject("Above", new Canvas { SortingOrder = 1 }, Mark())],
        };
        using var app = TestApp.Bare(new SceneObject("Fade", [new Canvas(), .. parts]));

        Assert.Null(ScreenPainter.CoverColor);
    }

    [Fact]
    public void A_still_screen_is_not_drawn_and_a_moving_one_makes_no_garbage()
    {
        var mover = new SceneObject("Mover", new SpriteRenderer(new Sprite(Texture.FromPixels(RedUnderBlue(), "Stripes"))));
        var label = new Label(new TextStyle(30), Color.Black, "Żółć и текст");
        using var app = TestApp.Bare(
            mover, new SceneObject("Quad", new QuadRenderer(new Material(Tinted))), new SceneObject("Hud", new Canvas(), label));
        Assert.True(app.DrawIfChanged());

        (mover.Position, label.Text) = (mover.Position, label.Text);
        // Setting a position or text to the value it already has must not count as a change, and
        // neither must a second passing by.
        Assert.False(app.Wait(seconds: 1).DrawIfChanged());

        // The turn makes each step need a new drawing. What runs in here must not allocate by
        // itself, or it would be counted as the drawing's garbage.
        var garbage = Garbage.Of(() =>
        {
            mover.LocalAngle++;
            Assert.True(app.Step().DrawIfChanged());
        });

        Assert.Equal(0, garbage);
    }

    [Fact]
    public void A_new_scenes_drawings_are_made_ahead_at_the_size_that_its_first_frame_shows_and_look_as_if_made_in_it()
    {
        var (sky, sun) = ((DrawnTexture)Drawing(Blue, 64, 40, "sky"), (DrawnTexture)Drawing(Red, 40, 40, "sun"));
        using var app = TestApp.Bare(
            new SceneObject("Sky", new Backdrop(new Sprite(sky))), new SceneObject("Sun", new SpriteRenderer(new Sprite(sun))).Scaled(3));
        // The backdrop is stretched 20 times, from 64 × 40 to the view's 1280 × 800, and the sun
        // is 40 × 3 = 120 pixels wide. Both are ready before the first frame is captured.
        Assert.Equal((1280, 120), (sky.PreparedWidth, sun.PreparedWidth));

        var ahead = app.Capture();
        // The first frame takes over the prepared pixels, so none are left waiting.
        Assert.Equal((null, null), (sky.PreparedWidth, sun.PreparedWidth));
        Assert.Equal((Blue, Red), (ahead[10, 10], ahead[640, 400]));

        // With their GPU copies gone, both drawings have to be made again within the frame.
        // Identical data proves that preparing ahead does not change the picture.
        sky.FreeGpuMemory();
        sun.FreeGpuMemory();
        View.NeedsDrawing = true;
        Assert.Equal(ahead.Data, app.Capture().Data);
    }

    // As a picture that is picked up grows: the second of two makes nothing while it grows past the size of its pixels, once the
    // first has run the same code.
    [Fact]
    public void A_drawing_that_may_grow_readies_its_larger_pixels_so_that_growing_makes_no_garbage_and_shows_the_same_pixels()
    {
        var (first, second) = ((DrawnTexture)Drawing(Red, 40, 40, "first"), (DrawnTexture)Drawing(Blue, 40, 40, "second"));
        var pictures = new[] { Picture(first, -2), Picture(second, 2) };
        using var app = TestApp.Bare(pictures);
        app.DrawsEveryFrame = true;
        // These frames let both pictures get their pixels ready before any growing is measured.
        app.Step(2);

        Grow(pictures[0]);
        // The counter covers the current thread alone, so the growing has to be stepped on this
        // thread for the measurement to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Grow(pictures[1]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var grown = app.Capture();
        // Freed at their grown size, both textures are made anew for the next capture, which must
        // not differ from the pixels readied earlier.
        first.FreeGpuMemory();
        second.FreeGpuMemory();
        View.NeedsDrawing = true;
        Assert.Equal(grown.Data, app.Capture().Data);

        // Growth of 1.5 matches the largest scale that Grow reaches, 1 + 10 × 0.05. At x = -2 and
        // 2 the pictures stay apart even when grown.
        static SceneObject Picture(Texture texture, float x) =>
            new SceneObject(texture.Name, new SpriteRenderer(new Sprite(texture)) { Growth = 1.5f }).Placed(x, 0);

        // From 40 pixels wide to 60, past the 48 that its first pixels stretch to.
        void Grow(SceneObject picture)
        {
            for (var frame = 1; frame <= 10; frame++)
            {
                picture.LocalScale = new Vector3(1 + (frame * 0.05f), 1 + (frame * 0.05f), 1);
                app.Step();
            }
        }
    }

    [Fact]
    public void A_texture_uploaded_ahead_is_on_the_gpu_before_it_is_drawn_and_drawing_it_adds_nothing()
    {
        var texture = Texture.FromPixels(RedUnderBlue(), "Stripes");
        var picture = new SceneObject("Picture", new SpriteRenderer(new Sprite(texture))).Scaled(50);
        // Kept inactive, the picture is not drawn by the first capture, so its texture is missing
        // from the baseline count.
        picture.IsActive = false;
        using var app = TestApp.Bare(picture);
        app.Capture();
        var before = Textures.CountOnGpu;

        texture.Upload();
        // A repeated upload must not add a second copy.
        texture.Upload();
        Assert.Equal(before + 1, Textures.CountOnGpu);

        picture.IsActive = true;
        var pixels = app.Step().Capture();
        Assert.Equal(before + 1, Textures.CountOnGpu);
        // These points are 10 pixels either side of the seam, where one texture pixel spans 50.
        // The check asks only which colour is stronger, which leaves room for the two to blend
        // there.
        var (below, above) = (pixels[pixels.Width / 2, (pixels.Height / 2) - 10], pixels[pixels.Width / 2, (pixels.Height / 2) + 10]);
        Assert.True(below.R > below.B && above.B > above.R, $"{below} under {above}");
    }

    [Fact]
    public void Releasing_frees_textures_that_left_the_screen_and_they_come_back_when_needed()
    {
        var picture = new SceneObject("Picture", new SpriteRenderer(new Sprite(Texture.FromPixels(RedUnderBlue(), "Stripes")))).Scaled(50);
        using var app = TestApp.Bare(picture);
        app.Capture();
        var inUse = Textures.CountOnGpu;

        picture.IsActive = false;
        // A frame has to be drawn without the picture before the release, since that is what makes
        // its texture unused.
        app.Step().Capture();
        Textures.ReleaseUnused();
        Assert.Equal(inUse - 1, Textures.CountOnGpu);

        picture.IsActive = true;
        Assert.Equal(Red, app.PixelAt(new Vector2(640, 220)));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("packed")]
    [InlineData("bundle")]
    public void A_picture_from_a_file_or_packed_keeps_no_pixels_once_on_the_gpu_and_reads_and_draws_the_same_after_a_release(
        string kind)
    {
        var stripes = RedUnderBlue();
        // One partly transparent pixel makes the comparisons below sensitive to any loss in
        // converting colour and alpha, which opaque stripes would not show.
        stripes[3, 3] = new Pixel(40, 200, 90, 100);
        var texture = (RasterTexture)(kind switch
        {
            "file" => Texture.Decode(stripes.EncodePng(), "stripes.png")!,
            "packed" => Texture.FromPixels(stripes, "Stripes", packed: true),
            _ => Texture.DecodeWhenNeeded(stripes.EncodePng(), "stripes.png")!,
        });
        var picture = new SceneObject("Picture", new SpriteRenderer(new Sprite(texture))).Scaled(50);
        using var app = TestApp.Bare(picture);

        // A bundle's picture is decoded only for a read or the GPU, and keeps nothing for itself.
        Assert.Equal(kind != "bundle", texture.HoldsPixels);
        // Read before the first drawing, these pixels are the reference for the read after the
        // texture has moved to the GPU.
        var read = texture.ReadPixels();
        if (kind == "bundle")
            Assert.Equal(Texture.Decode(stripes.EncodePng(), "stripes.png")!.ReadPixels().Data, read.Data);

        var first = app.Capture();
        Assert.False(texture.HoldsPixels);
        Assert.Equal(read.Data, texture.ReadPixels().Data);

        // The same steps as in the release test above: hide, draw a frame, release. Showing the
        // picture again then has to rebuild it without held pixels, and it must not start to hold
        // them.
        picture.IsActive = false;
        app.Step().Capture();
        Textures.ReleaseUnused();
        picture.IsActive = true;
        Assert.Equal(first.Data, app.Step().Capture().Data);
        Assert.False(texture.HoldsPixels);

        texture.Dispose();
        // Once disposed of, the texture refuses a read instead of giving empty pixels.
        Assert.Throws<ObjectDisposedException>(texture.ReadPixels);
    }

    [Fact]
    public void A_copied_picture_leaves_the_gpu_at_once_and_comes_back_when_drawn_while_a_target_keeps_its_pixels()
    {
        var picture = new SceneObject("Picture", new SpriteRenderer(new Sprite(Texture.FromPixels(RedUnderBlue(), "Stripes")))).Scaled(50);
        using var app = TestApp.Bare(picture);
        using var target = new RenderTarget(8, 8);
        target.Fill(Color.White);
        var first = app.Capture();
        var onGpu = Textures.CountOnGpu;

        // Unlike ReleaseUnused, this frees the texture while its picture is still in the scene,
        // with no frame drawn in between. The same call on a target does nothing: the count falls
        // by one and the target still reads white.
        Textures.ReleaseCopied(picture.Require<SpriteRenderer>().Sprite!.Texture);
        Textures.ReleaseCopied(target);
        Assert.Equal(onGpu - 1, Textures.CountOnGpu);
        Assert.Equal(new Pixel(255, 255, 255), target.ReadPixels()[3, 3]);

        Assert.Equal(first.Data, app.Step().Capture().Data);
        Assert.Equal(onGpu, Textures.CountOnGpu);
    }

    /// <summary>As an editor's canvas is at its end: read back for its save, then disposed of with the scene.</summary>
    [Fact]
    public void Releasing_gives_back_the_memory_of_a_large_target_that_was_read_and_disposed_of()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU library tells the size of its heap.");
        using var app = TestApp.Bare();
        app.Capture();
        // Releasing before the baseline clears what is already unused, so that its memory does not
        // blur the difference measured below.
        Textures.ReleaseUnused();
        var before = NativeHeap.Size;

        // 2048 × 2048 pixels of 4 bytes are 16 MB, well over the 4 MB of growth allowed at the
        // end. A heap that shrinks passes too.
        var canvas = new RenderTarget(2048, 2048, "Canvas");
        canvas.Fill(Color.White);
        Assert.Equal(White, canvas.ReadPixels()[0, 0]);
        canvas.Dispose();
        Textures.ReleaseUnused();

        // The target alone took 16 MB.
        Assert.InRange(NativeHeap.Size - before, long.MinValue, 4 << 20);
    }

    /// <summary>As the activities' new kinds of drawing come one after another over a long morning.</summary>
    [Fact]
    public void The_programs_of_drawings_long_gone_are_let_go()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the GNU library tells the size of its heap.");
        using var app = TestApp.Bare();
        using var target = new RenderTarget(4, 4);
        // The first 40 programs bring the heap to its usual working size, so that only growth from
        // the 120 that follow is measured.
        DrawInNewWays(target, 40);
        Textures.ReleaseUnused();
        var before = NativeHeap.Size;

        DrawInNewWays(target, 120);
        Textures.ReleaseUnused();

        // Kept, these programs took 56 MB.
        Assert.InRange(NativeHeap.Size - before, long.MinValue, 4 << 20);

        static void DrawInNewWays(RenderTarget target, int count)
        {
            for (var step = 0; step < count; step++)
            {
                // The counter is static and raised atomically, so later calls and runs go on from
                // the last number instead of repeating programs. Shade 1041, for example, draws
                // the grey 41 / 1000.
                var shade = Interlocked.Increment(ref shades);
                var shader = new Shader($"Shade {shade}", $"half4 main(float2 uv) {{ return half4(half3({shade % 1000} / 1000.0), 1); }}");
                target.Draw(new Material(shader), Rect.Unit);
                // Reading back makes sure that the program was really built and run before the
                // next one; alpha 255 is its output.
                Assert.Equal(255, target.ReadPixels()[0, 0].A);
            }
        }
    }

    [Fact]
    public void A_damaged_picture_is_logged_by_name_and_gives_nothing()
    {
        using var app = TestApp.Bare().ExpectLog("cut.png").ExpectLog("noise.skp");
        var file = RedUnderBlue().EncodePng();

        // The first file is half a PNG, the second a whole PNG passed off as a recorded drawing.
        // Both give null and a log entry with the name, not an exception.
        Assert.Null(Texture.Decode(file[..(file.Length / 2)], "cut.png"));
        Assert.Null(Texture.FromDrawing(file, 8, 8, "noise.skp"));
    }

    [Fact]
    public void A_bundles_picture_whose_pixels_are_damaged_is_logged_when_they_are_needed_and_stays_transparent_at_its_size()
    {
        using var app = TestApp.Bare().ExpectLog("header.png").ExpectLog("cut.png");
        var noise = new Pixels(64, 48);
        for (var i = 0; i < noise.Data.Length; i++)
            noise.Data[i] = new Pixel((byte)(i * 7), (byte)(i * 13), (byte)(i * 31));
        var file = noise.EncodePng();

        // Sixteen bytes hold the PNG signature and the start of the header chunk but not the width
        // and height that follow, so this fails at once.
        Assert.Null(Texture.DecodeWhenNeeded(file[..16], "header.png"));
        // Three quarters of the file keep the header, so the size is known and the damage comes to
        // light only when the pixels are read. Even rows before the cut come out transparent.
        var cut = Texture.DecodeWhenNeeded(file[..(file.Length * 3 / 4)], "cut.png")!;
        Assert.Equal((64, 48), (cut.Width, cut.Height));
        Assert.All(cut.ReadPixels().Data, pixel => Assert.Equal(default, pixel));
    }

    [Fact]
    public void A_line_repeats_its_picture_from_one_world_point_to_the_other_whatever_its_objects_placement()
    {
        var dashes = new Pixels(8, 8);
        for (var row = 0; row < 8; row++)
            dashes.Data.AsSpan(row * 8, 4).Fill(Red);
        var line = new LineRenderer { Sprite = new Sprite(Texture.FromPixels(dashes, "Dash")), StartWidth = 0.5f, TextureScale = new(6, 1) };
        using var app = TestApp.Bare(new SceneObject("Line", line).Placed(2, 3).Scaled(4));

        // The points are world positions: neither the object's place at (2, 3) nor its scale of 4
        // may move them. Pixels 365, 415 and 865 are x = -2.75, -2.25 and 2.25.
        line.SetPosition(0, new Vector3(-3, 0, 0));
        line.SetPosition(1, new Vector3(3, 0, 0));

        // Six repeats over six units: red for the first half of each unit, clear for the second.
        Assert.Equal((Red, White, Red), (app.PixelAt(new Vector2(365, 400)), app.PixelAt(new Vector2(415, 400)), app.PixelAt(new Vector2(865, 400))));
        // This is 0.4 units above the line, outside its half width of 0.25. It would be red if the
        // scale of 4 widened the line.
        Assert.Equal(White, app.PixelAt(new Vector2(365, 440)));
    }

    private static SceneObject Square(uint color, int order = 0) =>
        new("Square", new ShapeRenderer { Color = Color.FromHex(color), SortingOrder = order });

    private static Pixels RedUnderBlue()
    {
        var pixels = new Pixels(8, 8);
        // Row 0 is the bottom one, so the first 32 pixels, four rows of eight, are the lower half.
        pixels.Data.AsSpan(0, 32).Fill(Red);
        pixels.Data.AsSpan(32).Fill(Blue);
        return pixels;
    }

    /// <summary>A field of one colour, kept as the content builder keeps its drawings.</summary>
    private static Texture Drawing(Pixel color, int width, int height, string name)
    {
        using var recorder = new SkiaSharp.SKPictureRecorder();
        var canvas = recorder.BeginRecording(SkiaSharp.SKRect.Create(width, height));
        using var paint = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(color.R, color.G, color.B), IsAntialias = true };
        canvas.DrawRect(0, 0, width, height, paint);
        using var picture = recorder.EndRecording();
        using var file = picture.Serialize();
        // The bytes are copied out before the native data is disposed of. The size is passed
        // separately and must match the recorded field.
        return Texture.FromDrawing(file.ToArray(), width, height, name)!;
    }
}
