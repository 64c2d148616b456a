/*
 * Waits for the scene's first frame and then hands the navigation's configuration to the
 * controller. If that is missing or of another type, it logs an error and the controller keeps its
 * empty configuration.
 */
using Velmo.Navigation;

namespace Velmo.Joyloft.Flashcards;

public sealed class SceneControllerFlascards : SceneController;

/// <summary>Starts the scene with what its loader prepared.</summary>
public sealed class FlashcardsInitializer : Component
{
    protected override void OnFirstFrame()
    {
        if (SceneNavigation.Instance?.CurrentSceneConfiguration is ActivityRunConfigurationFlashcards run)
            FlashcardsController.Required.Initialize(run);
        else
            Log.Error("FlashcardsInitializer: the scene was opened without a run configuration");
    }
}
