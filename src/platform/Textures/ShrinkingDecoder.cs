using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// Reads a PNG or JPEG to a smaller size. Where the codec reads a row at a time, as for a JPEG, the picture never takes its whole
/// size in memory; otherwise it does so only for a moment. Each pixel is the mean of the pixels that it stands for.
/// </summary>
internal static class ShrinkingDecoder
{
    private const int BytesPerPixel = 4;

    private delegate bool RowReader(byte[] row);

    /// <summary>Null for a damaged picture. The codec must be at its start.</summary>
    public static SKImage? Decode(SKCodec codec, int width, int height)
    {
        var source = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (width >= source.Width && height >= source.Height)
            return DecodeWhole(codec, source);

        if (codec.StartScanlineDecode(source) == SKCodecResult.Success && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown)
            return Shrink(source, width, height, row => ReadRow(codec, row));

        using var whole = DecodeWhole(codec, source);
        if (whole is null)
            return null;

        using var pixels = whole.PeekPixels();
        var next = 0;
        return Shrink(source, width, height, row =>
        {
            pixels.GetPixelSpan().Slice(next++ * pixels.RowBytes, row.Length).CopyTo(row);
            return true;
        });
    }

    private static SKImage? Shrink(SKImageInfo source, int width, int height, RowReader read)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var target = bitmap.GetPixelSpan();
        var columnOf = new int[source.Width];
        var columnSpan = new int[width];
        for (var x = 0; x < source.Width; x++)
            columnSpan[columnOf[x] = (int)((long)x * width / source.Width)]++;

        var row = new byte[source.RowBytes];
        var sums = new long[width * BytesPerPixel];
        var (rowsInSum, targetRow) = (0, 0);
        for (var y = 0; y < source.Height; y++)
        {
            if (!read(row))
                return null;

            for (var x = 0; x < source.Width; x++)
            {
                var sum = columnOf[x] * BytesPerPixel;
                for (var channel = 0; channel < BytesPerPixel; channel++)
                    sums[sum + channel] += row[(x * BytesPerPixel) + channel];
            }

            rowsInSum++;
            var isRowsLast = y == source.Height - 1 || (int)((long)(y + 1) * height / source.Height) != targetRow;
            if (!isRowsLast)
                continue;

            var output = target.Slice(targetRow * bitmap.RowBytes, width * BytesPerPixel);
            for (var i = 0; i < output.Length; i++)
                output[i] = (byte)(sums[i] / (rowsInSum * columnSpan[i / BytesPerPixel]));

            Array.Clear(sums);
            (rowsInSum, targetRow) = (0, targetRow + 1);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage? DecodeWhole(SKCodec codec, SKImageInfo info)
    {
        using var bitmap = new SKBitmap(info);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static unsafe bool ReadRow(SKCodec codec, byte[] row)
    {
        fixed (byte* pixels = row)
            return codec.GetScanlines((nint)pixels, 1, row.Length) == 1;
    }
}
