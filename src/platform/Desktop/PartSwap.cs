using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>
/// Shows one part of the window's back buffer and leaves the rest of the window as it was, where OpenGL on X11 offers it
/// (GLX_MESA_copy_sub_buffer). A swap sends the whole window, which without a graphics card costs as much as drawing all of it.
/// </summary>
internal sealed unsafe class PartSwap
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display;
    private readonly ulong drawable;
    private readonly delegate* unmanaged<nint, ulong, int, int, int, int, void> copySubBuffer;

    private PartSwap(nint display, ulong drawable, nint copySubBuffer)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copySubBuffer = (delegate* unmanaged<nint, ulong, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>Null where the window is not on X11 or its OpenGL lacks the extension.</summary>
    public static PartSwap? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var queryExtensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (display == 0 || drawable == 0 || queryExtensions is null)
            return null;

        // A name that the library knows gets an address even where the server's side of it is missing: the list tells.
        var extensions = Marshal.PtrToStringUTF8((nint)queryExtensions(display, screen)) ?? "";
        var copySubBuffer = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return extensions.Split(' ').Contains(Extension) && copySubBuffer != 0 ? new PartSwap(display, drawable, copySubBuffer) : null;
    }

    /// <param name="part">In window pixels from the top left.</param>
    /// <param name="windowHeight">In pixels; the extension counts from the bottom left.</param>
    public void Show(SKRectI part, int windowHeight)
    {
        if (!part.IsEmpty)
            copySubBuffer(display, drawable, part.Left, windowHeight - part.Bottom, part.Width, part.Height);
    }
}
