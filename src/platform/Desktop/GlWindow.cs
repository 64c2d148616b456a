using SDL;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>The window could not be opened; the message is one line fit for the user.</summary>
internal sealed class NoDisplayException(string message) : Exception(message);

/// <summary>An SDL window with the OpenGL context that all drawing goes through.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    /// <summary>
    /// A stencil for the window would take as much memory as its pixels, 4 MB at 1280 by 800 with software OpenGL. A whole view drawn
    /// straight into the window is drawn without one; a part is drawn on a texture, which gets a stencil of its own where it needs one.
    /// </summary>
    public const int StencilBits = 0;

    private readonly SDL_GLContextState* context;

    /// <param name="offscreen">Runs the same OpenGL path without any display.</param>
    public GlWindow(string title, int width, int height, bool offscreen)
    {
        ChooseVideoDriver(offscreen);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // A finger must not come a second time as a mouse, nor the mouse as a finger; the click that focuses the window counts.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException("there is no display to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(title, width, height, Flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null || !Gpu.TryOpen(name => SDL_GL_GetProcAddress(name)))
            throw new NoDisplayException($"OpenGL 3.3 is not available ({SDL_GetError()}).");

        Open = this;
    }

    /// <summary>There is at most one in a process.</summary>
    public static GlWindow? Open { get; private set; }

    public SDL_Window* Handle { get; }

    /// <summary>The context belongs to one thread at a time; a test run takes it and hands it back.</summary>
    public void SetCurrent(bool isCurrent)
    {
        if (!SDL_GL_MakeCurrent(Handle, isCurrent ? context : null))
            throw new InvalidOperationException($"The graphics context cannot change threads: {SDL_GetError()}");
    }

    public void Dispose()
    {
        Open = null;
        Gpu.Close();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>
    /// On Linux only the kinds of display that are there are tried: a failed try prints noise. SDL_VIDEO_DRIVER still wins.
    /// </summary>
    private static void ChooseVideoDriver(bool offscreen)
    {
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } ? "wayland,x11" : "x11");
    }
}
