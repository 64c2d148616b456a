/*
 * Turns each file of stickers into a bundle with one group record. Build defines the group's id
 * under GroupIds, the name by which templates refer to groups, and Group describes the stickers
 * one by one. EditorTemplateRecipe also calls Group, for a template's own stickers, which then go
 * into that template's bundle. A sticker is either a single picture or a stack of parts, which
 * gets a flat picture and a moving template as well.
 */
using Velmo.Joyloft.GraphicsEditor;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The graphics editor's stickers: a bundle for each file in content/editor/stickers.</summary>
public sealed class StickerGroupRecipe : IRecipe
{
    internal const string GroupIds = "sticker group";

    private const string BundleRoot = "editor/stickers/";
    private const float Side = 256;

    public void Build(Content content)
    {
        foreach (var file in content.Files(BundleRoot))
        {
            var id = content.Define(GroupIds, file.Name, file.Place);
            var bundle = content.Bundle(BundleRoot + id, file.Place);
            bundle.AddRecord(id, Group(content, bundle, id, content.Yaml(file)));
        }
    }

    /// <summary>The stickers, whose pictures and moving parts go into the bundle.</summary>
    internal static GEDecorationGroup Group(Content content, BundleDraft bundle, string id, YamlValue stickers) =>
        new(id, [.. stickers.Items().Select(sticker => Describe(content, bundle, sticker))]);

    private static GEDecoration Describe(Content content, BundleDraft bundle, YamlValue sticker)
    {
        var id = content.Define("sticker", sticker["id"]);
        var parts = sticker.Optional("parts")?.Items().Select(part => ReadPart(content, part)).ToList();
        // Parts are stacked in the order listed, later ones over earlier ones. "picture" is read
        // only when there are no "parts".
        var picture = parts?.Aggregate(Picture.Blank(Side, Side), (below, part) => below.With(part.Picture, part.X, part.Y))
            ?? content.Picture(sticker["picture"], Side);
        var decoration = new GEDecoration { Id = id, Sprite = bundle.Add(id, picture) };
        // Without a "scale" the decoration keeps the value it was created with.
        decoration.InitialScale = sticker.Optional("scale")?.Number() ?? decoration.InitialScale;
        if (parts is not null)
            (decoration.Type, decoration.Template) = (GEDecoration.EType.Template, AddMovingSticker(bundle, id, parts));

        return decoration;
    }

    private static Part ReadPart(Content content, YamlValue part)
    {
        // A part with no "at" sits in the middle of the square, at (128, 128).
        var (x, y) = part.Optional("at")?.Pair() ?? (Side / 2, Side / 2);
        var motion = part.Optional("motion")?.OneOf(Enum.GetNames<MovingSticker.Motion>());
        return new Part(content.Picture(part), x, y, motion is null ? null : Enum.Parse<MovingSticker.Motion>(motion));
    }

    /// <summary>
    /// Positions change from pixels from the corner, y down, to offsets from the middle, y up:
    /// (200, 60) becomes (72, 68). The index in a part's picture name keeps the names within a
    /// sticker apart.
    /// </summary>
    private static MovingSticker AddMovingSticker(BundleDraft bundle, string id, List<Part> parts) => bundle.AddRecord(id, new MovingSticker(
        id,
        [
            .. parts.Select((part, index) =>
                new MovingSticker.Part(bundle.Add($"{id} {index}", part.Picture), new(part.X - (Side / 2), (Side / 2) - part.Y), part.Motion)),
        ]));

    private sealed record Part(Picture Picture, float X, float Y, MovingSticker.Motion? Motion);
}
