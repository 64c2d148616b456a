using SkiaSharp;

namespace Velmo.Platform;

/// <summary>Keeps the colour filters that tint pictures, so that drawing a tinted picture makes no garbage.</summary>
internal static class Tints
{
    private const int MostKept = 512;

    private static readonly Dictionary<SKColor, SKColorFilter> Filters = [];
    private static readonly Dictionary<SKColor, SKColorFilter> FlatFilters = [];

    /// <summary>Null for white. Opacity is left to the paint.</summary>
    public static SKColorFilter? FilterFor(Color tint)
    {
        var color = tint.WithAlpha(1).ToSkia();
        if (color == SKColors.White)
            return null;

        return Kept(Filters, color, SKBlendMode.Modulate);
    }

    /// <summary>Paints the picture's shape in the colour, keeping only its opacity. Opacity is left to the paint.</summary>
    public static SKColorFilter FlatFilterFor(Color tint) => Kept(FlatFilters, tint.WithAlpha(1).ToSkia(), SKBlendMode.SrcIn);

    private static SKColorFilter Kept(Dictionary<SKColor, SKColorFilter> filters, SKColor color, SKBlendMode blend)
    {
        if (filters.TryGetValue(color, out var filter))
            return filter;

        if (filters.Count == MostKept)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }

        return filters[color] = SKColorFilter.CreateBlendMode(color, blend);
    }
}
