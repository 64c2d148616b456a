using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>Exactly one of the two is present.</summary>
public delegate void LoadBundleFromStreamingAssetsCallback(Bundle? bundle, Exception? exception);

/// <summary>Loads the activities' bundles and lists them, across scenes, so that they can be unloaded together.</summary>
public sealed class ActivitiesAssetBundlesManager : Singleton<ActivitiesAssetBundlesManager>
{
    private static readonly RunScoped<List<Bundle>> Loaded = new(() => []);

    public static List<Bundle> LoadedBundles => Loaded.Value;

    public bool UnloadAllBundlesOnDestroy { get; set; }

    public bool UnloadAllBundlesOnDestroyWithAllObjects { get; set; }

    // Unloading is static because it happens in teardowns, where the scene's manager may be gone already.
    public static void Unload(Bundle bundle, bool unloadAllLoadedObjects)
    {
        bundle.Unload(unloadAllLoadedObjects);
        LoadedBundles.Remove(bundle);
    }

    public static void UnloadAll(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in LoadedBundles.Where(bundle => !bundle.IsUnloaded))
        {
            Log.Info($"Unload Asset Bundle: {bundle.Name}");
            bundle.Unload(unloadAllLoadedObjects);
        }

        LoadedBundles.Clear();
    }

    public Routine LoadFromStreamingAssets(string bundlePath, LoadBundleFromStreamingAssetsCallback callback, bool addToLoaded = true) =>
        StartRoutine(LoadFromStreamingAssetsRoutine(bundlePath, callback, addToLoaded));

    /// <summary>For callers that wait inside a routine of their own. A failed load goes to the callback and is never thrown.</summary>
    public IEnumerable<Wait> LoadFromStreamingAssetsRoutine(
        string bundlePath, LoadBundleFromStreamingAssetsCallback callback, bool addToLoaded = true)
    {
        Log.Info($"ActivitiesAssetBundlesManager: loading {bundlePath}");
        var address = $"{GameLoop.Setup.AssetFolder.TrimEnd('/')}/{bundlePath}";
        var request = address.Contains("://", StringComparison.Ordinal) ? HttpTransfer.Start(address) : null;
        if (request is not null)
            yield return Wait.For(request);

        if (request is { Outcome: not HttpOutcome.Succeeded })
        {
            var type = request.Outcome == HttpOutcome.NetworkError ? ELoadBundleExceptionType.Network : ELoadBundleExceptionType.HttpError;
            callback(null, new LoadBundleException(request.Error) { Type = type });
            yield break;
        }

        var opening = request is null ? Bundle.BeginOpen(bundlePath) : Bundle.BeginOpen(request.Body, bundlePath);
        yield return Wait.For(opening);

        // An activity missing one of its pictures or sounds would be a broken game, so a bundle with any damage counts as none.
        var bundle = opening.Bundle;
        if (bundle is { IsWhole: false })
        {
            bundle.Unload(withTakenAssets: true);
            bundle = null;
        }

        if (bundle is not null && addToLoaded && !LoadedBundles.Contains(bundle))
            LoadedBundles.Add(bundle);

        callback(bundle, bundle is null ? new LoadBundleException($"Can't load assetBundle: {bundlePath}") : null);
    }

    protected override void OnDestroyed()
    {
        if (!UnloadAllBundlesOnDestroy)
            return;

        LoadedBundles.ForEach(bundle => bundle.Unload(UnloadAllBundlesOnDestroyWithAllObjects));
        LoadedBundles.Clear();
    }
}
