using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Balloons;

/// <summary>Starts the game with what the scene was opened with.</summary>
public sealed class BalloonsInitializer : Singleton<BalloonsInitializer>
{
    protected override void OnFirstFrame() =>
        BalloonsController.Required.Initialize(SceneNavigation.Instance?.CurrentSceneConfiguration as ActivityRunConfigurationBalloons);
}
