using Velmo.Joyloft.Common.Spawner;

namespace Velmo.Joyloft.Common.Sfx;

/// <summary>Gives each spawned <see cref="BubblesWithToysItem"/> a random bubble and a random toy.</summary>
public sealed class BubblesWithToysSpawnerConfigurator : AObjectConfigurator
{
    public required IReadOnlyList<Sprite> Bubbles { get; init; }

    public required IReadOnlyList<Sprite> Toys { get; init; }

    public override void Configure(SceneObject spawnedObject, object? configuration)
    {
        var item = spawnedObject.Require<BubblesWithToysItem>();
        (item.Bubble, item.Toy) = (Chance.Pick(Bubbles), Chance.Pick(Toys));
    }
}
