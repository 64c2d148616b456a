/*
 * Two flood fills with the same parameters, which keep their pending pixels on an explicit stack,
 * so a large region cannot exhaust the call stack. CreateMask calls the fast one with cleared
 * states, a zero count and an inside-out box. Both rely on that, as they skip marked pixels, add
 * to the count and only widen the box. The seed must lie inside the picture, because its pixel is
 * read before any bounds check.
 */
namespace Velmo.Joyloft.GraphicsEditor;

// Both fills mark the four-connected clear pixels round the seed, in the rows below the top margin, and give their number and
// their inclusive box. The pixels are green values, from the bottom row up.
public sealed partial class ColoringBookUtils
{
    /// <summary>
    /// The cast rounds down: 0.5 * 255 is 127.5 and gives 127, so 128 is the darkest clear green.
    /// </summary>
    private byte LightestLine => (byte)(MinGrayscaleValueForClearPixel * byte.MaxValue);

    /// <summary>Takes a whole run of a row at each step.</summary>
    public void CreateMask_CheckPixel_Fast(
        byte[] pixels, byte[] pixelsStates, int width, int height, int topMargin, int startX, int startY,
        ref int suitablePixelsCount, ref int x1, ref int y1, ref int x2, ref int y2)
    {
        var (line, rows) = (LightestLine, Math.Min(height, topMargin));
        var seeds = FirstSeed(pixels[(startY * width) + startX], startX, startY);
        while (seeds.TryPop(out var seed))
        {
            var rowStart = seed.Y * width;
            // A run can be seeded from the row above and the row below. Runs are marked whole, so
            // a marked seed means that its run is done.
            if (pixelsStates[rowStart + seed.X] != MASK_PIXEL_UNCHECKED)
                continue;

            var row = pixels.AsSpan(rowStart, width);
            // If pixels 3 to 7 are clear and the seed is 5, the line at 2 gives left = 3, and the
            // two clear pixels after the seed give end = 8, which is exclusive. With no line on
            // the left, the search returns -1 and left becomes 0.
            var left = row[..seed.X].LastIndexOfAnyInRange(byte.MinValue, line) + 1;
            var end = seed.X + 1 + LengthOfRun(row[(seed.X + 1)..], line);
            pixelsStates.AsSpan(rowStart + left, end - left).Fill(MASK_PIXEL_CHECKED_SUITABLE);
            suitablePixelsCount += end - left;
            (x1, y1, x2, y2) = (Math.Min(x1, left), Math.Min(y1, seed.Y), Math.Max(x2, end - 1), Math.Max(y2, seed.Y));

            if (seed.Y > 0)
                SeedRuns(seed.Y - 1, left, end);
            if (seed.Y < rows - 1)
                SeedRuns(seed.Y + 1, left, end);
        }

        void SeedRuns(int y, int from, int end)
        {
            // The span stops at the parent run's end, so only pixels directly above or below it
            // are seeded, not diagonal ones. A run that reaches further is measured in full when
            // its seed is popped.
            var row = pixels.AsSpan(y * width, end);
            while (row[from..].IndexOfAnyExceptInRange(byte.MinValue, line) is >= 0 and var skipped)
            {
                from += skipped;
                seeds.Push((from, y));
                from += LengthOfRun(row[from..], line);
            }
        }
    }

    /// <summary>Takes one pixel at each step: slow, but plainly right.</summary>
    public void CreateMask_CheckPixel(
        byte[] pixels, byte[] pixelsStates, int width, int height, int topMargin, int startX, int startY,
        ref int suitablePixelsCount, ref int x1, ref int y1, ref int x2, ref int y2)
    {
        var seeds = FirstSeed(pixels[(startY * width) + startX], startX, startY);
        while (seeds.TryPop(out var seed))
        {
            var (x, y) = seed;
            var index = (y * width) + x;
            // The bounds are tested before the states are read, since neighbours are pushed
            // unchecked and the index may be out of range.
            if (x < 0 || x >= width || y < 0 || y >= Math.Min(height, topMargin) || pixelsStates[index] != MASK_PIXEL_UNCHECKED)
                continue;

            // The starting pixel has already passed FirstSeed, whose float comparison can accept a
            // value equal to LightestLine.
            var isClear = pixels[index] > LightestLine || seed == (startX, startY);
            pixelsStates[index] = isClear ? MASK_PIXEL_CHECKED_SUITABLE : MASK_PIXEL_CHECKED_UNSUITABLE;
            if (!isClear)
                continue;

            suitablePixelsCount++;
            (x1, y1, x2, y2) = (Math.Min(x1, x), Math.Min(y1, y), Math.Max(x2, x), Math.Max(y2, y));
            seeds.Push((x - 1, y));
            seeds.Push((x + 1, y));
            seeds.Push((x, y - 1));
            seeds.Push((x, y + 1));
        }
    }

    private static int LengthOfRun(ReadOnlySpan<byte> pixels, byte line) =>
        pixels.IndexOfAnyInRange(byte.MinValue, line) is >= 0 and var length ? length : pixels.Length;

    /// <summary>
    /// A seed on a line gives an empty stack, so the count stays 0 and CreateMask returns null.
    /// </summary>
    private Stack<(int X, int Y)> FirstSeed(byte green, int x, int y) => new(green / 255f < MinGrayscaleValueForClearPixel ? [] : [(x, y)]);
}
