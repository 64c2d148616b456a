using System.Runtime;

namespace Velmo.Platform;

/// <summary>The managed heap and the C library's heap, as a whole.</summary>
public static class Heaps
{
    /// <summary>
    /// Collects all garbage, and moves the large arrays that are left together, so that the pages which an opening's copies of
    /// pictures took go back to the system; left alone, the runtime keeps them until many more have been made. It takes a few
    /// milliseconds: call it once such copies are done with, not during play.
    /// </summary>
    public static void GiveBackGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        NativeHeap.GiveBackFreePages();
    }
}
