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
            AddGroup(content, content.Bundle(BundleRoot + id, file.Place), id, content.Yaml(file));
        }
    }

    internal static string AddGroup(Content content, BundleDraft bundle, string id, YamlValue stickers) =>
        bundle.AddRecord("DecorationGroup", id, new { Stickers = stickers.Items().Select(sticker => Describe(content, bundle, sticker)) });

    private static object Describe(Content content, BundleDraft bundle, YamlValue sticker)
    {
        var id = content.Define("sticker", sticker["id"]);
        var parts = sticker.Optional("parts")?.Items().Select(part => ReadPart(content, part)).ToList();
        var picture = parts?.Aggregate(Picture.Blank(Side, Side), (below, part) => below.With(part.Picture, part.X, part.Y))
            ?? content.Picture(sticker["picture"], Side);
        return new
        {
            Id = id,
            Picture = bundle.Add(id, picture),
            Scale = sticker.Optional("scale")?.Number(),
            Template = parts is null ? null : AddMovingSticker(bundle, id, parts),
        };
    }

    private static Part ReadPart(Content content, YamlValue part)
    {
        var (x, y) = part.Optional("at")?.Pair() ?? (Side / 2, Side / 2);
        return new Part(content.Picture(part), x, y, part.Optional("motion")?.OneOf("Spin", "Flutter"));
    }

    private static string AddMovingSticker(BundleDraft bundle, string id, List<Part> parts) => bundle.AddRecord("MovingSticker", id, new
    {
        Parts = parts.Select((part, index) => new
        {
            Picture = bundle.Add($"{id} {index}", part.Picture),
            Offset = new[] { part.X - (Side / 2), (Side / 2) - part.Y },
            part.Motion,
        }),
    });

    private sealed record Part(Picture Picture, float X, float Y, string? Motion);
}
