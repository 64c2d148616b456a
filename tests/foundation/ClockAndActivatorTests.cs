/*
 * Checks the game and UI clocks and the rules by which an activator accepts or refuses an
 * activation. Handlers write into calls, and comparing that list in order shows what was raised,
 * what was held back and how often. Time moves only by the steps the tests ask for, which makes
 * the delays exact enough to test.
 */
using Velmo.Common;
using Activator = Velmo.Common.Activator;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class ClockAndActivatorTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Each_clock_has_its_own_speed_and_pause_and_its_listeners_go_with_the_instance()
    {
        using var app = TestApp.Bare(new GameTime());
        GameTime.OnUIPause += isPaused => calls.Add($"pause {isPaused}");
        GameTime.OnUIPaused += () => calls.Add("paused");
        GameTime.OnGamePaused += () => calls.Add("game paused");
        // Called after the handlers are added, and the pause is still heard, so resetting the
        // clocks does not drop listeners.
        GameTime.Reset();
        GameTime.GameTimeScale = 2;

        GameTime.PauseUI();
        // The second call changes nothing, so the list holds one pair of pause events.
        GameTime.PauseUI();
        app.Wait(1);
        // One second at speed 2 gives 2 on the game clock, while the paused UI clock stays at 0.
        Assert.Equal(2, GameTime.TimePassed(GameTime.ETimeType.GAME), tolerance: 0.001);
        Assert.Equal(0, GameTime.TimePassed(GameTime.ETimeType.UI));

        GameTime.Required.Destroy();
        app.Step().Object("Test").Add(new GameTime());
        // The handler for this pause was added under the destroyed instance, so the new one must
        // not call it.
        GameTime.PauseGame();
        Assert.Equal(["pause True", "paused"], calls);
    }

    [Fact]
    public void Clicks_activate_only_after_the_delay_far_enough_apart_and_up_to_the_limit()
    {
        var activator = new Activator
        {
            DelayBeforeFirstActivation = 1.5f,
            MinimumTimeBetweenActivations = 0.5f,
            MaximumNumberOfActivations = 2,
        };
        var toggle = new ActivatorSwitch
        {
            OnSwitchOn = { _ => calls.Add("on") },
            OnSwitchOff = { _ => calls.Add("off") },
            OnActivationFailed = { _ => calls.Add("refused") },
        };
        using var app = TestApp.Bare(
            new SceneObject("Lamp", new Canvas(), new Panel(Color.White), activator, toggle, new OnClickActivator()));

        // The clicks fall at about 1, 2, 2.3, 2.6 and 3.6 seconds. The first is before 1.5 and the
        // third only 0.3 after an activation. The fourth passes, as the gap runs from the
        // activation at 2 and not from the refused click. The last one meets the limit of two.
        foreach (var pause in new[] { 1, 1, 0.3, 0.3, 1 })
            app.Wait(pause).Tap("Lamp");

        Assert.Equal(["refused", "on", "refused", "off", "refused"], calls);
    }

    [Fact]
    public void A_condition_that_says_no_costs_no_activation()
    {
        var (activator, condition) = (new Activator(), new Condition());
        using var app = TestApp.Bare(activator, condition);
        activator.Initialize();

        activator.Activate();
        condition.Allows = true;
        activator.Activate();

        // Of the two calls only the allowed one is counted, so a refusal does not use up the
        // limit.
        Assert.Equal(1, activator.ActivationCount);
    }

    private sealed class Condition : AActivationCondition
    {
        public bool Allows { get; set; }

        public override bool CanActivate(Activator activator) => Allows;
    }
}
