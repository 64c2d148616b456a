namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Gives the first sprite renderer on or below each copy a random sprite.</summary>
public sealed class GOCRandomSprite : AObjectConfigurator
{
    public required IReadOnlyList<Sprite> Sprites { get; set; }

    public override void Configure(SceneObject spawnedObject, object? configuration) =>
        spawnedObject.RequireBelow<SpriteRenderer>().Sprite = Chance.Pick(Sprites);
}
