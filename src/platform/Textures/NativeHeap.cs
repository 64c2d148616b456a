using System.Runtime.InteropServices;

namespace Velmo.Platform;

/// <summary>The C library's heap, where decoded pictures live, and with software OpenGL every texture too.</summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;

    /// <summary>A quarter of a megabyte: pictures and their textures are larger, fonts' and shapes' pieces smaller.</summary>
    private const int LargeBlock = 256 * 1024;

    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    private static readonly delegate* unmanaged<int, int, int> SetOption = (delegate* unmanaged<int, int, int>)Find("mallopt");

    private static readonly delegate* unmanaged<Counts> Count = (delegate* unmanaged<Counts>)Find("mallinfo2");

    /// <summary>What the heap takes from the system: its pages, and the large blocks that have pages of their own. Zero where unknown.</summary>
    public static long Size
    {
        get
        {
            if (Count is null)
                return 0;

            var counts = Count();
            return (long)(counts.HeapBytes + counts.OwnPagesBytes);
        }
    }

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system when it is freed. Left to itself, the GNU library raises
    /// that threshold as large blocks are freed, and then lays pictures among small blocks, where the pages they leave stay taken.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (SetOption is not null)
            SetOption(MmapThresholdOption, LargeBlock);
    }

    /// <summary>Unless it is asked, the GNU library keeps the pages of freed pictures, which come to hundreds of megabytes.</summary>
    public static void GiveBackFreePages()
    {
        if (Trim is not null)
            Trim(0);
    }

    /// <summary>The GNU library's counts of its heap, of which two matter here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Counts
    {
        public readonly nuint HeapBytes;
        private readonly nuint freeChunks, fastChunks, ownPagesBlocks;
        public readonly nuint OwnPagesBytes;
        private readonly nuint unused, fastFreeBytes, usedBytes, freeBytes, topBytes;
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : 0;
}
