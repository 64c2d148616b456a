using System.Runtime.InteropServices;

namespace Velmo.Platform;

/// <summary>The C library's heap, where decoded pictures live, and with software OpenGL every texture too.</summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> Trim =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;

    /// <summary>Unless it is asked, the GNU library keeps the pages of freed pictures, which come to hundreds of megabytes.</summary>
    public static void GiveBackFreePages()
    {
        if (Trim is not null)
            Trim(0);
    }
}
