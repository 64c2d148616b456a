/*
 * Assembles the start screen inside the shared scene frame. One controller holds the scene to go
 * to next, and the Play button calls into it. The garden, logo, Play button and banner share one
 * layer, while the music switch and the adults' column go to the Hud, which keeps clear of
 * notches.
 */
using Velmo.Joyloft.App.Home;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.UI;

namespace Velmo.Joyloft.Screens;

/// <summary>The start screen: Play, the music switch and the way into the parents' area.</summary>
internal static class HomeScene
{
    /// <summary>
    /// The intro places its logo at this height too, so changing it moves both and the logo does
    /// not jump between the scenes.
    /// </summary>
    public const float LogoY = -182;

    public static SceneObject Build()
    {
        var controller = new HomeSceneController { NextSceneBuildId = Scenes.AppMainMenu };

        return new SceneFrame().Around(
            "Home",
            new SceneObject("Controller", controller),
            ParentsArea.Build(),
            Backdrops.Meadow(),
            Widgets("Garden", LayerOrder.Screen,
                Garden.Build(),
                Logo().At(Anchor.Top, y: LogoY),
                RoundButton("Play", Icons.Play, Palette.Sun, controller.ButtonClick_Play, size: 250).At(Anchor.Center, y: -80),
                MoreAppsScreen.Banner().At(Anchor.Center, y: -280)),
            SceneFrame.Hud(MusicSwitch().InCorner(Anchor.TopLeft), AdultsButtons()));
    }

    /// <summary>A column, because all but the first may hide themselves.</summary>
    private static SceneObject AdultsButtons() => new SceneObject(
        "Adults' buttons",
        new ColumnLayout { Spacing = 16, Gather = 0 },
        ParentsArea.Entrance(),
        MoreAppsScreen.Opener(),
        RoundButton("Rate us", Art.Sprite("home/rate"), Palette.Slate, size: 60).With(new HomeScreenButtonRate()),
        RoundButton("Social page", Art.Sprite("home/social"), Palette.Slate, size: 60).With(new HomeScreenButtonFacebook()))
        .Sized(AdultSize, 340).Flush(Anchor.TopRight, x: -30, y: -30);

    private static SceneObject MusicSwitch()
    {
        // The switch needs the button's own icon to swap, so the button is made first and searched
        // for its Picture. The search relies on RoundButton's face holding exactly one; without
        // it, IconImage would be null.
        var button = RoundButton("Music", Icons.Named("music-on"), Palette.Sky);
        return button.With(new MusicSwitchButton
        {
            IconImage = button.FindBelow<Picture>()!,
            MusicEnabledIcon = Icons.Named("music-on"),
            MusicDisabledIcon = Icons.Named("music-off"),
        });
    }
}
