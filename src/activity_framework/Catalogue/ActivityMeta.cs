namespace Velmo.Joyloft.Common;

/// <summary>The catalogue record of one activity. A kind of activity that needs more fields derives from it.</summary>
public class ActivityMeta : ACatalogueEntry, IActivityMeta
{
    public string ResourceId { get; set; } = "";

    public string? CustomActivityId { get; set; }
}
