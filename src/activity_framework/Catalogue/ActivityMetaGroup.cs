namespace Velmo.Joyloft.Common;

/// <summary>The catalogue record of a group.</summary>
public sealed class ActivityMetaGroup : ACatalogueEntry, IActivityMetaGroup
{
    public List<ActivityMeta> Activities { get; init; } = [];

    public List<ActivityMetaGroup> ActivityGroups { get; init; } = [];

    public ActivityMetaGroup? Parent { get; set; }

    public int Depth => Parent is null ? 0 : Parent.Depth + 1;

    IActivityMetaGroup? IActivityMetaGroup.Parent => Parent;

    List<IActivityMeta> IActivityMetaGroup.Activities => [.. Activities];

    List<IActivityMetaGroup> IActivityMetaGroup.ActivityGroups => [.. ActivityGroups];
}
