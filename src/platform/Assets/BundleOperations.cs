namespace Velmo.Platform;

/// <summary>A bundle being opened. Bundles are small and make their assets only on demand, so this is done from the start.</summary>
public sealed class BundleOpening : Operation
{
    internal BundleOpening(Bundle? bundle) => Bundle = bundle;

    public override bool IsDone => true;

    /// <summary>Null when it was missing or damaged.</summary>
    public Bundle? Bundle { get; }
}

/// <summary>Assets being taken from a bundle. This is never done in the frame in which it began.</summary>
public sealed class AssetLoad<T> : Operation
    where T : class
{
    private readonly long startFrame = Time.Frame;
    private readonly Func<IReadOnlyList<T>> load;

    internal AssetLoad(Func<IReadOnlyList<T>> load) => this.load = load;

    public override bool IsDone => Time.Frame > startFrame;

    /// <summary>What was found, in the bundle's order; nothing until the load is done.</summary>
    public IReadOnlyList<T> Assets => IsDone ? field ??= load() : [];

    /// <summary>The first of <see cref="Assets"/>, if any.</summary>
    public T? Asset => Assets is [var first, ..] ? first : null;
}
