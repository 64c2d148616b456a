namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Gives the renderer on the copy itself a random texture.</summary>
public sealed class GOCRandomMainTexture : AObjectConfigurator
{
    public required IReadOnlyList<Texture> Textures { get; set; }

    public override void Configure(SceneObject spawnedObject, object? configuration) =>
        spawnedObject.Require<QuadRenderer>().Material.MainTexture = Chance.Pick(Textures);
}
