namespace Velmo.Joyloft.Common;

/// <summary>Unloads every activity bundle when its scene goes away.</summary>
public sealed class ActivitiesAssetBundlesUnloader : Component
{
    public bool UnloadOnDestroy { get; set; } = true;

    public bool UnloadAllLoadedObjects { get; set; } = true;

    public void Unload() => ActivitiesAssetBundlesManager.UnloadAll(UnloadAllLoadedObjects);

    protected override void OnDestroyed()
    {
        if (UnloadOnDestroy)
            Unload();
    }
}
