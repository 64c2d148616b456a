using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.UI;
using Velmo.Navigation;

namespace Velmo.Joyloft.Screens;

/// <summary>What every scene has around its own parts: the navigator, the play-time counter, dialogs, toasts and the fade.</summary>
internal sealed class SceneFrame
{
    public SceneObject Camera { get; init; } = MainCamera();

    public float FadeOutSeconds { get; init; } = 0.25f;

    /// <summary>The controls at the edges of the screen, kept clear of notches.</summary>
    public static SceneObject Hud(params ReadOnlySpan<Node?> controls) =>
        Widgets("Hud", LayerOrder.Hud, new SceneObject("Safe area", new SafeAreaPanel()).Stretched().With(controls));

    public SceneObject Around(string name, params ReadOnlySpan<Node?> parts) => new SceneObject(
        name,
        new SceneObject("Navigation", new SceneNavigation { HomeSceneBuildName = Scenes.AppHome }, new InGameTimeCounter()),
        Camera,
        Notices.DialogsAndToasts(),
        Fade()).With(parts);

    private SceneObject Fade()
    {
        var cover = new Panel(Palette.Haze);
        var fade = new SceneFadeInOutAnimation
        {
            Image = cover,
            AutoFadeIn = true,
            FadeInColor = Palette.Haze,
            FadeOutColor = Palette.Haze,
            FadeInDuration = 0.25f,
            FadeOutDuration = FadeOutSeconds,
        };
        return Widgets("Fade", LayerOrder.Fade, fade, new SceneObject("Cover", cover).Stretched());
    }
}
