using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.FallingShapes;

/// <summary>Starts the game with what the scene was opened with.</summary>
public sealed class FallingShapesInitializer : Singleton<FallingShapesInitializer>
{
    protected override void OnFirstFrame() => FallingShapesController.Required.Initialize(
        SceneNavigation.Instance?.CurrentSceneConfiguration as ActivityRunConfigurationFallingShapes);
}
