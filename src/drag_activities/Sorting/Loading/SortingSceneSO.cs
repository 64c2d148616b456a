namespace Velmo.Joyloft.Sorting;

/// <summary>One sorting game of a bundle. Its template builds the whole scene: zones, groups with their items, and the bar.</summary>
public sealed record SortingSceneSO(string Id, ITemplate SortingSceneTemplate);

/// <summary>What the loader hands to the sorting scene.</summary>
public sealed class ActivitySortingRunConfiguration
{
    public required SortingSceneSO SortingSceneSO { get; init; }
}
