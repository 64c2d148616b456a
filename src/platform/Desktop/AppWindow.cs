using System.Diagnostics.CodeAnalysis;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>The window that the app is played in.</summary>
internal sealed unsafe class AppWindow : IDisposable
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 800;
    private const uint Rgba8Format = 0x8058;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private readonly GlWindow window;
    private readonly PartSwap? partSwap;
    private GRBackendRenderTarget? frameBuffer;
    private SKSurface? surface;

    /// <summary>What the window shows, which lasts from one frame to the next where the window's own buffers may not.</summary>
    private SKSurface? picture;

    /// <summary>
    /// Whether <see cref="picture"/> holds the last picture drawn, which it does not after a whole view drawn straight into the window.
    /// </summary>
    private bool isPictureCurrent;

    /// <summary>The part of the back buffer that the display has yet to be sent, null for all of it, in a window so high.</summary>
    private (SKRectI? Part, int WindowHeight)? toShow;

    /// <summary>Whether parts alone have been sent since the whole window was last swapped.</summary>
    private bool hasSentPartsSinceSwap;

    public AppWindow(string title, bool fullScreen)
    {
        // Before OpenGL starts the threads that draw, which take the same turns.
        Punctuality.AskForThisThread();
        window = new GlWindow(title, FirstWidth, FirstHeight, offscreen: false);
        partSwap = PartSwap.For(window.Handle);
        SDL_SetWindowMinimumSize(window.Handle, 400, 300);
        FitDisplay();
        IsFullScreen = fullScreen;

        // Updates are paced by the clock, not by the display; a compositor keeps the picture from tearing.
        SDL_GL_SetSwapInterval(0);
        SDL_ShowWindow(window.Handle);
        FollowSize();
    }

    public bool IsFullScreen
    {
        get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(window.Handle, value);
    }

    public bool IsMinimized => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels to one of the units in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window.Handle);

    public void SetIcon(Texture icon)
    {
        using var image = icon.ReadPixels().ToImage();
        using var pixels = image.PeekPixels();
        var picture = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window.Handle, picture);
        SDL_DestroySurface(picture);
    }

    public void FollowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        View.FitWindow(width, height);
        View.Density = 96 * Math.Max(1, SDL_GetWindowDisplayScale(window.Handle));
    }

    /// <summary>Whether a picture has been drawn that the display has yet to be sent.</summary>
    public bool HasPictureToShow => toShow is not null;

    /// <summary>
    /// Draws what changed into the window's back buffer and waits until it is all there, so that <see cref="Show"/> has only to
    /// send it, at whatever time the caller chooses.
    /// </summary>
    public void Draw()
    {
        var (width, height) = View.WindowSize;
        if (surface is null || frameBuffer?.Size != new SKSizeI(width, height))
        {
            // The driver looks for a new window size when the whole window is swapped. After parts alone its buffer keeps the
            // old size, into which the new picture would be drawn out of place, so the last picture is swapped once more first;
            // the back buffer still holds it whole, and the window shows what it showed.
            if (hasSentPartsSinceSwap)
                SwapWhole();

            WrapBackBuffer(width, height);
        }

        // The whole view is drawn straight into the window. Copied from the picture that lasts, it would cost as much again as
        // drawing a screenful where there is no graphics card, and a scene in motion is drawn whole in every frame. The picture
        // that lasts is made once a part alone changes, and is drawn whole the first time after a whole view went without it.
        if (ScreenPainter.TakeChanges() is not { } changed)
        {
            ScreenPainter.Draw(surface.Canvas, part: null);
            Gpu.Context.Flush(submit: true, synchronous: true);
            (toShow, isPictureCurrent) = ((null, height), false);
            return;
        }

        picture ??= SKSurface.Create(
            Gpu.Context, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var drawn = ScreenPainter.Draw(picture.Canvas, isPictureCurrent ? changed : null);
        isPictureCurrent = true;

        // Where the display can be sent a part, the rest of the window still shows the last picture. A part not yet sent is sent
        // with this one.
        SKRectI? part = partSwap is null || drawn is not { } clip ? null
            : toShow is not { } waiting ? clip
            : waiting.Part is { } unsent ? SKRectI.Union(unsent, clip) : null;

        var shown = surface.Canvas;
        shown.Save();
        if (part is { } changedPart)
            shown.ClipRect(changedPart);

        shown.DrawSurface(picture, 0, 0, Copy);
        shown.Restore();
        Gpu.Context.Flush(submit: true, synchronous: true);
        toShow = (part, height);
    }

    /// <summary>
    /// Fills the back buffer with the cover that hides the whole view, as a picture to show before the first that <see cref="Draw"/>
    /// makes, which is still drawn straight into the window.
    /// </summary>
    public void DrawCover(Color cover)
    {
        var (width, height) = View.WindowSize;
        WrapBackBuffer(width, height);
        ScreenPainter.DrawCover(surface.Canvas, cover);
        Gpu.Context.Flush(submit: true, synchronous: true);
        toShow = (null, height);
    }

    /// <summary>
    /// Sends the display the picture that <see cref="Draw"/> or <see cref="DrawCover"/> made last, unless it has been sent already.
    /// </summary>
    public void Show()
    {
        if (toShow is not { } pending)
            return;

        toShow = null;
        if (pending.Part is { } changed)
        {
            partSwap!.Show(changed, pending.WindowHeight);
            hasSentPartsSinceSwap = true;
        }
        else
        {
            SwapWhole();
        }
    }

    public void Dispose()
    {
        DropSurface();
        window.Dispose();
    }

    /// <summary>Grows the window on a display that counts in pixels but is scaled, and shrinks it on one that is too small.</summary>
    private void FitDisplay()
    {
        var scale = Math.Max(1, SDL_GetWindowDisplayScale(window.Handle) / Math.Max(1, PixelDensity));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window.Handle), &room))
            scale = Math.Min(scale, Math.Min(room.w / (float)FirstWidth, room.h / (float)FirstHeight));
        if (scale == 1)
            return;

        SDL_SetWindowSize(window.Handle, (int)(FirstWidth * scale), (int)(FirstHeight * scale));
        SDL_SetWindowPosition(window.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    private void SwapWhole()
    {
        SDL_GL_SwapWindow(window.Handle);
        hasSentPartsSinceSwap = false;
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window.Handle) & flag) != 0;

    [MemberNotNull(nameof(frameBuffer), nameof(surface))]
    private void WrapBackBuffer(int width, int height)
    {
        DropSurface();
        Gpu.FitCacheTo(width, height);
        frameBuffer = new GRBackendRenderTarget(width, height, 0, GlWindow.StencilBits, new GRGlFramebufferInfo(0, Rgba8Format));
        surface = SKSurface.Create(Gpu.Context, frameBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private void DropSurface()
    {
        picture?.Dispose();
        (picture, isPictureCurrent) = (null, false);
        surface?.Dispose();
        frameBuffer?.Dispose();
    }
}
