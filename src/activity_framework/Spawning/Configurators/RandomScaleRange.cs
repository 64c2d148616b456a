namespace Velmo.Joyloft.Common.Spawner;

/// <summary>A range of scales to draw from.</summary>
public abstract class RandomScaleRange : AObjectConfigurator
{
    /// <summary>One random value serves all three axes, which keeps the proportions of the range.</summary>
    public bool Linear { get; set; } = true;

    public Vector3 ScaleFrom { get; set; }

    public Vector3 ScaleTo { get; set; }

    protected Vector3 RandomScale() => Linear ? Vector3.Lerp(ScaleFrom, ScaleTo, Chance.Value) : Chance.InBox(ScaleFrom, ScaleTo);
}

/// <summary>Replaces each copy's scale with a random one.</summary>
public sealed class GOCRandomScale : RandomScaleRange
{
    public override void Configure(SceneObject spawnedObject, object? configuration) => spawnedObject.LocalScale = RandomScale();
}

/// <summary>Multiplies each copy's scale by a random one.</summary>
public sealed class GOCRandomScaleMultiplier : RandomScaleRange
{
    public override void Configure(SceneObject spawnedObject, object? configuration) => spawnedObject.LocalScale *= RandomScale();
}
