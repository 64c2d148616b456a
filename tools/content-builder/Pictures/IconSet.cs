/*
 * Looks up an icon by name in one package's icons.json, which is parsed at the first lookup and
 * then kept, and passes it to SvgPicture as a complete SVG. An alias restarts the lookup with its
 * parent's name, so chains of aliases resolve too. A name in neither table is reported at the
 * place that asked for it.
 */
using System.Text.Json;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>A pinned picture package. Its pictures are 256 pixels square, and white where they have no colour of their own.</summary>
internal sealed class IconSet(string packagesFolder, string package)
{
    private const int Side = 256;

    private readonly Lazy<JsonElement> index = new(() =>
        JsonDocument.Parse(File.ReadAllBytes(Path.Combine(packagesFolder, "@iconify-json", package, "icons.json"))).RootElement);

    public Picture Find(string name, Place askedAt)
    {
        var set = index.Value;
        var icons = set.GetProperty("icons");
        if (set.GetProperty("aliases").TryGetProperty(name, out var alias))
            return Find(alias.GetProperty("parent").GetString()!, askedAt);
        if (!icons.TryGetProperty(name, out var icon))
        {
            var names = icons.EnumerateObject().Select(known => known.Name);
            throw askedAt.Mistake($"unknown picture '{name}' in {package}; {Suggestions.For(name, names)}");
        }

        var viewBox = $"{Measure("left")} {Measure("top")} {Measure("width")} {Measure("height")}";
        var body = icon.GetProperty("body").GetString()!.Replace("currentColor", "#fff");
        return SvgPicture.Parse($"""<svg width="{Side}" height="{Side}" viewBox="{viewBox}">{body}</svg>""", askedAt);

        // The icon's own value goes before the set's, and 0 is used when neither has one.
        string Measure(string key) =>
            icon.TryGetProperty(key, out var value) || set.TryGetProperty(key, out value) ? value.GetRawText() : "0";
    }
}
