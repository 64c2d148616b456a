namespace Velmo.Platform;

/// <summary>Background work that is polled from the main thread.</summary>
public abstract class Operation
{
    public abstract bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;
}
