namespace Velmo.Platform;

/// <summary>
/// Stands in for the window where there is no display. It draws through the same OpenGL path, on the thread that made it.
/// </summary>
internal sealed class OffscreenWindow : IDisposable
{
    private readonly GlWindow graphics = GlWindow.Open ?? new GlWindow("Offscreen", 16, 16, offscreen: true);
    private RenderTarget? target;

    public OffscreenWindow() => graphics.SetCurrent(true);

    public Texture Draw()
    {
        var holdsLastPicture = target?.Surface is not null && (target.Width, target.Height) == View.WindowSize;
        if (!holdsLastPicture)
        {
            target?.Dispose();
            Gpu.FitCacheTo(View.WindowSize.Width, View.WindowSize.Height);
            target = new RenderTarget(View.WindowSize.Width, View.WindowSize.Height, "Window");
        }

        var changed = ScreenPainter.TakeChanges();
        ScreenPainter.Draw(target!.BeginDrawing(isScreen: true), holdsLastPicture ? changed : null);

        // Waiting for the pixels keeps frames from piling up, and makes a drawing's measured time its real one.
        Gpu.Context.Flush(submit: true, synchronous: true);
        return target;
    }

    public void Dispose() => graphics.SetCurrent(false);
}
