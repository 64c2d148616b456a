namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Moves each copy to a random point inside a sphere.</summary>
public sealed class GOCRandomPositionSphere : AObjectConfigurator
{
    public SceneObject? CenterTransform { get; set; }

    /// <summary>Stands in for a missing <see cref="CenterTransform"/>.</summary>
    public Vector3 Center { get; set; }

    public float Radius { get; set; }

    // The cube root spreads the points evenly through the volume.
    public override void Configure(SceneObject spawnedObject, object? configuration) =>
        spawnedObject.Position = (CenterTransform.Alive()?.Position ?? Center) + (Chance.Direction * MathF.Cbrt(Chance.Value) * Radius);
}
