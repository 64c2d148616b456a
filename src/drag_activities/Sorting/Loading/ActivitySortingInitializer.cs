using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Sorting;

/// <summary>Starts the game with what the loader handed to the scene.</summary>
public sealed class ActivitySortingInitializer : Singleton<ActivitySortingInitializer>
{
    public bool InitializeOnStart { get; set; } = true;

    public required ActivitySortingController ActivitySortingController { get; set; }

    /// <summary>Null before the start, and when the scene was opened with another activity's configuration.</summary>
    public ActivitySortingRunConfiguration? RunConfiguration { get; set; }

    public void Initialize()
    {
        RunConfiguration = SceneNavigation.Required.CurrentScene?.GetConfiguration<ActivitySortingRunConfiguration>();
        ActivitySortingController.RunConfiguration = RunConfiguration;
        ActivitySortingController.InitializeSortingScene();
    }

    protected override void OnFirstFrame()
    {
        if (InitializeOnStart)
            Initialize();
    }
}

/// <summary>Takes no configuration and saves no state: a game that was left starts afresh.</summary>
public sealed class SortingSceneController : SceneController;
