/*
 * Holds the settings from which ActivityLoaderGraphicsEditor works out bundle paths, the sticker
 * groups to load and the export and saving permissions of a run.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Where the editor's bundles are, and what may be done with its pictures.</summary>
public sealed class ActivityConfigurationGraphicsEditor : Singleton<ActivityConfigurationGraphicsEditor>
{
    public required string TemplateAssetBundlesRoot { get; set; }

    public required DecorationGroupAssetBundle DefaultDecorationGroup { get; set; }

    public List<DecorationGroupAssetBundle> DecorationGroups { get; set; } = [];

    public bool ImageExportAllowed { get; set; } = true;

    public bool ImageSavingAllowed { get; set; } = true;

    public bool DrawingImageExportAllowed { get; set; } = true;

    public bool DrawingImageSavingAllowed { get; set; } = true;

    /// <summary>
    /// A new list on each read, so changes made to it are lost. The default group leads, and so
    /// wins a lookup by a repeated id.
    /// </summary>
    public List<DecorationGroupAssetBundle> AllDecorationGroups => [DefaultDecorationGroup, .. DecorationGroups];

    /// <summary>
    /// Joined with no separator, so the root must bring its own: "pages/" and "cat" give
    /// "pages/cat".
    /// </summary>
    public string GetTemplateAssetBundlePath(IActivityMeta meta) => TemplateAssetBundlesRoot + meta.ResourceId;

    /// <summary>
    /// Null for an unknown id, which the loader turns into an exception.
    /// </summary>
    public string? GetDecorationGroupAssetBundlePath(string decorationGroupId) =>
        AllDecorationGroups.Find(group => group.DecorationGroupId == decorationGroupId)?.AssetBundlePath;

    public sealed record DecorationGroupAssetBundle(string DecorationGroupId, string AssetBundlePath);
}
