using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>
/// Loads an activity's bundle and takes its first record of one kind, which names the scene to play. A bundle that is missing,
/// broken or holds no such record answers Error, after which the loader scene shows its error dialog.
/// </summary>
public abstract class SceneRecordLoader<TRecord> : AActivityInstanceLoader
    where TRecord : class
{
    /// <summary>The record of the last successful load.</summary>
    protected TRecord? Record { get; private set; }

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        Reporting(Load(meta, config), callback);

    protected abstract string GetAssetBundlePath(IActivityMeta meta, object? config);

    private IEnumerable<Wait> Load(IActivityMeta meta, object? config)
    {
        yield return LoadAsset<TRecord>(GetAssetBundlePath(meta, config), record => Record = record);
    }
}
