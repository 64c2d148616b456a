namespace Velmo.Joyloft.Common;

/// <summary>
/// Loads a record from its bundle, and then any further bundles that belong to it, through the scene's bundle manager.
/// A failure is kept in <see cref="Exception"/> and never thrown.
/// </summary>
public sealed class RecordLoad<T>
    where T : class
{
    /// <summary>The record's own bundle.</summary>
    public Bundle? Bundle { get; private set; }

    public T? Record { get; private set; }

    public Exception? Exception { get; private set; }

    /// <summary>Opens the bundle and takes its first record of this kind. Having none is a failure.</summary>
    public IEnumerable<Wait> Read(string path)
    {
        yield return Wait.For(Open(path, bundle => Bundle = bundle));
        if (Bundle is null)
            yield break;

        var request = Bundle.BeginLoadAll<T>();
        yield return Wait.For(request);

        Record = request.Asset;
        if (Record is null)
            Exception = new LoadBundleException($"The bundle {path} holds no {typeof(T).Name}.");
    }

    /// <summary>Opens one more bundle, unless something has failed already.</summary>
    public IEnumerable<Wait> Open(string path, Action<Bundle> onOpened) => Exception is not null
        ? []
        : ActivitiesAssetBundlesManager.Required.LoadFromStreamingAssetsRoutine(path, (bundle, exception) =>
        {
            Exception = exception;
            if (bundle is not null)
                onOpened(bundle);
        });
}
