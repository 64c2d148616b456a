/*
 * Builds bundle paths for ActivityLoaderMemory by putting a root before a game's resource id or a
 * field's path.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Memory;

/// <summary>Says where the bundles of the memory games and of their fields lie.</summary>
public sealed class ActivityConfigurationMemory : Singleton<ActivityConfigurationMemory>
{
    public string MemoryAssetBundlesRoot { get; set; } = "";

    public string GamefieldsAssetBundlesRoot { get; set; } = "";

    public required string DefaultGamefieldPath { get; set; }

    public string GetPuzzleAssetBundlePath(IActivityMeta activityMeta, object? configuration) =>
        MemoryAssetBundlesRoot + activityMeta.ResourceId;

    /// <summary>
    /// Adds a slash only when the root is neither empty nor ends in one: "fields" and "sea" give
    /// "fields/sea". A null or empty path falls back to DefaultGamefieldPath.
    /// </summary>
    public string GetGamefieldAssetBundlePath(string? path) =>
        (GamefieldsAssetBundlesRoot is "" or [.., '/'] ? GamefieldsAssetBundlesRoot : GamefieldsAssetBundlesRoot + "/")
        + (string.IsNullOrEmpty(path) ? DefaultGamefieldPath : path);
}
