using SkiaSharp;

namespace Velmo.Platform;

/// <summary>A texture that is drawn into on the GPU. It starts transparent, and its owner must dispose of it.</summary>
public sealed class RenderTarget : Texture
{
    private readonly Painter painter = new();
    private SKSurface? surface;
    private SKImage? snapshot;

    public RenderTarget(int width, int height, string name = "Render target")
        : base(width, height, name)
    {
        surface = SKSurface.Create(Gpu.Context, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No render target of {width} x {height} can be made.");
        Textures.NoteOnGpu(this);
        Fill(Color.Clear);
    }

    internal SKSurface? Surface => surface;

    /// <summary>Replaces every pixel.</summary>
    public void Fill(Color color) => BeginDrawing().Clear(color.ToSkia());

    /// <summary>Draws a quad through the material, which may also read this target.</summary>
    /// <param name="area">In texture coordinates: 0 to 1 across the target, v up.</param>
    /// <param name="only">Leaves out the pixels beyond this part of the target, when the material is known not to change them.</param>
    public void Draw(Material material, Rect area, Rect? only = null)
    {
        var canvas = BeginDrawing();
        painter.Begin(canvas, new Matrix3x2(Width, 0, 0, -Height, 0, Height));
        painter.Place(Matrix3x2.Identity);
        painter.Quad(material, area, only ?? area, Color.White, smoothEdges: false);
    }

    /// <summary>Draws a texture as it is, over what is there.</summary>
    public void Draw(Texture texture, Rect area)
    {
        painter.Begin(BeginDrawing(), new Matrix3x2(Width, 0, 0, -Height, 0, Height));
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

    internal SKCanvas BeginDrawing()
    {
        ObjectDisposedException.ThrowIf(surface is null, this);

        // Drawing while a snapshot lives would copy the whole target first.
        DropSnapshot();
        View.Invalidate();
        return surface.Canvas;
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
