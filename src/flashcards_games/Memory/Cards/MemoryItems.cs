namespace Velmo.Joyloft.Memory;

/// <summary>Two cards that belong together: unless set, the first two below its object.</summary>
public sealed class MemoryItemPair : Component
{
    public string? Id { get; set; }

    public MemoryItem Item1 { get => field ??= Owner.FindAllBelow<MemoryItem>()[0]; init; }

    public MemoryItem Item2 { get => field ??= Owner.FindAllBelow<MemoryItem>()[1]; init; }

    public MemoryItem[] Items => [Item1, Item2];
}

/// <summary>The deck: all pairs and cards below its object.</summary>
public sealed class MemoryItems : Component
{
    public IReadOnlyList<MemoryItemPair> Pairs { get; private set; } = [];

    public IReadOnlyList<MemoryItem> Items { get; private set; } = [];

    public void Initialize()
    {
        Pairs = Owner.FindAllBelow<MemoryItemPair>(includeInactive: true);
        Items = Owner.FindAllBelow<MemoryItem>(includeInactive: true);
    }

    /// <summary>That many pairs in the deck's order, or all of them when it has no more.</summary>
    public List<MemoryItemPair> GetPairs(int count, EPairSelectionRule rule)
    {
        List<MemoryItemPair> chosen = [.. Pairs];
        while (chosen.Count > count)
            chosen.RemoveAt(rule == EPairSelectionRule.Random ? Chance.Range(0, chosen.Count) : chosen.Count - 1);

        return chosen;
    }

    public List<MemoryItem> GetPairsItems(IEnumerable<MemoryItemPair> pairs) => [.. pairs.SelectMany(pair => pair.Items)];
}
