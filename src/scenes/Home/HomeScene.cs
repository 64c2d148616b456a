using Velmo.Joyloft.App.Home;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.UI;

namespace Velmo.Joyloft.Screens;

/// <summary>The start screen: Play, the music switch and the way into the parents' area.</summary>
internal static class HomeScene
{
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
                MoreAppsScreen.Banner().At(Anchor.Center, x: -20, y: -280)),
            SceneFrame.Hud(
                MusicSwitch().InCorner(Anchor.TopLeft),
                ParentsArea.Entrance().InCorner(Anchor.TopRight),
                MoreAppsScreen.Opener().At(Anchor.TopRight, x: -72, y: -176)));
    }

    private static SceneObject MusicSwitch()
    {
        var button = RoundButton("Music", Icons.Named("music-on"), Palette.Sky);
        return button.With(new MusicSwitchButton
        {
            IconImage = button.FindBelow<Picture>()!,
            MusicEnabledIcon = Icons.Named("music-on"),
            MusicDisabledIcon = Icons.Named("music-off"),
        });
    }
}
