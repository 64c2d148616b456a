/*
 * Lets the main menu settle, then lists by type and owner the components that are not still beyond
 * the next frame, so that a failure names what keeps the window awake.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.EndToEnd;

public sealed class StillScreenTests
{
    [Fact]
    public void The_menu_at_rest_with_music_lets_the_window_sleep()
    {
        using var app = TestApp.Start().WaitForScene(Scenes.AppHome).Arrive(Scenes.AppHome);
        app.Tap("Play").Arrive(Scenes.AppMainMenu).Wait(seconds: 1).DrawIfChanged();

        var restless = Stage.ActiveComponents.Current.Where(component => component.StillUntil() <= Time.Now + Time.FrameLength)
            .Select(component => $"{component.GetType().Name} on {component.Owner}");
        Assert.Empty(restless);
    }
}
