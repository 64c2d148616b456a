using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmo.Platform;

/// <summary>One pixel in bytes, not premultiplied.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255);

/// <summary>A picture in main memory. Row 0 is the bottom row.</summary>
public sealed unsafe class Pixels(int width, int height)
{
    /// <summary>A read-back passes through a buffer of its own size.</summary>
    private const int RowsReadAtOnce = 128;

    public int Width => width;

    public int Height => height;

    public Pixel[] Data { get; } = new Pixel[width * height];

    public ref Pixel this[int x, int y] => ref Data[(y * width) + x];

    /// <summary>Sets every pixel's opacity to full, and leaves its colour.</summary>
    public void MakeOpaque()
    {
        var batches = MemoryMarshal.Cast<Pixel, Vector<uint>>(Data.AsSpan());
        var alpha = new Vector<uint>(Unsafe.BitCast<Pixel, uint>(new Pixel(0, 0, 0)));
        foreach (ref var batch in batches)
            batch |= alpha;
        foreach (ref var pixel in Data.AsSpan(batches.Length * Vector<uint>.Count))
            pixel = pixel with { A = 255 };
    }

    /// <summary>Favours speed over size, as a child is waiting for it. Without alpha the file is plain RGB.</summary>
    public byte[] EncodePng(bool withAlpha = true) =>
        Encode(withAlpha, static pixmap => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 1)));

    public byte[] EncodeJpeg(int quality) => Encode(withAlpha: false, pixmap => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality));

    /// <summary>Takes the pixels of a top-down image.</summary>
    internal static Pixels Read(SKImage image)
    {
        var pixels = new Pixels(image.Width, image.Height);
        for (var top = 0; top < image.Height; top += RowsReadAtOnce)
        {
            var band = pixels.Info(SKAlphaType.Unpremul).WithSize(image.Width, Math.Min(RowsReadAtOnce, image.Height - top));
            fixed (Pixel* data = &pixels[0, top])
            {
                if (!image.ReadPixels(band, (nint)data, band.RowBytes, srcX: 0, top))
                    throw new InvalidOperationException("The picture could not be read back.");
            }
        }

        pixels.TurnUpsideDown();
        return pixels;
    }

    internal SKImage ToImage() => TopDown(SKAlphaType.Unpremul, static pixmap => SKImage.FromPixelCopy(pixmap));

    private byte[] Encode(bool withAlpha, Func<SKPixmap, SKData?> encode)
    {
        using var file = TopDown(withAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque, encode);
        return file?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }

    /// <summary>Turning the rows over and back is quicker than making a second copy of a large canvas.</summary>
    private T TopDown<T>(SKAlphaType alpha, Func<SKPixmap, T> use)
    {
        TurnUpsideDown();
        try
        {
            fixed (Pixel* data = Data)
            {
                using var pixmap = new SKPixmap(Info(alpha), (nint)data);
                return use(pixmap);
            }
        }
        finally
        {
            TurnUpsideDown();
        }
    }

    private void TurnUpsideDown()
    {
        var spare = new Pixel[width];
        for (var y = 0; y < height / 2; y++)
        {
            var low = Data.AsSpan(y * width, width);
            var high = Data.AsSpan((height - 1 - y) * width, width);
            low.CopyTo(spare);
            high.CopyTo(low);
            spare.CopyTo(high);
        }
    }

    private SKImageInfo Info(SKAlphaType alpha) => new(width, height, SKColorType.Rgba8888, alpha);
}
