namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The scenes' own pictures: content/art/home.yaml, a map from name to picture, gives the bundle art/home.</summary>
public sealed class ArtRecipe : IRecipe
{
    public void Build(Content content)
    {
        foreach (var file in content.Files("art"))
        {
            var bundle = content.Bundle($"art/{file.Name}", file.Place);
            foreach (var (name, picture) in content.Yaml(file).Entries())
                bundle.Add(name.Id(), content.Picture(picture));
        }
    }
}
