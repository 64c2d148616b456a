using Velmo.Navigation;

namespace Velmo.Joyloft.Common;

/// <summary>Leaves a scene once: it fades out while the next one loads, and lets that one up when both are done.</summary>
internal sealed class FadingSceneChange
{
    private IAsyncSceneLoader? sceneLoader;

    /// <summary>Every call after the first is ignored.</summary>
    public void Begin(Scene next)
    {
        if (sceneLoader is not null)
            return;

        sceneLoader = SceneNavigation.Required.LoadSceneAsync(next, immediateActivation: false);
        SceneFadeInOutAnimation.Required.FadeOut(sceneLoader.ActivateScene);
    }
}
