using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.PictureImport;

/// <summary>Loads a game whose catalogue record lists sources of pictures. Whatever goes wrong ends in the error callback, once.</summary>
public abstract class APictureGameLoader<TMeta> : AActivityInstanceLoader
    where TMeta : ActivityMeta
{
    /// <summary>The language of a run whose request brings no configuration of its own.</summary>
    public Language DefaultContentLanguage { get; init; } = Language.English;

    public sealed override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        Exception? failure = null;
        if (meta is TMeta record)
            yield return Wait.For(ImportSources(record, config), exception => failure = exception);
        else
            failure = new ArgumentException($"The activity {meta.Id} is not an {typeof(TMeta).Name}.");

        if (failure is null)
            callback(EActivityLoaderResult.Success, null);
        else
            ProcessException(failure, callback);
    }

    public override void ConfigureActivityNavigation(ref ActivityNavigationConfiguration activityNavigationConfiguration)
    {
    }

    /// <summary>Builds the run configuration, one source after another.</summary>
    private protected abstract IEnumerable<Wait> ImportSources(TMeta meta, object? config);

    private void ProcessException(Exception exception, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        Log.Exception(exception);
        ProcessLoadActivityResourcesException(exception, callback);
    }
}
