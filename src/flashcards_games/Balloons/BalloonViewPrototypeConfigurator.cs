using Velmo.Joyloft.Common.Spawner;

namespace Velmo.Joyloft.Balloons;

/// <summary>Gives each new balloon a random picture, and lets the controller hear its tap.</summary>
public sealed class BalloonViewPrototypeConfigurator : AObjectConfigurator
{
    public List<BalloonImage> Images => BalloonsController.Required.BalloonImages;

    public override void Configure(SceneObject spawnedObject, object? configuration)
    {
        var view = spawnedObject.RequireBelow<ABalloonView>();
        view.BalloonImage = Chance.Pick(Images);
        view.Clicked.Add(BalloonsController.Required.OnBalloonViewClick);
    }
}
