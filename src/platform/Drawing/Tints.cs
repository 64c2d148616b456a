using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Keeps the colour filters that tint pictures, so that drawing a tinted picture makes no garbage.</summary>
internal static class Tints
{
    private const int MostKept = 512;

    private static readonly Dictionary<SKColor, SKColorFilter> Filters = [];

    /// <summary>Null for white. Opacity is left to the paint.</summary>
    public static SKColorFilter? FilterFor(Color tint)
    {
        var color = tint.WithAlpha(1).ToSkia();
        if (color == SKColors.White)
            return null;
        if (Filters.TryGetValue(color, out var filter))
            return filter;

        if (Filters.Count == MostKept)
        {
            foreach (var old in Filters.Values)
                old.Dispose();
            Filters.Clear();
        }

        return Filters[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }
}
