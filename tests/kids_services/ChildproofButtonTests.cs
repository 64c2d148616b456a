/*
 * Drives the hold button and the swipe button with simulated fingers and counts how often they
 * fire. Both add to one counter, so a test reads it after the gestures of either. The numbers pin
 * the limits: a hold of 2 s, a track 220 long and a knob that is home again within 0.4 s of its
 * release.
 */
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class ChildproofButtonTests : IDisposable
{
    private static readonly Vector2 Right = Vector2.UnitX;

    private readonly TestApp app;
    private int fired;

    public ChildproofButtonTests() => app = TestApp.With(() => Panels.Widgets("Buttons", 0,
        ChildproofButtons.HoldButton("Hold", Icons.Home, Palette.Slate, () => fired++).InCorner(Anchor.TopRight),
        ChildproofButtons.SwipeButton("Swipe", Icons.Back, Palette.Coral, () => fired++).InCorner(Anchor.TopLeft)));

    public void Dispose() => app.Dispose();

    [Fact]
    public void Only_a_full_hold_fires_and_its_countdown_ends_on_a_plain_zero()
    {
        var button = app.PointOf("Hold");
        app.Hold("Hold", seconds: 1.9);
        // The finger stays down for 3 s in total but leaves the button after 1 s, which drops the
        // hold and its countdown.
        app.Down(button).Wait(1).MoveTo(View.Size / 2).Wait(2).Up(View.Size / 2);
        Assert.Equal((0, false), (fired, app.Has("Countdown")));

        var countdown = app.Down(button).Wait(0.5).Find<Label>("Countdown");
        Assert.Equal("Keep holding: 1.5 s", countdown.Text);

        app.Wait(5);
        Assert.Equal((1, false, "Keep holding: 0.0 s"), (fired, app.Has("Countdown"), countdown.Text));
    }

    [Fact]
    public void The_knob_keeps_to_its_track_and_slides_home_without_firing_when_let_go()
    {
        var rest = app.PointOf("Knob");
        app.Down(rest).MoveTo(rest - (40 * Right));
        Assert.Equal(rest, app.PointOf("Knob"));

        // The knob follows the finger along the track and ignores the 80 across it; 110 is half of
        // the track, hence the value 0.5.
        app.MoveTo(rest + new Vector2(110, -80));
        Assert.Equal((rest + (110 * Right), 0.5f), (app.PointOf("Knob"), app.Find<Slider>("Track").Value));

        app.Up(rest + (110 * Right)).Wait(0.4);
        Assert.Equal((0, rest, false), (fired, app.PointOf("Knob"), app.Has("Track")));
    }

    [Fact]
    public void A_full_swipe_fires_once_even_with_another_finger_down_and_the_returning_knob_cannot_be_taken()
    {
        var rest = app.PointOf("Knob");
        app.Down(View.Size / 2, finger: 1).Drag(rest, rest + (240 * Right), finger: 2).Up(View.Size / 2, finger: 1);
        Assert.Equal(1, fired);

        // Grabs the knob while it is still sliding home; if it could be taken, the counter would
        // reach 2.
        app.Drag(app.PointOf("Knob"), rest + (600 * Right)).Wait(0.4);
        Assert.Equal((1, rest), (fired, app.PointOf("Knob")));
    }

    [Fact]
    public void Both_work_again_after_being_switched_off_in_mid_gesture()
    {
        var (rest, hold, buttons) = (app.PointOf("Knob"), app.PointOf("Hold"), app.Object("Buttons"));
        app.Down(rest, finger: 1).Down(hold, finger: 2);
        buttons.IsActive = false;
        // The fingers lift while the buttons are inactive, so a button that still took itself for
        // held would spoil the gestures below.
        app.Up(rest, finger: 1).Up(hold, finger: 2);
        buttons.IsActive = true;

        app.Drag(rest, rest + (240 * Right)).Hold("Hold", seconds: 2.1);

        Assert.Equal(2, fired);
    }
}
