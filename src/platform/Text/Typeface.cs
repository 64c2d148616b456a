using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Velmo.Platform;

/// <summary>One weight of the app's font, which shapes text at a fixed size; drawing scales it from there.</summary>
internal sealed class Typeface
{
    public const float ShapedSize = 64;

    private static readonly Dictionary<string, Typeface?> Loaded = [];

    private readonly SKShaper shaper;

    private Typeface(SKTypeface face)
    {
        shaper = new SKShaper(face);
        Font = new SKFont(face, ShapedSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, BaselineSnap = false };
    }

    public SKFont Font { get; }

    /// <summary>Null, and logged once, when the font file is missing or damaged.</summary>
    public static Typeface? Get(bool bold)
    {
        var path = Path.Combine(GameLoop.Setup.AssetFolder, "fonts", bold ? "bold.ttf" : "regular.ttf");
        if (Loaded.TryGetValue(path, out var known))
            return known;
        if (SKTypeface.FromFile(path) is { } face)
            return Loaded[path] = new Typeface(face);

        Log.Error($"Typeface: {path} is not a readable font");
        return Loaded[path] = null;
    }

    public SKShaper.Result Shape(string text) => shaper.Shape(text, Font);
}
