using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.MagicDrawing;

/// <summary>Starts the activity with what the loader handed to the scene.</summary>
public sealed class MagicDrawingInitializer : Singleton<MagicDrawingController>
{
    protected override void OnFirstFrame()
    {
        if (SceneNavigation.Required.CurrentSceneConfiguration is ActivityRunConfigurationMagicDrawing configuration)
            MagicDrawingController.Required.Initialize(configuration);
        else
            Log.Error("MagicDrawingInitializer: the scene was opened without a run configuration");
    }
}
