namespace Velmo.Navigation;

/// <summary>Makes its object's button go back, or home if there was nothing to go back to when the scene began.</summary>
public sealed class SceneNavigationButtonBack : Component
{
    protected override void OnFirstFrame() => Owner.Require<Button>().Clicked.Add(
        SceneNavigation.IsHistoryEmpty ? SceneNavigation.Required.LoadHomeScene : () => SceneNavigation.Required.LoadPreviousScene());
}

/// <summary>Makes its object's button go home.</summary>
public sealed class SceneNavigationButtonHome : Component
{
    protected override void OnFirstFrame() => Owner.Require<Button>().Clicked.Add(SceneNavigation.Required.LoadHomeScene);
}
