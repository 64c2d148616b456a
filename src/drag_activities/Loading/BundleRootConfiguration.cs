using System.Diagnostics.CodeAnalysis;
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>Says where an activity's bundles lie: each is named by an activity's resource id, below one root.</summary>
/// <typeparam name="T">The activity's own configuration, through which the loader finds this one.</typeparam>
public abstract class BundleRootConfiguration<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : Singleton<T>
    where T : Component
{
    /// <summary>Joined to the resource id as it stands, so a folder ends in "/".</summary>
    public string AssetBundlesRoot { get; set; } = "";

    public string GetAssetBundlePath(IActivityMeta activityMeta, object? configuration) => AssetBundlesRoot + activityMeta.ResourceId;
}
