using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Keeps track of the textures that hold GPU memory.</summary>
public static class Textures
{
    private static readonly RunScoped<Registry> OnGpu = new(() => []);

    internal static int CountOnGpu => OnGpu.Value.Count;

    /// <summary>
    /// Frees every picture that the screen does not show, and the glyphs drawn so far. One that is drawn again comes back by itself.
    /// </summary>
    public static void ReleaseUnused()
    {
        foreach (var texture in OnGpu.Value.Where(t => t is not RenderTarget && t.LastUsedFrame < ScreenPainter.LastDrawnFrame).ToList())
            Release(texture);

        Gpu.FreeUnusedMemory();

        // Left alone, the glyph cache grows with every size and word drawn, to two megabytes.
        SKGraphics.PurgeFontCache();
        NativeHeap.GiveBackFreePages();
    }

    /// <summary>
    /// Frees the GPU's copy of a picture that has been copied where it is needed, such as into a canvas, and is not drawn itself. It
    /// comes back by itself if it is drawn again. A render target holds its pixels on the GPU alone, and keeps them.
    /// </summary>
    public static void ReleaseCopied(Texture texture)
    {
        if (texture is not RenderTarget)
            Release(texture);
    }

    internal static void NoteOnGpu(Texture texture) => OnGpu.Value.Add(texture);

    internal static void Release(Texture texture)
    {
        texture.FreeGpuMemory();
        OnGpu.Value.Remove(texture);
    }

    /// <summary>Holding the textures also keeps the finalizer thread, which has no graphics context, away from them.</summary>
    private sealed class Registry : HashSet<Texture>, IDisposable
    {
        public void Dispose()
        {
            foreach (var texture in this)
                texture.FreeGpuMemory();
        }
    }
}
