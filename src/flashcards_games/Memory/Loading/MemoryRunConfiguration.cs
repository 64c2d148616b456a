namespace Velmo.Joyloft.Memory;

/// <summary>What the loader hands to the memory scene.</summary>
public sealed class MemoryRunConfiguration
{
    public required ITemplate ItemsTemplate { get; set; }

    public required ITemplate GamefieldTemplate { get; set; }

    public required MemorySO Memory { get; set; }

    /// <summary>The number of places in the running round, which the controller keeps up to date.</summary>
    public int Size { get; set; } = -1;
}
