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
        return Reporting(Steps(), callback);

        IEnumerable<Wait> Steps()
        {
            var record = meta as TMeta ?? throw new ArgumentException($"The activity {meta.Id} is not an {typeof(TMeta).Name}.");
            yield return Wait.For(ImportSources(record, config));
        }
    }

    protected sealed override void ProcessLoadActivityResourcesException(
        Exception? exception, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        if (exception is not null)
            Log.Exception(exception);

        base.ProcessLoadActivityResourcesException(exception, callback);
    }

    /// <summary>Builds the run configuration, one source after another.</summary>
    private protected abstract IEnumerable<Wait> ImportSources(TMeta meta, object? config);
}
