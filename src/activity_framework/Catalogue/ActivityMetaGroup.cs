/*
 * Forms the catalogue's tree: children come from the JSON, while the links to parents are rebuilt
 * after reading.
 */
using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Common;

/// <summary>The catalogue record of a group, which holds its groups or its activities.</summary>
public sealed class ActivityMetaGroup : ACatalogueEntry, IActivityMetaGroup, IJsonOnDeserialized
{
    public List<ActivityMeta> Activities { get; init; } = [];

    public List<ActivityMetaGroup> ActivityGroups { get; init; } = [];

    [JsonIgnore]
    public ActivityMetaGroup? Parent { get; set; }

    [JsonIgnore]
    public int Depth => Parent is null ? 0 : Parent.Depth + 1;

    IActivityMetaGroup? IActivityMetaGroup.Parent => Parent;

    /// <summary>
    /// Each read builds a new list, so adding to it leaves the record unchanged.
    /// </summary>
    List<IActivityMeta> IActivityMetaGroup.Activities => [.. Activities];

    List<IActivityMetaGroup> IActivityMetaGroup.ActivityGroups => [.. ActivityGroups];

    /// <summary>
    /// Only direct children are linked, as deeper groups link their own.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => ActivityGroups.ForEach(child => child.Parent = this);
}
