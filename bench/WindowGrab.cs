using System.Diagnostics;

namespace Velmo.Joyloft.Bench;

/// <summary>What the X display shows, as the display itself has it: red, green and blue bytes from the top left.</summary>
internal static class WindowGrab
{
    public static byte[] Take()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("There is no display to grab.");
        string[] arguments =
        [
            "-nostats", "-hide_banner", "-loglevel", "error",
            "-f", "x11grab", "-video_size", $"{VirtualDisplay.Width}x{VirtualDisplay.Height}", "-i", display,
            "-frames:v", "1", "-f", "rawvideo", "-pix_fmt", "rgb24", "pipe:1",
        ];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true })!;
        using var picture = new MemoryStream();
        ffmpeg.StandardOutput.BaseStream.CopyTo(picture);
        RealTime.Exit(ffmpeg, "ffmpeg to grab the display");
        return picture.Length == 3L * VirtualDisplay.Width * VirtualDisplay.Height
            ? picture.ToArray()
            : throw new InvalidOperationException($"ffmpeg grabbed {picture.Length} bytes of the display.");
    }

    /// <summary>The pixels in which two grabs differ by more than so many shades in red, green or blue.</summary>
    public static int Differences(byte[] one, byte[] other, int shades)
    {
        var count = 0;
        for (var i = 0; i < one.Length; i += 3)
        {
            if (Math.Abs(one[i] - other[i]) > shades || Math.Abs(one[i + 1] - other[i + 1]) > shades
                || Math.Abs(one[i + 2] - other[i + 2]) > shades)
                count++;
        }

        return count;
    }
}
