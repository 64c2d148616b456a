namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Announces that its object is being destroyed.</summary>
public class GOBOnDestroyAction : Component
{
    public OnDestroyEditorEvent OnDestroy { get; } = [];

    protected override void OnDestroyed() => OnDestroy.Raise(Owner);

    public sealed class OnDestroyEditorEvent : Signal<SceneObject>;
}

/// <summary>Leaves an effect behind when its object is destroyed.</summary>
public sealed class GOBOnDestroyEffect : GOBOnDestroyAction
{
    public ITemplate? EffectTemplate { get; set; }

    /// <summary>By default the object itself.</summary>
    public SceneObject? EffectInstantiationPoint { get; set; }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GOBEffectSpawner.Spawn(EffectTemplate, EffectInstantiationPoint.Alive() ?? Owner);
    }
}
