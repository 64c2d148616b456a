namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Moves each copy to a random point of what the main camera showed when this was created.</summary>
public sealed class GOCRandomPositionOnScreen : AObjectConfigurator
{
    private Rect screen;

    public float ZValue { get; set; }

    public override void Configure(SceneObject spawnedObject, object? configuration) =>
        spawnedObject.Position = Chance.InBox(screen.Min.WithZ(ZValue), screen.Max.WithZ(ZValue));

    protected override void OnCreated() => screen = Camera.Required.VisibleArea;
}
