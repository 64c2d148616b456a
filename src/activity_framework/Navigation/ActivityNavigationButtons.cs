using Velmo.Navigation;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>Binds its object's button to one of the actions of the navigation configuration.</summary>
public abstract class AActivityNavigationButton : Component
{
    /// <summary>Without a configured action the button leaves at once, with no fade; with this off, it disappears instead.</summary>
    public bool UseDefaultActionOnEmptyConfig { get; set; } = true;

    protected abstract Action? ConfiguredAction { get; }

    protected abstract void LeaveAtOnce();

    protected override void OnFirstFrame()
    {
        if (ConfiguredAction is null && !UseDefaultActionOnEmptyConfig)
            Owner.IsActive = false;
        else
            Owner.Require<Button>().Clicked.Add(ConfiguredAction ?? LeaveAtOnce);
    }
}

public sealed class ActivityNavigationBackButton : AActivityNavigationButton
{
    protected override Action? ConfiguredAction => ActivityNavigation.NavigationConfiguration?.ButtonBackAction;

    protected override void LeaveAtOnce() => SceneNavigation.Required.LoadPreviousScene();
}

public sealed class ActivityNavigationHomeButton : AActivityNavigationButton
{
    protected override Action? ConfiguredAction => ActivityNavigation.NavigationConfiguration?.ButtonHomeAction;

    protected override void LeaveAtOnce() => SceneNavigation.Required.LoadHomeScene();
}
