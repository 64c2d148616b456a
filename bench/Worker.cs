using System.Diagnostics;

namespace Velmo.Joyloft.Bench;

/// <summary>This program once more, as a process of its own.</summary>
internal static class Worker
{
    /// <summary>Returns what it printed, and whether it met its limits.</summary>
    public static (string Text, bool Passed) Run(VirtualDisplay display, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display.Name, "x11");
        using var process = Process.Start(start)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (text, process.ExitCode == 0);
    }
}
