/*
 * Checks how SystemLinkLauncher opens a link, with small shell scripts in a temporary folder in
 * place of the desktop's programs. PATH points to that folder alone, so a program is found only if
 * the test installed it, and Dispose restores the variable, which belongs to the whole process.
 * StartAndAwait replaces the launcher's way of starting a process, so a script's output is
 * complete when TryOpen returns.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Velmo.Joyloft.Tests.Platform;

[SupportedOSPlatform("linux")]
public sealed class SystemLinkLauncherTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("joyloft-").FullName;
    private readonly string? searchPath = Environment.GetEnvironmentVariable("PATH");
    private readonly SystemLinkLauncher launcher = new() { StartProcess = StartAndAwait };

    public SystemLinkLauncherTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Stands in for the Linux desktop's programs.");
        Environment.SetEnvironmentVariable("PATH", folder);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", searchPath);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void An_address_arrives_as_one_argument_that_no_shell_has_read()
    {
        // A shell would run both forms of id, end the command at the semicolon and drop the
        // quotes.
        const string Address = "https://example.com/?a=$(id)&b=`id`;c='*' d";
        var received = Path.Combine(folder, "received");
        // Writes the number of arguments before the first one, so a split at the space would show
        // as 2.
        Install("xdg-open", $"""printf '%s' "$#:$1" > '{received}'""");

        Assert.True(launcher.TryOpen(Address));

        Assert.Equal("1:" + Address, File.ReadAllText(received));
    }

    [Fact]
    public void A_desktop_without_an_opener_or_without_a_store_says_so()
    {
        Assert.False(launcher.TryOpen("https://example.com"));

        Install("xdg-open", "true");
        // Prints an empty line, which names no program for store links.
        Install("xdg-mime", "echo");
        Assert.False(launcher.TryOpen("market://details?id=a"));
    }

    // The programs are real, so that no shell can hide between the launcher and them, and each has ended before the launcher goes on.
    private static Process? StartAndAwait(ProcessStartInfo start)
    {
        var process = Process.Start(start);
        if (process is not null)
            RealTime.Exit(process, start.FileName);

        return process;
    }

    private void Install(string program, string command)
    {
        var path = Path.Combine(folder, program);
        // With PATH reduced, the commands can rely only on what sh has built in.
        File.WriteAllText(path, $"#!/bin/sh\n{command}\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }
}
