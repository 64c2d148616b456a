using System.Diagnostics.CodeAnalysis;

namespace Velmo.Common;

/// <summary>A component through which the one <typeparamref name="T"/> of the running scene is found. It need not be one itself.</summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : Component
    where T : Component
{
    private static readonly InstanceSlot<T> Slot = new();

    /// <summary>Null before the scene's copy is created and after it is destroyed.</summary>
    public static T? Instance => Slot.Instance;

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public bool IsSameType => GetType() == typeof(T);

    /// <summary>False for a second copy, which is on its way out.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void OnCreated() => InitializeInstance();

    /// <summary>Runs when a component of exactly the class <typeparamref name="T"/> has become the instance.</summary>
    protected virtual void OnAwake()
    {
    }

    private void InitializeInstance()
    {
        if (Slot.Offer(this) && IsSameType)
            OnAwake();
    }
}

/// <summary>Base of the registries whose entries a scene sets.</summary>
public abstract class EditorSingleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : Singleton<T>
    where T : Component;
