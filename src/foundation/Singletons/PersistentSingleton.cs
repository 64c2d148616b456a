using System.Diagnostics.CodeAnalysis;

namespace Velmo.Common;

/// <summary>Like <see cref="Singleton{T}"/>, but the instance's object, with all below it, outlives scene changes.</summary>
public abstract class PersistentSingleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : Component
    where T : Component
{
    private static readonly InstanceSlot<T> Slot = new();

    public static T? Instance => Slot.Instance;

    /// <summary>The instance, for callers that cannot work without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"The app has no {typeof(T).Name}.");

    public bool IsSameType => GetType() == typeof(T);

    /// <summary>False for a second copy, which is on its way out.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void OnCreated() => InitializeInstance();

    private void InitializeInstance()
    {
        if (Slot.Offer(this))
            Required.Owner.KeepAcrossScenes();
    }
}

/// <summary>Whatever is put under this object survives scene changes.</summary>
public sealed class PersistentRootObject : PersistentSingleton<PersistentRootObject>;
