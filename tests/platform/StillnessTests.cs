/*
 * Checks how many frames GameLoop.StillFrames lets the app leave unstepped, and that GameLoop.Skip
 * loses no timer. Each test starts from an app that holds only a component without a frame hook,
 * adds something that may move and reads the count, which is capped by the argument. A picture
 * waiting to be drawn also brings the count to 0, so an added object must be stepped and drawn
 * before the count is read.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class StillnessTests : IDisposable
{
    private const int Most = 600;

    private readonly Plain owner = new();
    private readonly TestApp app;

    public StillnessTests()
    {
        app = TestApp.Bare(new SceneObject("Owner", owner));
        // Draws the first picture; left pending, it would hold the count at 0 whatever the case.
        app.DrawIfChanged();
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The frame in which something is due must itself be stepped. At 60 frames a second a call in
    /// one second is due in frame 60, which leaves 59 to skip, and half a second leaves 30 - 1 =
    /// 29.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        { "nothing", Most },
        { "a timed call in a second", 59 },
        { "a routine that waits half a second", 29 },
        { "a routine that waits for the next frame", 0 },
        { "a routine that asks every frame", 0 },
        { "a frame hook of its own", 0 },
        { "a frame hook that has nothing to do for a second", 59 },
        { "particles that are still coming", 0 },
        { "a pointer held down", 0 },
        { "a picture to draw", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_nothing_moves_in_may_go_unstepped(string what, int stillFrames)
    {
        switch (what)
        {
            case "a timed call in a second":
                owner.CallAfter(1, () => { });
                break;
            case "a routine that waits half a second":
                owner.StartRoutine([Wait.Seconds(0.5f)]);
                break;
            case "a routine that waits for the next frame":
                owner.StartRoutine([Wait.Frame]);
                break;
            case "a routine that asks every frame":
                // The condition has to be asked in each frame, so none may be skipped, although it
                // never holds.
                owner.StartRoutine([Wait.Until(static () => false)]);
                break;
            case "a frame hook of its own":
                Stage.Add(new SceneObject("Busy", new Probe("busy", [])));
                app.Step().DrawIfChanged();
                break;
            case "a frame hook that has nothing to do for a second":
                Stage.Add(new SceneObject("Resting", new Resting(seconds: 1)));
                app.Step().DrawIfChanged();
                break;
            case "particles that are still coming":
                Stage.Add(new SceneObject("Stream", new ParticleSystem { Rate = 10, Duration = 5 }));
                app.Step().DrawIfChanged();
                break;
            case "a pointer held down":
                app.Down(new Vector2(10, 10)).DrawIfChanged();
                break;
            case "a picture to draw":
                View.Invalidate();
                break;
        }

        Assert.Equal(stillFrames, GameLoop.StillFrames(Most));
    }

    [Fact]
    public void An_animator_rests_once_its_booleans_have_settled_while_a_trigger_waits_for_a_state_it_is_not_in()
    {
        var animator = new Animator().WithState("Opened", null).On("Close", Nothing(1), from: "Opened").While("Held", Nothing(0.5f));
        Stage.Add(new SceneObject("Door", animator));
        app.Step().DrawIfChanged();

        animator.SetTrigger("Close");
        app.Step().DrawIfChanged();
        // The animator is not in Opened, so the trigger stays pending, and a pending trigger alone
        // does not keep frames coming.
        Assert.Equal(Most, GameLoop.StillFrames(Most));

        animator.SetBoolean("Held", true);
        app.Step().DrawIfChanged();
        // The Held clip runs for half a second after the boolean changes, and the animator counts
        // as moving until it has ended.
        Assert.Equal(0, GameLoop.StillFrames(Most));

        app.Wait(0.5).DrawIfChanged();
        Assert.Equal(Most, GameLoop.StillFrames(Most));

        static AnimationClip Nothing(float seconds) => new(seconds, _ => { });
    }

    [Fact]
    public void Frames_skipped_while_still_leave_every_timer_to_the_frame_it_was_due_in()
    {
        var start = Time.Frame;
        var fired = new List<(string What, long Frame)>();
        owner.CallAfter(1, () => fired.Add(("call", Time.Frame - start)));
        owner.StartRoutine(Note("routine", seconds: 0.75f));

        var skipped = 0;
        while (fired.Count < 2)
        {
            // Each turn skips at most 15 frames and then steps one. The turns skip 15, 15 and 12
            // on the way to the routine in frame 45, then 14 on the way to the call in frame 60:
            // 56 skipped and 4 stepped.
            var still = GameLoop.StillFrames(most: 15);
            GameLoop.Skip(still);
            skipped += still;
            app.Step().DrawIfChanged();
        }

        Assert.Equal([("routine", 45), ("call", 60)], fired);
        Assert.Equal(start + 60, Time.Frame);
        // The range leaves room for a slightly cautious count, but fails if few frames were
        // skipped.
        Assert.InRange(skipped, 50, 58);

        IEnumerable<Wait> Note(string what, float seconds)
        {
            yield return Wait.Seconds(seconds);
            fired.Add((what, Time.Frame - start));
        }
    }

    /// <summary>Has no frame hook.</summary>
    private sealed class Plain : Component;

    private sealed class Resting(float seconds) : Component
    {
        /// <summary>
        /// Promises that OnFrame has nothing to do for this long, which is what allows 59 skipped
        /// frames despite the hook.
        /// </summary>
        protected override float StillFor => seconds;

        protected override void OnFrame()
        {
        }
    }
}
