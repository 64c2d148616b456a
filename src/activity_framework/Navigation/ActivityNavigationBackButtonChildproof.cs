using Velmo.Kids.UI.ChildproofButton;
using Velmo.Navigation;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>Makes its object's swipe button go back at once, whatever the navigation configuration says.</summary>
public sealed class ActivityNavigationBackButtonChildproof : Component
{
    protected override void OnCreated() =>
        Owner.Require<ChildproofSwipeButton>().OnSuccessfulActivation.Add(() => SceneNavigation.Required.LoadPreviousScene());
}
