using System.ComponentModel;
using System.Diagnostics;
using Microsoft.Win32;

namespace Velmo.Platform;

/// <summary>Opens links with the desktop's own handlers, as a single argument and through no command shell.</summary>
internal sealed class SystemLinkLauncher : ILinkLauncher
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>A test's own may wait for the program that it starts, which the launcher itself does not.</summary>
    internal Func<ProcessStartInfo, Process?> StartProcess { get; init; } = Process.Start;

    public bool TryOpen(string address)
    {
        try
        {
            // Windows and xdg-open report success even for a kind of address that nothing handles.
            if (new Uri(address).Scheme == Links.StoreScheme && !MayHaveStore())
                return false;

            using var process = StartProcess(OperatingSystem.IsWindows()
                ? new ProcessStartInfo(address) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]));

            // Only "open" ends at once; xdg-open may live as long as the browser that it started.
            return !(OperatingSystem.IsMacOS() && process!.WaitForExit(Patience) && process.ExitCode != 0);
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private bool MayHaveStore()
    {
        if (OperatingSystem.IsMacOS())
            return true;

        if (OperatingSystem.IsWindows())
        {
            using var handler = Registry.ClassesRoot.OpenSubKey(Links.StoreScheme);
            return handler is not null;
        }

        using var query = StartProcess(new ProcessStartInfo("xdg-mime", ["query", "default", $"x-scheme-handler/{Links.StoreScheme}"])
        {
            RedirectStandardOutput = true,
        })!;
        return query.WaitForExit(Patience) && !string.IsNullOrWhiteSpace(query.StandardOutput.ReadLine());
    }
}
