using SkiaSharp;

namespace Velmo.Platform;

/// <summary>The process's one drawing context, on top of the OpenGL context that the host has made current.</summary>
internal static class Gpu
{
    /// <summary>Freed textures are kept for reuse up to this size.</summary>
    private const long CacheBytes = 64 << 20;

    private static GRContext? context;

    public static bool IsOpen => context is not null;

    public static GRContext Context => context ?? throw new InvalidOperationException("There is no graphics context.");

    public static bool TryOpen(Func<string, nint> findFunction)
    {
        // Under X11 the loader answers for EGL names with stubs that crash when called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        context = functions is null ? null : GRContext.CreateGl(functions);
        context?.SetResourceCacheLimit(CacheBytes);
        return context is not null;
    }

    public static void FreeUnusedMemory() => context?.PurgeUnlockedResources(scratchResourcesOnly: false);

    public static void Close()
    {
        context?.Dispose();
        context = null;
    }
}
