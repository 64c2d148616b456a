/*
 * Builds bundle paths from a root, which is used as it stands, and an id and language code, which
 * are put in lower case.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Balloons;

/// <summary>Where bundles of ready-made picture sets for balloons are kept.</summary>
public sealed class ActivityConfigurationBalloons : Singleton<ActivityConfigurationBalloons>
{
    public string ImageSetAssetBundleRoot { get; set; } = "balloons/imagesets/";

    public string GetLocalizedBalloonImageSetAssetBundle(string id) => ImageSetAssetBundleRoot + id.ToLowerInvariant();

    /// <summary>
    /// The id "Farm" with the code "EN" gives "balloons/imagesets/farm_en".
    /// </summary>
    public string GetLocalizedBalloonImageSetLocalizationAssetBundle(string id, Language language) =>
        $"{GetLocalizedBalloonImageSetAssetBundle(id)}_{Languages.GetLanguageCode(language)?.ToLowerInvariant()}";
}
