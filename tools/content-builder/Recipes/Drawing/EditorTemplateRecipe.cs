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
            bundle.AddRecord("PictureTemplate", file.Name, new
            {
                Type = template["type"].OneOf("Coloring", "Decoration"),
                Texture = bundle.Add("Picture", Sheet(content, template, PictureWidth).OnSquare()),
                DefaultStickers = template.Optional("default-stickers")?.Flag(),
                Stickers = template.Optional("stickers")?.Items().Select(group => content.Refer(StickerGroupRecipe.GroupIds, group)),
                OwnStickers =
                    template.Optional("own-stickers") is { } own ? StickerGroupRecipe.AddGroup(content, bundle, file.Name, own) : null,
                Saving = template.Optional("saving")?.Flag(),
                Export = template.Optional("export")?.Flag(),
            });
        }
    }

    private static Picture Sheet(Content content, YamlValue template, float width)
    {
        var (picture, height) = (content.Picture(template["picture"]), width * 3 / 4);
        return Picture.Solid(width, height, "FFFFFF").With(picture, width / 2, height / 2, picture.ScaleToFit(width, height));
    }
}
