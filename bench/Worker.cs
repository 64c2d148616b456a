using System.Diagnostics;

namespace Velmo.Joyloft.Bench;

/// <summary>This program once more, as a process of its own.</summary>
internal static class Worker
{
    /// <summary>Far more than the longest share takes; a worker that outlives it fails the benchmark instead of holding it up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromHours(1);

    /// <summary>Returns what it printed, and whether it met its limits.</summary>
    public static (string Text, bool Passed) Run(VirtualDisplay display, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display.Name, "x11");
        using var process = Process.Start(start)!;
        var text = RealTime.Await(process.StandardOutput.ReadToEndAsync(), $"the worker for {string.Join(' ', arguments)}", Patience);
        RealTime.Exit(process, "the worker to end");
        return (text, process.ExitCode == 0);
    }
}
