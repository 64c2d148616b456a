/*
 * Starts an Xvfb process and lets xdotool and import act on its display. The constructor returns
 * only once the server has reported its number, so Name is ready for both tools; Dispose kills the
 * server and waits for it to end.
 */
using System.Diagnostics;

namespace Velmo.Joyloft.Testing;

/// <summary>An X server without a screen, just as large as the program's first window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 800;

    private readonly Process server;

    public VirtualDisplay()
    {
        // With -displayfd 1 Xvfb picks a free display number itself and writes it to standard
        // output. -noreset keeps the server's state when its last client leaves, as each
        // short-lived xdotool may be.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // A null line means that the output closed before any number came, so the error stream is
        // read for the reason.
        var number = RealTime.Await(server.StandardOutput.ReadLineAsync(), "Xvfb to name its display")
            ?? throw new InvalidOperationException(RealTime.Await(server.StandardError.ReadToEndAsync(), "Xvfb's complaint"));
        Name = $":{number}";
    }

    public string Name { get; }

    public void Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } })!;
        RealTime.Exit(tool, $"xdotool {string.Join(' ', arguments)}");
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    /// <summary>Writes what the display shows into a picture file.</summary>
    public void Capture(string path)
    {
        using var tool = Process.Start(new ProcessStartInfo("import", ["-display", Name, "-window", "root", path]))!;
        RealTime.Exit(tool, $"import {path}");
    }

    public void Dispose()
    {
        server.Kill();
        RealTime.Exit(server, "Xvfb to end");
        server.Dispose();
    }
}
