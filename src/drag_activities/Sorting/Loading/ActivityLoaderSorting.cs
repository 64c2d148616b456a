using Velmo.Joyloft.Common;
using Velmo.Joyloft.DragAndDrop;
using Velmo.Navigation;

namespace Velmo.Joyloft.Sorting;

/// <summary>Loads a sorting game's bundle and opens the sorting scene with its record.</summary>
public sealed class ActivityLoaderSorting : SceneRecordLoader<SortingSceneSO>
{
    public SortingSceneSO? SortingSceneSO => Record;

    public override SceneIntent CreateActivitySceneIntent() =>
        new(new Scene(Scenes.ActivitySorting, new ActivitySortingRunConfiguration { SortingSceneSO = Record! }));

    protected override string GetAssetBundlePath(IActivityMeta meta, object? config) =>
        ActivityConfigurationSorting.Required.GetAssetBundlePath(meta, config);
}
