namespace Velmo.Common;

/// <summary>
/// A static reference to a component on the stage. It is weak, since a destroyed component would keep its whole scene in memory,
/// and it cannot be cleared in the destruction hook, since the rest of the teardown may still need it.
/// </summary>
public sealed class InstanceHolder<T>
    where T : Component
{
    private readonly RunScoped<WeakReference<T?>> reference = new(() => new(null));

    /// <summary>Null once the component has been destroyed.</summary>
    public T? Value
    {
        get => reference.Value.TryGetTarget(out var component) ? component.Alive() : null;
        set => reference.Value.SetTarget(value);
    }
}
