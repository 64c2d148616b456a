/*
 * Resolves the text of a source to a Picture and keeps it under that exact text, so later requests
 * share one instance. Load chooses between inline SVG, lettering, an icon set and a file by the
 * form of the text. The font and the icon lists are read only when a source first needs them.
 */
using SkiaSharp;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// Finds a picture by what the content calls it: "noto:cow", "flat:cow", "ph:house-fill", "text:Aa", the path of an SVG, PNG or JPEG file
/// under content/pictures/, or SVG written out in place.
/// </summary>
internal sealed class PictureSources(Folders folders)
{
    private readonly Dictionary<string, Picture> found = [];
    private readonly Lazy<Lettering> lettering = new(() => new Lettering(Path.Combine(folders.Packages, FontRecipe.Bold)));
    private readonly Dictionary<string, IconSet> iconSets = new()
    {
        ["noto"] = new IconSet(folders.Packages, "noto"),
        ["flat"] = new IconSet(folders.Packages, "fluent-emoji-flat"),
        ["ph"] = new IconSet(folders.Packages, "ph"),
    };

    public Picture Find(string source, Place askedAt)
    {
        // A failed load throws before anything is stored, so each later request tries again and
        // reports its own place.
        if (!found.TryGetValue(source, out var picture))
            found[source] = picture = Load(source, askedAt);
        return picture;
    }

    /// <summary>
    /// Inline SVG is tested first because its markup may contain colons. Only the first colon
    /// splits, so "text:a:b" writes "a:b".
    /// </summary>
    private Picture Load(string source, Place askedAt) => source.Split(':', 2) switch
    {
        _ when source.StartsWith("<svg", StringComparison.Ordinal) => SvgPicture.Parse(source, askedAt),
        ["text", var text] => lettering.Value.Write(text, askedAt),
        [var set, var name] when iconSets.TryGetValue(set, out var icons) => icons.Find(name, askedAt),
        [_] when Path.GetExtension(source) is ".svg" or ".png" or ".jpg" or ".jpeg" => LoadFile(source, askedAt),
        _ => throw askedAt.Mistake(
            $"unknown picture '{source}'; expected noto:, flat:, ph: or text: and a name, or an .svg, .png or .jpg file"),
    };

    private Picture LoadFile(string source, Place askedAt)
    {
        var file = Path.Combine(folders.Content, "pictures", source);
        if (!File.Exists(file))
            throw askedAt.Mistake($"unknown picture '{source}'; expected the file content/pictures/{source}");
        // Mistakes inside an SVG file point to that file, not to the YAML that named it.
        if (Path.GetExtension(file) == ".svg")
            return SvgPicture.Parse(File.ReadAllText(file), new Place(file));

        var bytes = File.ReadAllBytes(file);
        var photo = (bytes.Length > 0 ? SKImage.FromEncodedData(bytes) : null)
            ?? throw askedAt.Mistake($"cannot read '{source}'; expected a PNG or JPEG picture");
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        // The drawing uses the decoded image later, so it must not be disposed here. The file's
        // bytes are kept so that an untouched photo is stored without being encoded again.
        return new Picture(photo.Width, photo.Height, canvas => canvas.DrawImage(photo, 0, 0, smooth), () => [])
        {
            IsPixels = true,
            PhotoFile = bytes,
        };
    }
}
