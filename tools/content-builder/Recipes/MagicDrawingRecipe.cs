namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Each file in content/magic is one 4:3 picture. Its bundle holds it in colour, and as the sketch to start from.</summary>
public sealed class MagicDrawingRecipe : IRecipe
{
    public const string Root = "magic/";

    private const float Width = 1024;
    private const float Height = 768;
    private const float PencilWidth = 2.5f;

    /// <summary>The menu's picture: the sketch, half rubbed into colour. In pixels, as a whole scene is slow to draw.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var scene = Scene(entry.Content, entry.Content.Yaml($"{Root}{entry.Resource}.yaml"));
        return scene.Sketched(2 * PencilWidth)
            .With(scene.Masked(entry.Content.Picture("magic/rubbed.svg", entry.Yaml.Place)), Width / 2, Height / 2)
            .Masked(entry.Content.Picture("magic/tile.svg", entry.Yaml.Place))
            .Fitted(400, 300)
            .AsPixels();
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(Root))
        {
            var (bundle, scene) = (content.Bundle(Root + file.Name, file.Place), Scene(content, content.Yaml(file)));
            var image = bundle.Add("Sketch", scene.Sketched(PencilWidth).OnSquare()).Texture;
            bundle.AddRecord(file.Name, new MagicDrawing.MagicDrawing(image, bundle.Add("Colour", scene.OnSquare()).Texture));
        }
    }

    private static Picture Scene(Content content, YamlValue scene) => content.Picture(scene).Covering(Width, Height);
}
