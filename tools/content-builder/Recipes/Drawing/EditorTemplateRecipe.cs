using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The graphics editor's colouring pages and sticker scenes: a bundle for each file in content/editor/templates.</summary>
public sealed class EditorTemplateRecipe : IRecipe
{
    public const string BundleRoot = "editor/templates/";

    /// <summary>Half the canvas's width. The editor holds several copies of an outline, and floods it to find the regions.</summary>
    private const float PictureWidth = 1024;
    private const float TileWidth = 256;

    /// <summary>The untouched picture, which the menu shows until there is a saved one.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        if (entry.Resource != entry.Id)
            throw entry.Yaml.Mistake($"expected '{entry.Id}' to have no other resource, as its saved picture is found by its id");

        return Sheet(entry.Content, entry.Content.Yaml($"{BundleRoot}{entry.Id}.yaml"), TileWidth);
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(BundleRoot))
        {
            var (template, bundle) = (content.Yaml(file), content.Bundle(BundleRoot + file.Name, file.Place));
            var own = template.Optional("own-stickers");
            bundle.AddRecord(file.Name, new PictureTemplateSO
            {
                Id = file.Name,
                Type = Enum.Parse<GEPictureType>(template["type"].OneOf(nameof(GEPictureType.Coloring), nameof(GEPictureType.Decoration))),
                Texture = bundle.Add("Picture", Sheet(content, template, PictureWidth).OnSquare()).Texture,
                UseDefaultDecorations = template.Optional("default-stickers")?.Flag() ?? true,
                DecorationGroupIds =
                    [.. template.Optional("stickers")?.Items().Select(group => content.Refer(StickerGroupRecipe.GroupIds, group)) ?? []],
                CustomDecorationGroups = own is null ? [] : [StickerGroupRecipe.Group(content, bundle, file.Name, own)],
                ImageSavingAllowed = template.Optional("saving")?.Flag() ?? true,
                ImageExportAllowed = template.Optional("export")?.Flag() ?? true,
            });
        }
    }

    private static Picture Sheet(Content content, YamlValue template, float width)
    {
        var (picture, height) = (content.Picture(template["picture"]), width * 3 / 4);
        return Picture.Solid(width, height, "FFFFFF").With(picture, width / 2, height / 2, picture.ScaleToFit(width, height));
    }
}
