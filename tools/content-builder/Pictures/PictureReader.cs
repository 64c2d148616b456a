/*
 * Turns a YAML node into a Picture, calling itself for nested nodes. A node without fields is a
 * source for PictureSources; one with fields starts from 'picture', or else is composed from
 * 'backdrop' and 'place'. Restyling then runs in a fixed order, tint, outline, sketch, pixels,
 * whatever the order in the YAML.
 */
namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// Reads a picture from YAML: either just a source (see <see cref="PictureSources"/>), or fields that size it, place other pictures on it
/// and restyle it. content/README.md lists them with examples.
/// </summary>
internal sealed class PictureReader(PictureSources sources)
{
    private const float LargestSide = 4096;

    public PictureSources Sources => sources;

    public Picture Read(YamlValue node, float? defaultSize = null)
    {
        if (!node.HasFields)
            return Fit(sources.Find(node.Text(), node.Place), defaultSize);

        // 'picture' wins over 'backdrop' and 'place', which are then not read. The default size
        // does not reach a composed picture, which takes its size from its own fields.
        var picture = node.Optional("picture") is { } source ? Sized(Read(source), node, defaultSize) : Composed(node);
        if (node.Optional("tint") is { } tint)
            picture = picture.Tinted(tint.Color());
        if (node.Optional("outline") is { } outline)
            picture = picture.Outlined(Length(outline));
        if (node.Optional("sketch") is { } sketch)
            picture = picture.Sketched(Length(sketch));
        return node.Optional("pixels")?.Flag() == true ? picture.AsPixels() : picture;
    }

    // A photo is left at its own size: fitting it would turn a small JPEG into a large PNG.
    private static Picture Fit(Picture picture, float? size) =>
        size is { } side && picture.PhotoFile is null ? picture.Fitted(side, side) : picture;

    private static Picture Sized(Picture picture, YamlValue node, float? defaultSize)
    {
        var (size, margin) = (node.Optional("size"), node.Optional("margin"));
        if (size is null && margin is null)
            return Fit(picture, defaultSize);

        // A margin alone shrinks the picture inside its box: 100 by 80 with margin 10 and no
        // default size is scaled by min(80/100, 60/80) = 0.75. Unlike the default size, a size or
        // margin given here also refits a photo, which is then stored as a new PNG.
        var (width, height) = size is null ? (defaultSize ?? picture.Width, defaultSize ?? picture.Height) : Size(size);
        return picture.Fitted(width, height, margin?.Number() ?? 0);
    }

    private Picture Composed(YamlValue node)
    {
        var (backdrop, placed) = (node.Optional("backdrop"), node.Optional("place"));
        if (backdrop is null && placed is null)
            throw node.Mistake("expected a field 'picture', 'backdrop' or 'place'");

        var picture = Backdrop(backdrop, node);
        // Later items cover earlier ones. An item is itself a picture node, so its position and
        // its own size or tint stand side by side.
        foreach (var item in placed?.Items() ?? [])
        {
            var (x, y) = item.Optional("at")?.Pair() ?? (picture.Width / 2, picture.Height / 2);
            var (turn, flip) = (item.Optional("turn")?.Number() ?? 0, item.Optional("flip")?.Flag() ?? false);
            picture = picture.With(Read(item), x, y, turn: turn, flip: flip);
        }

        return picture;
    }

    private Picture Backdrop(YamlValue? backdrop, YamlValue node)
    {
        // A colour or a missing backdrop has no size of its own, so 'size' is required here; a
        // picture needs it only to be cropped to a box.
        if (backdrop is null || (!backdrop.HasFields && YamlValue.IsColor(backdrop.Text())))
        {
            var (width, height) = Size(node["size"]);
            return backdrop is null ? Picture.Blank(width, height) : Picture.Solid(width, height, backdrop.Color());
        }

        var picture = Read(backdrop);
        return node.Optional("size") is { } size && Size(size) is var box ? picture.Covering(box.Width, box.Height) : picture;
    }

    private static (float Width, float Height) Size(YamlValue size) => size.IsList && size.Items() is [var width, var height]
        ? (Length(width), Length(height))
        : (Length(size), Length(size));

    private static float Length(YamlValue node) => node.Number() is > 0 and <= LargestSide and var length
        ? length
        : throw node.Mistake($"expected a number of pixels above 0 and up to {LargestSide}; found '{node.Text()}'");
}
