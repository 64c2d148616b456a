using SkiaSharp;

namespace Velmo.Platform;

/// <summary>The process's one drawing context, on top of the OpenGL context that the host has made current.</summary>
internal static class Gpu
{
    /// <summary>
    /// Freed textures are kept for reuse while all the budgeted ones, those in use too, take at most this many screens' pixels. With
    /// room for many more, the pictures of an activity that had ended, 18 MB of a book, stayed on until the next one; with room for
    /// four, a copy that a screen of the memory game had kept was made anew, a shade apart.
    /// </summary>
    private const int CachedScreens = 6;

    /// <summary>
    /// The pixel programs that are kept compiled. Software OpenGL holds each in the C library's heap, half a megabyte apiece, and with
    /// room for the 256 that the library keeps by default, the heap grew with every new kind of drawing that a visit met: to 63 MB
    /// by the 100th visit to activities, against 50 MB with 32. Every screen draws as fast with 16; one that comes back is compiled again.
    /// </summary>
    private const int CompiledPrograms = 32;

    private static GRContext? context;

    /// <summary>A pixel drawn through a picture after each purge; see <see cref="FreeUnusedMemory"/>.</summary>
    private static (SKSurface Target, SKImage Picture)? pixel;

    public static bool IsOpen => context is not null;

    public static GRContext Context => context ?? throw new InvalidOperationException("There is no graphics context.");

    public static bool TryOpen(Func<string, nint> findFunction)
    {
        // Under X11 the loader answers for EGL names with stubs that crash when called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        context = functions is null ? null : GRContext.CreateGl(functions, new GRContextOptions { RuntimeProgramCacheSize = CompiledPrograms });
        return context is not null;
    }

    /// <summary>Sizes the cache for a window of so many pixels.</summary>
    public static void FitCacheTo(int width, int height) => context?.SetResourceCacheLimit(CachedScreens * 4L * width * height);

    /// <summary>
    /// Frees the textures that nothing holds. The driver keeps those that the last draw read or drew into, which after an editor's
    /// canvas is 16 MB, until a later draw takes their places: a pixel drawn through a picture lets them go.
    /// </summary>
    public static void FreeUnusedMemory()
    {
        if (context is null)
            return;

        context.PurgeUnlockedResources(scratchResourcesOnly: false);
        if ((pixel ??= MakePixel(context)) is { Target: var target, Picture: var picture })
        {
            target.Canvas.DrawImage(picture, SKRect.Create(1, 1), new SKSamplingOptions(SKFilterMode.Linear));
            context.Flush(submit: true, synchronous: true);
        }
    }

    public static void Close()
    {
        pixel?.Picture.Dispose();
        pixel?.Target.Dispose();
        pixel = null;
        context?.Dispose();
        context = null;
    }

    private static (SKSurface Target, SKImage Picture)? MakePixel(GRContext gpu)
    {
        var info = new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var white = SKImage.FromPixelCopy(info, new byte[] { 255, 255, 255, 255 });
        return SKSurface.Create(gpu, budgeted: false, info) is { } target && white?.ToTextureImage(gpu) is { } picture
            ? (target, picture)
            : null;
    }
}
