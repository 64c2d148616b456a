using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Memory;

/// <summary>Starts the game with what the loader handed to the scene.</summary>
public sealed class MemoryInitializer : Singleton<MemoryInitializer>
{
    public MemoryController MemoryController { get => field ??= Owner.Require<MemoryController>(); init; }

    protected override void OnFirstFrame()
    {
        if (SceneNavigation.Required.CurrentSceneConfiguration is { } configuration)
            MemoryController.Initialize((MemoryRunConfiguration)configuration);
        else
            Log.Error("MemoryInitializer: the scene was opened without a run configuration");
    }
}

/// <summary>Takes no configuration and saves no state: a game that was left starts afresh.</summary>
public sealed class MemorySceneController : SceneController;
