using SkiaSharp;

namespace Velmo.Platform;

/// <summary>A texture that is drawn into on the GPU. It starts transparent, and its owner must dispose of it.</summary>
public sealed class RenderTarget : Texture
{
    private readonly Painter painter = new();
    private SKSurface? surface;
    private SKImage? snapshot;
    private Rect? changed;

    public RenderTarget(int width, int height, string name = "Render target")
        : base(width, height, name)
    {
        surface = SKSurface.Create(Gpu.Context, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No render target of {width} x {height} can be made.");
        Textures.NoteOnGpu(this);
        Fill(Color.Clear);
    }

    internal SKSurface? Surface => surface;

    /// <summary>
    /// The one quad that shows this target on the screen, and the part of the target that the quad shows, in texture coordinates.
    /// Drawing into the target then redraws only the part of the screen where that drawing is seen. Unset, any drawing into it
    /// redraws the whole screen.
    /// </summary>
    public (QuadRenderer Quad, Rect Part)? ShownIn { get; set; }

    /// <summary>Replaces every pixel.</summary>
    public void Fill(Color color) => BeginDrawing(Rect.Unit).Clear(color.ToSkia());

    /// <summary>Draws a quad through the material, which may also read this target.</summary>
    /// <param name="area">In texture coordinates: 0 to 1 across the target, v up.</param>
    /// <param name="only">Leaves out the pixels beyond this part of the target, when the material is known not to change them.</param>
    public void Draw(Material material, Rect area, Rect? only = null)
    {
        var canvas = BeginDrawing(only is { } part ? Rect.Between(Vector2.Max(area.Min, part.Min), Vector2.Min(area.Max, part.Max)) : area);
        painter.Begin(canvas, new Matrix3x2(Width, 0, 0, -Height, 0, Height));
        painter.Place(Matrix3x2.Identity);
        painter.Quad(material, area, only ?? area, Color.White, smoothEdges: false);
    }

    /// <summary>Draws a texture as it is, over what is there.</summary>
    public void Draw(Texture texture, Rect area)
    {
        painter.Begin(BeginDrawing(area), new Matrix3x2(Width, 0, 0, -Height, 0, Height));
        painter.Place(Matrix3x2.Identity);
        painter.Sprite(new Sprite(texture), area, Color.White);
    }

    public override Pixels ReadPixels() => Pixels.Read(ImageFor(Width) ?? throw new ObjectDisposedException(Name));

    /// <summary>Reads back opacity alone, one byte a pixel from the bottom row up, into an array that the caller can use again.</summary>
    public unsafe void ReadAlpha(Span<byte> alpha)
    {
        ObjectDisposedException.ThrowIf(surface is null, this);
        ArgumentOutOfRangeException.ThrowIfNotEqual(alpha.Length, Width * Height);
        fixed (byte* data = alpha)
        {
            if (!surface.ReadPixels(new SKImageInfo(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul), (nint)data, Width, 0, 0))
                throw new InvalidOperationException("The picture could not be read back.");
        }

        // Reversing the whole turns the rows over, but mirrors each of them too.
        alpha.Reverse();
        for (var y = 0; y < Height; y++)
            alpha.Slice(y * Width, Width).Reverse();
    }

    /// <param name="area">What the drawing may change, in texture coordinates; null for anything.</param>
    /// <param name="isScreen">Whether this holds the picture of the screen, so that drawing into it changes nothing there.</param>
    internal SKCanvas BeginDrawing(Rect? area = null, bool isScreen = false)
    {
        ObjectDisposedException.ThrowIf(surface is null, this);

        // Drawing while a snapshot lives would copy the whole target first.
        DropSnapshot();
        if (isScreen)
        {
        }
        else if (ShownIn is null || area is null)
        {
            View.Invalidate();
        }
        else
        {
            changed = changed?.Union(area.Value) ?? area;
            View.NoteChange(this);
        }

        return surface.Canvas;
    }

    /// <summary>Where the drawings since the last call are seen, in view pixels from the bottom left; null where that is unknown.</summary>
    internal Rect? TakeChangeOnScreen()
    {
        var (area, shownIn) = (changed, ShownIn);
        changed = null;
        if (area is not { } drawn || shownIn is not var (quad, part) || Camera.Main is not { } camera)
            return null;

        // From the target to the quad's coordinates, 0 to 1 across it, then through its unit square to the world and the view.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var toWorld = quad.Owner.PlaneToWorld;
        foreach (var corner in (ReadOnlySpan<Vector2>)[drawn.Min, drawn.Max, new(drawn.X, drawn.Top), new(drawn.Right, drawn.Y)])
        {
            var onQuad = ((corner - part.Min) / part.Size) - new Vector2(0.5f);
            var onScreen = camera.WorldToScreen(Vector2.Transform(onQuad, toWorld));
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        return View.PixelsAround(low, high);
    }

    internal override SKImage? ImageFor(float widthInPixels, bool exactly = false) => snapshot ??= surface?.Snapshot();

    internal override void FreeGpuMemory()
    {
        DropSnapshot();
        surface?.Dispose();
        surface = null;
    }

    private protected override void FreeSource()
    {
    }

    private void DropSnapshot()
    {
        snapshot?.Dispose();
        snapshot = null;
    }
}
