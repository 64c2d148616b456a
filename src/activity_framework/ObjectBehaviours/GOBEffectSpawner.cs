namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Starts an effect at its object when asked. The effect is its own object, and does not follow.</summary>
public sealed class GOBEffectSpawner : Component
{
    public ITemplate? EffectTemplate { get; set; }

    /// <summary>By default the object itself.</summary>
    public SceneObject? EffectInstantiationPoint { get; set; }

    public void Spawn() => Spawn(EffectTemplate, EffectInstantiationPoint.Alive() ?? Owner);

    internal static void Spawn(ITemplate? effect, SceneObject at) => effect?.Spawn(position: at.Position, rotation: Quaternion.Identity);
}
