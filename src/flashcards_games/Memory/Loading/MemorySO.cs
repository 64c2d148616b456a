namespace Velmo.Joyloft.Memory;

/// <summary>How the pairs of a round are chosen from a deck.</summary>
public enum EPairSelectionRule
{
    Linear,
    Random,
}

/// <summary>One game of pairs: its cards, the field that they lie on, and the sizes that it is played at.</summary>
public sealed class MemorySO
{
    private const int UsualSize = 12;

    public required string Id { get; init; }

    /// <summary>Builds a <see cref="MemoryItems"/> with all the pairs.</summary>
    public required ITemplate ItemsTemplate { get; init; }

    /// <summary>The field's bundle, under the fields' root. Empty for the default field.</summary>
    public string? GamefieldPath { get; init; }

    /// <summary>A field of the game's own, which makes <see cref="GamefieldPath"/> needless.</summary>
    public ITemplate? GamefieldTemplate { get; init; }

    /// <summary>The number of places in the first round.</summary>
    public int DefaltSize { get; init; } = UsualSize;

    public bool AllowSizeChange { get; init; } = true;

    /// <summary>In the order of their buttons.</summary>
    public IReadOnlyList<int> SupportedSizes { get; init; } = [];

    public EPairSelectionRule PairSelectionRule { get; init; }
}

/// <summary>A field in a bundle of its own, which several games can share. Its template builds a <see cref="MemoryGamefield"/>.</summary>
public sealed record MemoryGamefieldSO(string Id, ITemplate GamefieldTemplate);
