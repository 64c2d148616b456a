/*
 * Builds bundle paths from data set ids for DataSetLoader.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>Says where the bundles of data sets lie.</summary>
public sealed class DataSetConfiguration : Singleton<DataSetConfiguration>
{
    public string AssetBundlePathRoot { get; set; } = "datasets/";

    public string GetDataSetAssetBundlePath(string id) => AssetBundlePathRoot + id.ToLowerInvariant();

    /// <summary>
    /// With the default root, "Shapes" gives "datasets/shapes_" plus the lower-case language code;
    /// a language without a code leaves the path ending in the underscore.
    /// </summary>
    public string GetDataSetLocalizationAssetBundlePath(string id, Language language) =>
        $"{GetDataSetAssetBundlePath(id)}_{Languages.GetLanguageCode(language)?.ToLowerInvariant()}";
}
