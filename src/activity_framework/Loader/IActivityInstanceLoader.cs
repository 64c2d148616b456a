using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.Navigation;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.Loader;

public enum EActivityLoaderResult
{
    Success,
    Error,
    NetworkError,
}

/// <summary>Gets one kind of activity ready: it loads the content, and then says which scene to open with it.</summary>
public interface IActivityInstanceLoader : IActivityNavigationConfigurator
{
    /// <summary>Ends by calling back once. Ending without a call, or throwing, counts as an error.</summary>
    /// <param name="config">Whatever came with the request to open the activity.</param>
    IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback);

    /// <summary>Asked once, after a successful load. The intent's scene carries the activity's run configuration.</summary>
    SceneIntent CreateActivitySceneIntent();
}

/// <summary>Base of the loaders that the loader scene holds, one for each kind of activity.</summary>
public abstract class AActivityInstanceLoader : Component, IActivityInstanceLoader
{
    public abstract IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback);

    public abstract SceneIntent CreateActivitySceneIntent();

    /// <summary>Leaves the configuration as it is, which suits most activities.</summary>
    public virtual void ConfigureActivityNavigation(ref ActivityNavigationConfiguration configuration)
    {
    }

    /// <summary>A step for <see cref="Reporting"/>: loads a bundle, and throws when it cannot.</summary>
    protected static Wait LoadBundle(string path, Action<Bundle> take) => Wait.For(
        ActivitiesAssetBundlesManager.Required.LoadFromStreamingAssetsRoutine(
            path, (bundle, exception) => take(bundle ?? throw exception!)));

    /// <summary>A step for <see cref="Reporting"/>: takes a bundle's first asset of a kind, and throws when there is none.</summary>
    protected static Wait LoadAsset<T>(string path, Action<T> take)
        where T : class => LoadBundle(path, bundle => take(
            bundle.LoadAll<T>() is [var first, ..] ? first : throw new LoadBundleException($"There is no {typeof(T).Name} in {path}")));

    /// <summary>Runs loading steps that throw when something is amiss, and reports how they ended.</summary>
    protected IEnumerable<Wait> Reporting(IEnumerable<Wait> steps, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        Exception? failure = null;
        yield return Wait.For(steps, exception => failure = exception);
        if (failure is null)
            callback(EActivityLoaderResult.Success, null);
        else
            ProcessLoadActivityResourcesException(failure, callback);
    }

    /// <summary>Unloads every bundle, so that no half-loaded set survives, and reports the error.</summary>
    protected virtual void ProcessLoadActivityResourcesException(
        Exception? exception, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        ActivitiesAssetBundlesManager.UnloadAll(unloadAllLoadedObjects: false);
        callback(EActivityLoaderResult.Error, exception);
    }
}
