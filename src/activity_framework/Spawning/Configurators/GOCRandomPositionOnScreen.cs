namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Moves each copy to a random point of what the main camera showed when this was created.</summary>
public sealed class GOCRandomPositionOnScreen : AObjectConfigurator
{
    private Vector3 pointFrom;
    private Vector3 pointTo;

    public float ZValue { get; set; }

    public override void Configure(SceneObject spawnedObject, object? configuration) =>
        spawnedObject.Position = Chance.InBox(pointFrom, pointTo) with { Z = ZValue };

    protected override void OnCreated() => (pointFrom, pointTo) = (Camera.Main.ScreenToWorld(Vector2.Zero), Camera.Main.ScreenToWorld(View.Size));
}
