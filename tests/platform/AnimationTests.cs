/*
 * Tests curves, the clip player and the animator by moving one scene object and reading its
 * position or angle. The object goes into a bare app whose clock the tests step themselves, 60
 * frames to the second, so poses can be worked out by hand. The clips last one second and run from
 * 0 to 1, and one helper makes the sliding ones. Triggers and booleans are set between frames and
 * take effect as the app moves on.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class AnimationTests
{
    private readonly SceneObject body = new("Body");

    private float X => body.LocalPosition.X;

    [Theory]
    [InlineData(-5, 2, 2)]
    [InlineData(1.25f, 3, 2.625f)]
    [InlineData(2, 6, 6)]
    [InlineData(9, 0, 0)]
    public void Curves_run_through_their_keys_and_clamp_outside_them(float time, float straight, float smooth)
    {
        (float, float)[] keys = [(2, 6), (1, 2), (3, 0)];

        Assert.Equal((straight, smooth), (Curve.Straight(keys).At(time), Curve.Smooth(keys).At(time)));
    }

    [Fact]
    public void A_player_poses_at_once_finishes_on_time_and_then_leaves_the_screen_alone()
    {
        var (finishes, player) = (0, new AnimationPlayer(Slide(3, 5)));
        player.Finished.Add(() => finishes++);
        using var app = TestApp.Bare(body);

        body.Add(player);
        // No frame has passed since the player was added, so the first pose comes from adding it.
        Assert.Equal(3, X);
        // One frame short of the clip's second; the next step is the sixtieth and must finish it.
        app.Step(59);
        Assert.True(player.IsPlaying);
        // Draws the last pose, so that the check after the wait reports new changes alone.
        app.Step().DrawIfChanged();

        Assert.Equal((5, false, 1), (X, player.IsPlaying, finishes));
        Assert.False(app.Wait(1).DrawIfChanged());
    }

    [Fact]
    public void Markers_are_called_once_a_round_also_at_the_very_ends_and_in_joined_clips()
    {
        var calls = "";
        var first = Slide(0, 1).Calling(() => calls += "a", at: 0);
        var second = Slide(1, 3).Calling(() => calls += "b", at: 0.5f).Calling(() => calls += "c", at: 1);
        // The joined clip lasts 2 s, with a at 0, b at 1.5 and c at 2, where the next round begins
        // with a.
        using var app = TestApp.Bare(body.With(new AnimationPlayer(first.Then(second).Looped())));

        app.Wait(3.75).Step(2);

        // In 3.8 s the calls come at 0, 1.5, 2, 2 and 3.5. The end of one round and the start of
        // the next share a moment, and neither marker may be lost or doubled.
        Assert.Equal("abcab", calls);
        // The second clip is 0.8 through in its second round: 1 + 0.8 × 2 = 2.6.
        Assert.Equal(2.6, X, 0.01);
    }

    [Fact]
    public void A_marker_may_switch_its_own_object_off()
    {
        var player = new AnimationPlayer(Slide(0, 1).Calling(() => body.IsActive = false, at: 0.5f).Looped());
        using var app = TestApp.Bare(body.With(player));

        app.Wait(2);

        // The position is 1 and not 0.5: a player that is switched off half way leaves its object
        // in the clip's last pose, even if the clip is looped.
        Assert.Equal((1, false), (X, player.IsPlaying));
    }

    [Fact]
    public void Triggers_of_one_frame_take_effect_in_order_and_leave_nothing_half_way()
    {
        var turn = new AnimationClip(1, t => body.LocalAngle = 90 * t);
        var animator = new Animator().On("Slide", Slide(0, 4)).On("Turn", turn);
        using var app = TestApp.Bare(body.With(animator));

        // The three are set before a frame passes; the unknown one in the middle must not stop the
        // one after it.
        foreach (var trigger in (string[])["Slide", "Unknown", "Turn"])
            animator.SetTrigger(trigger);
        app.Wait(0.5);

        // Slide was cut short at once by Turn, yet the object stands at its end value of 4.
        Assert.Equal((4, "Turn"), (X, animator.State));
        // Half of Turn's 90 degrees after half a second, so it did not wait for Slide's second to
        // pass.
        Assert.Equal(45, body.LocalAngle, 0.01);
        app.Wait(0.5);
        Assert.Equal(Animator.Idle, animator.State);
    }

    [Fact]
    public void A_trigger_named_by_an_enum_value_is_the_one_of_its_name_and_naming_it_makes_no_garbage()
    {
        var turn = new AnimationClip(1, t => body.LocalAngle = 90 * t);
        var animator = new Animator().On("Turn", turn);
        using var app = TestApp.Bare(body.With(animator));

        animator.SetTrigger(Move.Turn);
        app.Wait(0.5);
        Assert.Equal("Turn", animator.State);
        // This animator has no trigger of that name, and even then turning the enum value into a
        // name must allocate nothing.
        Assert.Equal(0, Garbage.Of(() => animator.SetTrigger(Move.Slide)));
    }

    [Fact]
    public void A_trigger_stays_latched_until_its_state_is_reached_but_not_through_a_deactivation()
    {
        // The idle clip holds the position at 7, a value the other clips do not reach, which makes
        // the idle state recognisable.
        var animator = new Animator(Slide(7, 7))
            .On("Open", Slide(0, 1), then: "Opened")
            .WithState("Opened", null)
            .On("Close", Slide(1, 0), from: "Opened");
        using var app = TestApp.Bare(body.With(animator));

        // Close can start from Opened alone, so it waits: Open runs for 1 s, Opened is reached,
        // and the kept trigger then starts Close, which is half way at 1.5 s.
        animator.SetTrigger("Close");
        animator.SetTrigger("Open");
        app.Wait(1.5);
        Assert.Equal("Close", animator.State);

        animator.SetTrigger("Open");
        body.IsActive = false;
        body.IsActive = true;
        // Activation poses the idle clip at once, before a frame has passed.
        Assert.Equal(7, X);
        // Had the trigger outlived the deactivation, this frame would take the animator to Open.
        app.Step();
        Assert.Equal(Animator.Idle, animator.State);
    }

    [Fact]
    public void A_boolean_turns_back_from_where_it_is_and_outlasts_a_trigger_on_the_same_object()
    {
        var animator = new Animator().While("Held", Slide(0, 1)).On("Nudge", Slide(5, 0));
        using var app = TestApp.Bare(body.With(animator));

        animator.SetBoolean("Held", true);
        app.Wait(0.5);
        animator.SetBoolean("Held", false);
        app.Wait(0.25);
        // Up to 0.5 in half a second, then back for a quarter: 0.5 - 0.25. A restart from the
        // clip's end would give 0.75.
        Assert.Equal(0.25, X, 0.01);

        animator.SetBoolean("Held", true);
        animator.SetTrigger("Nudge");
        app.Wait(2);
        // The nudge ends at 0 after its second, and the boolean, which is still set, has the
        // object at 1 again.
        Assert.Equal(1, X);

        body.IsActive = false;
        // Deactivation clears the boolean and puts the object back at the start of its clip.
        Assert.Equal((0, false), (X, animator.GetBoolean("Held")));
    }

    /// <summary>
    /// A clip of one second that moves the object evenly along X; its lambda is run for every pose,
    /// so the latest clip to pose decides where the object is.
    /// </summary>
    private AnimationClip Slide(float from, float to) => new(1, t => body.LocalPosition = new(float.Lerp(from, to, t), 0, 0));

    private enum Move
    {
        Slide,
        Turn,
    }
}
