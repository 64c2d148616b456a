/*
 * Assembles the intro: a logo that pops in over the meadow, and a progress bar that starts hidden.
 * The animation and progress components sit on objects of their own and are handed the player, bar
 * and slider they drive.
 */
using Velmo.Joyloft.App.Intro;

namespace Velmo.Joyloft.Screens;

/// <summary>The logo pops up over the meadow, for no longer than it takes to be seen: a child is waiting.</summary>
internal static class IntroScene
{
    public static SceneObject Build()
    {
        // Popper is scaled by the clip while its parent, Place, holds the position. MinDuration
        // below matches the clip's 0.45 seconds; change them together.
        var logo = new SceneObject("Popper", Logo());
        var player = new AnimationPlayer(Clips.PopIn(logo, seconds: 0.45f)) { PlaysWhenEnabled = false };
        var bar = ProgressBar("Progress", out var slider).At(Anchor.Center, y: -80).Inactive();
        var progress = new IntroProgressBarUISlider { UiRoot = bar, ProgressSlider = slider, PauseBeforeActivation = 0.3f };

        return new SceneFrame { FadeOutSeconds = 0.15f }.Around(
            "Intro",
            new SceneObject("Controller", new IntroSceneController()),
            new SceneObject("Animation", player, new IntroAnimation { Player = player, MinDuration = 0.45f }),
            new SceneObject("Progress bar", progress),
            Backdrops.Meadow(),
            Widgets("Title", LayerOrder.Screen, new SceneObject("Place", logo).At(Anchor.Top, y: HomeScene.LogoY), bar));
    }
}
