namespace Velmo.Platform;

// Searches go in tree order and take a class or an interface. Downwards, the object itself always counts
// and each object below it is judged by its own switch.
public sealed partial class SceneObject
{
    /// <summary>The first such component on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first such component on this object, which cannot work without one.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first such component on this object or its nearest ancestor that has one.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? parent?.FindAbove<T>();

    /// <summary>The first such component on this object or below it.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.IsActive) && child.FindBelow<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first such component on this object or below it, which cannot work without one.</summary>
    public T RequireBelow<T>()
        where T : class => FindBelow<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} on or below {this}.");

    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="FindAllBelow"/>, but appends to the caller's list and so allocates nothing.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.CollectBelow(found, includeInactive);
        }
    }
}
