namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Adds a random number of degrees to each of the chosen angles of a copy.</summary>
public sealed class GOCRandomRotation : AObjectConfigurator
{
    public bool RotateX { get; set; } = true;

    public bool RotateY { get; set; } = true;

    public bool RotateZ { get; set; } = true;

    public Vector3 RotationFrom { get; set; }

    public Vector3 RotationTo { get; set; }

    public override void Configure(SceneObject spawnedObject, object? configuration)
    {
        var chosenAxes = new Vector3(RotateX ? 1 : 0, RotateY ? 1 : 0, RotateZ ? 1 : 0);
        spawnedObject.Rotation = Turn.By(Turn.AnglesOf(spawnedObject.Rotation) + (Chance.InBox(RotationFrom, RotationTo) * chosenAxes));
    }
}
