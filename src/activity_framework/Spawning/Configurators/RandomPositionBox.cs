namespace Velmo.Joyloft.Common.Spawner;

/// <summary>A box of the world between two corners. A corner that is an object is read anew for every point, so the box can move.</summary>
public abstract class RandomPositionBox : Component
{
    public SceneObject? TransformFrom { get; set; }

    public SceneObject? TransformTo { get; set; }

    /// <summary>Stands in for a missing <see cref="TransformFrom"/>.</summary>
    public Vector3 PositionFrom { get; set; }

    /// <summary>Stands in for a missing <see cref="TransformTo"/>.</summary>
    public Vector3 PositionTo { get; set; }

    protected Vector3 RandomPoint() =>
        Chance.InBox(TransformFrom.Alive()?.Position ?? PositionFrom, TransformTo.Alive()?.Position ?? PositionTo);
}

/// <summary>Has each copy made at a random point of the box.</summary>
public sealed class SPCRandomPositionBox : RandomPositionBox, ISpawnParamatersConfigurator
{
    public void Configure(SpawnParameters spawnParameters, object? configuration) => spawnParameters.Position = RandomPoint();
}

/// <summary>Moves each copy to a random point of the box.</summary>
public sealed class GOCRandomPositionBox : RandomPositionBox, IObjectConfigurator
{
    public void Configure(SceneObject spawnedObject, object? configuration) => spawnedObject.Position = RandomPoint();
}
