namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The scenes' own sounds: all effects in one bundle, and each tune, being long, in a bundle of its own.</summary>
public sealed class SoundRecipe : IRecipe
{
    public void Build(Content content)
    {
        var effects = content.Bundle("sounds/effects", new Place(content.Folders.Content));
        foreach (var file in content.Files("sounds/effects", "*.ogg"))
            effects.Add(file.Name, new Sound(file.Path));

        foreach (var file in content.Files("sounds/music", "*.ogg"))
            content.Bundle($"sounds/music/{file.Name}", file.Place).Add(file.Name, new Sound(file.Path));
    }
}
