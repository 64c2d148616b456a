using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Testing;

// Ways out of whatever state the app has been left in, by taps alone. They throw when there is none.
public sealed partial class TestApp
{
    private const double WayOutSeconds = 30;

    /// <summary>What an adult would try, in this order.</summary>
    private static readonly string[] WaysOut = ["Options/Outside", "Close", "Dialog/No", "Dialog/Button", "Continue", "Back", "Home"];

    /// <summary>Ends on a home screen that nothing covers.</summary>
    public TestApp GoHome() => BackOutTo("the home screen", () => SceneName == Scenes.AppHome && CanReach("Play"));

    /// <summary>Ends in the menu, or on the home screen if the app was already on its way there.</summary>
    public TestApp LeaveActivity() => BackOutTo("the menu", () => SceneName is Scenes.AppMainMenu or Scenes.AppHome && !IsFading);

    private TestApp BackOutTo(string goal, Func<bool> hasArrived)
    {
        // It looks twice, so that whatever is about to pop up has the time to do so.
        for (var end = Time.Now + WayOutSeconds; !IsThereInAMoment() || !IsThereInAMoment();)
        {
            if (Time.Now > end)
                throw new TimeoutException($"No taps lead from {SceneName} to {goal}.");

            if (WaysOut.SelectMany(Named).FirstOrDefault(way => way.Get<IPointerHandler>() is not null && CanReach(way)) is { } button)
                Tap(button);
        }

        return this;

        bool IsThereInAMoment()
        {
            Wait(PopupSeconds);
            return hasArrived();
        }
    }
}
