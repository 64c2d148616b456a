/*
 * Builds a magic picture's bundle path, loads the picture from it and wraps it in the intent that
 * opens its scene. The load must have succeeded before the intent is created, as the loader's
 * field is the only link between the two.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.MagicDrawing;

/// <summary>Says where the bundles of the magic pictures lie.</summary>
public sealed class ActivityConfigurationMagicDrawing : Singleton<ActivityConfigurationMagicDrawing>
{
    public string AssetBundleRoot { get; set; } = "";

    /// <summary>
    /// Joined without a separator, so a root that is a folder must end in one: "magic/" and "cat"
    /// give "magic/cat". The configuration has no influence.
    /// </summary>
    public string GetAssetBundlePath(IActivityMeta activityMeta, object? configuration) => AssetBundleRoot + activityMeta.ResourceId;
}

/// <summary>Loads one magic picture.</summary>
public sealed class ActivityLoaderMagicDrawing : AActivityInstanceLoader
{
    private MagicDrawing? magicDrawing;

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        Reporting(Load(meta, config), callback);

    /// <summary>
    /// Before a finished load this would pass a null picture on to the scene, as the null check is
    /// suppressed.
    /// </summary>
    public override SceneIntent CreateActivitySceneIntent() =>
        new(new Scene(Scenes.ActivityMagicDrawing, new ActivityRunConfigurationMagicDrawing { MagicDrawing = magicDrawing! }));

    private IEnumerable<Wait> Load(IActivityMeta meta, object? config)
    {
        var path = ActivityConfigurationMagicDrawing.Required.GetAssetBundlePath(meta, config);
        yield return LoadAsset<MagicDrawing>(path, picture => magicDrawing = picture);
    }
}
