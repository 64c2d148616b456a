namespace Velmo.Joyloft.Testing;

public sealed partial class TestApp
{
    private readonly OffscreenWindow window = new();

    /// <summary>Draws as the real window does. Off by default, as stepping alone is far quicker.</summary>
    public bool DrawsEveryFrame { get; set; }

    public TestApp Resize(int width, int height)
    {
        View.FitWindow(width, height);
        return Step();
    }

    /// <summary>Draws if the real window would now, and says whether it did.</summary>
    public bool DrawIfChanged()
    {
        if (!ScreenPainter.HasNewPicture)
            return false;

        window.Draw();
        return true;
    }

    /// <summary>The window's picture, bars included.</summary>
    public Pixels Capture() => window.Draw().ReadPixels();

    /// <summary>The pixel at a screen point.</summary>
    public Pixel PixelAt(Vector2 point) =>
        Capture()[(int)point.X + View.Bars.Left, (int)point.Y + View.WindowSize.Height - View.Height - View.Bars.Top];

    public TestApp Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng(withAlpha: false));
        return this;
    }
}
