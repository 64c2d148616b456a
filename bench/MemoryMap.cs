namespace Velmo.Joyloft.Bench;

/// <summary>
/// Where resident memory lies: in the C library's heap, which holds decoded pictures, fonts, the sound and, with software OpenGL,
/// every texture; and in code, that of the libraries and the driver and what the runtime compiled. The rest is mostly the
/// managed heap and the threads' stacks. Only Linux tells; elsewhere both parts are zero.
/// </summary>
internal readonly record struct MemoryMap(long NativeHeap, long Code)
{
    public static MemoryMap Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;

        var (code, isCode) = (0L, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's line starts with its range of addresses, then its permissions, such as "r-xp".
            if (line.IndexOf(' ') is > 0 and var end && line.AsSpan(0, end).Contains('-'))
                isCode = line.Length > end + 3 && line[end + 3] == 'x';
            else if (isCode && line.StartsWith("Rss:", StringComparison.Ordinal))
                code += 1024 * long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim());
        }

        return new MemoryMap(Platform.NativeHeap.Size, code);
    }
}
