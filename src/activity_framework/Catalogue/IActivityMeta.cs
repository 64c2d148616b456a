using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>What activities and groups have in common.</summary>
public interface ICatalogueEntry
{
    string Id { get; }

    EActivityType ActivityType { get; }

    /// <summary>In the current text language, else in the default one.</summary>
    string? Title { get; }

    Sprite? Icon { get; }

    StringParameters Parameters { get; }

    /// <summary>In that language alone.</summary>
    string? GetTitle(Language language);
}

/// <summary>One activity that the app offers.</summary>
public interface IActivityMeta : ICatalogueEntry
{
    /// <summary>Names the activity's content; its loader makes bundle paths of it.</summary>
    string ResourceId { get; }

    /// <summary>For a custom activity: the key of its loader or, when it has none, the name of its scene.</summary>
    string? CustomActivityId { get; }
}

/// <summary>A group of activities or of further groups.</summary>
public interface IActivityMetaGroup : ICatalogueEntry
{
    IActivityMetaGroup? Parent { get; }

    /// <summary>The number of its ancestors.</summary>
    int Depth { get; }

    /// <summary>A copy, in menu order.</summary>
    List<IActivityMeta> Activities { get; }

    /// <summary>A copy, in menu order.</summary>
    List<IActivityMetaGroup> ActivityGroups { get; }
}
