using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Testing;

public sealed partial class TestApp
{
    private const double WayHomeSeconds = 30;

    /// <summary>What an adult would try, in this order, on a screen that a child has left in some state.</summary>
    private static readonly string[] WaysOut = ["Options/Outside", "Home", "Close", "Continue", "Back"];

    private bool IsAtHome => SceneName == Scenes.AppHome && CanReach("Play");

    /// <summary>Taps its way from anywhere to an uncovered home screen, and throws if there is none.</summary>
    public TestApp GoHome()
    {
        // Whatever is about to pop up gets the time to do so.
        for (var end = Time.Now + WayHomeSeconds; !Wait(PopupSeconds).IsAtHome || !Wait(PopupSeconds).IsAtHome;)
        {
            if (Time.Now > end)
                throw new TimeoutException($"No taps lead from {SceneName} to the home screen.");

            var buttons = WaysOut.SelectMany(Named).Where(way => way.Get<IPointerHandler>() is not null);
            if (buttons.FirstOrDefault(CanReach) is { } button)
                Tap(button);
        }

        return this;
    }
}
