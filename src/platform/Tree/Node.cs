namespace Velmo.Platform;

/// <summary>Anything that a scene is made of: an object or one of its components.</summary>
public abstract class Node
{
    private protected Node()
    {
    }

    /// <summary>True once the destruction hooks have run. Plain methods still work after that.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsDoomed { get; set; }

    /// <summary>Removes this at the end of the frame. Asking twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;

        IsDoomed = true;
        Destruction.Schedule(this);
    }
}

public static class NodeReferences
{
    /// <summary>The reference itself, or null when it is null or names something destroyed or an unloaded bundle.</summary>
    public static T? Alive<T>(this T? reference)
        where T : class => reference is Node { IsDestroyed: true } or Bundle { IsUnloaded: true } ? null : reference;
}
