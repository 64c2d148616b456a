using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.DragAndDrop;
using Velmo.Navigation;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>One picture to complete. Its template builds the whole scene: the pieces with their shadows, and the bar.</summary>
public sealed record SilhouettesSceneSO(string Id, ITemplate SilhouettesSceneTemplate);

/// <summary>What the loader hands to the silhouettes scene.</summary>
public sealed class ActivitySilhouettesRunConfiguration
{
    public required SilhouettesSceneSO SilhouettesScene { get; init; }
}

/// <summary>Says where the bundles of the silhouette pictures lie.</summary>
public sealed class ActivityConfigurationSilhouettes : BundleRootConfiguration<ActivityConfigurationSilhouettes>;

/// <summary>Loads a picture's bundle and opens the silhouettes scene with its record.</summary>
public sealed class ActivityLoaderSilhouettes : SceneRecordLoader<SilhouettesSceneSO>
{
    public SilhouettesSceneSO? SilhouettesScene => Record;

    public override SceneIntent CreateActivitySceneIntent() =>
        new(new Scene(Scenes.ActivitySilhouettes, new ActivitySilhouettesRunConfiguration { SilhouettesScene = Record! }));

    protected override string GetAssetBundlePath(IActivityMeta meta, object? config) =>
        ActivityConfigurationSilhouettes.Required.GetAssetBundlePath(meta, config);
}

/// <summary>Places the picture, and then starts the game.</summary>
public sealed class ActivitySilhouettesInitializer : Singleton<ActivitySilhouettesInitializer>
{
    public bool InitializeOnStart { get; set; } = true;

    public required ActivitySilhouettesController Controller { get; set; }

    public void Initialize()
    {
        Controller.RunConfiguration = SceneNavigation.Required.CurrentSceneConfiguration as ActivitySilhouettesRunConfiguration;
        if (Controller.InitializeSilhouettesScene())
            Controller.InitializeTask();
    }

    protected override void OnFirstFrame()
    {
        if (InitializeOnStart)
            Initialize();
    }
}

/// <summary>Takes no configuration and saves no state: a picture that was left starts afresh.</summary>
public sealed class SilhouettesSceneController : SceneController;
