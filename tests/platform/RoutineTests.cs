/*
 * Checks when routines start, resume and end, and how they treat nesting, deactivation, exceptions
 * and background jobs. A fresh app and an owner component under a parent object are built for each
 * test, and frames pass only when the test steps the app. Note writes a name with the current
 * frame number, starting at frame 1, so the expected lists fix both order and timing.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class RoutineTests : IDisposable
{
    private readonly List<string> steps = [];
    private readonly Probe owner = new("owner", []);
    private readonly TestApp app;

    public RoutineTests() => app = TestApp.Bare(new SceneObject("Parent", new SceneObject("Owner", owner)));

    public void Dispose() => app.Dispose();

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames and 0.51 s is 30.6, rounded up to 31. Zero still
    /// costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(0.51f, 31)]
    public void A_wait_takes_its_time_and_at_least_a_frame(float seconds, int frames)
    {
        var routine = owner.StartRoutine([Wait.Seconds(seconds)]);

        app.Step(frames - 1);
        Assert.True(routine.IsRunning);
        app.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Nested_and_awaited_routines_start_at_once_and_hand_back_in_the_step_in_which_they_end()
    {
        var other = Stage.Add(new SceneObject("Later in the tree")).Add(new Probe("other", []));

        owner.StartRoutine(Parent());
        Assert.Equal(["nested 1"], steps);
        app.Step(3);

        // In frame 2 the nested routine ends, and Parent goes on at once to start the other one.
        // In frame 3 that one ends and Parent resumes in the same step, although the other owner
        // comes later in the tree.
        Assert.Equal(["nested 1", "nested 2", "other 2", "other 3", "parent 3"], steps);

        IEnumerable<Wait> Parent()
        {
            yield return Wait.For(Around("nested", Wait.Frame));
            yield return Wait.For(other.StartRoutine(Around("other", Wait.Frame)));
            Note("parent");
        }
    }

    [Fact]
    public void The_end_of_frame_is_this_frames_unless_it_has_already_come()
    {
        owner.On["frame"] = probe =>
        {
            // Clearing the hooks makes this run in frame 2 only.
            probe.On.Clear();
            probe.StartRoutine(Around("end", Wait.EndOfFrame).Concat(Around("again", Wait.EndOfFrame)));
            probe.StartRoutine(Around("next", Wait.Frame));
        };

        app.Step(2);

        // The first wait ends with frame 2. The second begins when that end has already come, so
        // it lasts until the end of frame 3, behind the routine that waited for a plain frame.
        Assert.Equal(["end 2", "next 2", "end 2", "again 2", "next 3", "again 3"], steps);
    }

    [Fact]
    public void A_routine_that_stops_all_runs_on_to_its_next_wait_and_later_ones_live()
    {
        owner.StartRoutine([Wait.For(Around("nested", Wait.Seconds(1)))]);
        owner.StartRoutine(Stopper());
        app.Wait(seconds: 2);

        Assert.Equal(["nested 1", "later 2", "stopper 2", "later 3"], steps);

        IEnumerable<Wait> Stopper()
        {
            yield return Wait.Frame;
            // This ends the stopper itself as well, yet its code runs on to the next yield.
            // Around("never") is then created but its body is never entered, while the routine
            // started after the stop survives.
            owner.StopAllRoutines();
            owner.StartRoutine(Around("later", Wait.Frame));
            Note("stopper");
            yield return Wait.For(Around("never", Wait.Frame));
        }
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_but_not_timed_calls()
    {
        owner.StartRoutine(Around("routine", Wait.Seconds(1)));
        var repeating = owner.CallRepeatedly(firstAfter: 0.5f, interval: 1, () => Note("call"));

        app.Object("Parent").IsActive = false;
        owner.StartRoutine(Around("refused", Wait.Frame));
        app.Wait(seconds: 0.75);
        owner.Owner.Parent!.IsActive = true;
        app.Wait(seconds: 1);
        repeating.Cancel();
        app.Wait(seconds: 2).ExpectLog("inactive object");

        // Calls come 30 frames after frame 1 and 60 after that; the one due at frame 151 is
        // cancelled. The routine would have resumed at frame 61, after reactivation, but does not,
        // and the refused one never even made its first note.
        Assert.Equal(["routine 1", "call 31", "call 91"], steps);
    }

    [Fact]
    public void A_nested_exception_ends_the_whole_routine_unless_the_wait_takes_it()
    {
        owner.StartRoutine(Around("caught", Wait.For(Failing(), onError: exception => Note(exception.Message))));
        owner.StartRoutine(Around("uncaught", Wait.For(Failing())));

        app.Step(2).ExpectLog("Oops");

        // The handler runs before the waiting routine goes on, both in frame 2. The uncaught one
        // ends without a second note, and its exception is logged.
        Assert.Equal(["caught 1", "uncaught 1", "Oops 2", "caught 2"], steps);

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("Oops");
        }
    }

    [Fact]
    public void A_background_job_is_awaited_by_a_routine_and_hands_over_its_result_or_its_exception()
    {
        // Turned off before the jobs start, so that three steps can pass while the gate still
        // holds the first job.
        app.AwaitsBackgroundJobs = false;
        var (started, gate) = (new BackgroundJob<int>[2], new ManualResetEventSlim());
        // A gate that never opens gives 0, so a timeout fails the comparison with 42 instead of
        // hanging the test.
        started[0] = new BackgroundJob<int>(() => gate.Wait(RealTime.Patience) ? 42 : 0);
        started[1] = new BackgroundJob<int>(() => throw new InvalidOperationException("Broken"));
        owner.StartRoutine(Around("waiter", Wait.For(started[0])));
        Assert.Throws<InvalidOperationException>(() => started[0].Result);

        app.Step(3);
        Assert.Equal(["waiter 1"], steps);
        gate.Set();
        RealTime.Until(() => started[0].IsDone && started[1].IsDone, "the jobs");
        app.Step();

        Assert.Equal(["waiter 1", "waiter 5"], steps);
        Assert.Equal(42, started[0].Result);
        Assert.Equal("Broken", Assert.Throws<InvalidOperationException>(() => started[1].Result).Message);
    }

    [Fact]
    public void Steps_run_again_from_their_start_as_a_copy_while_they_still_run_and_an_unheld_routine_is_used_again_without_garbage()
    {
        var count = new Count(Note, frames: 2);
        owner.RunRoutine(count.Start("first"));
        app.Step();
        owner.RunRoutine(count.Start("second"));
        app.Step(3);
        Assert.Equal(["first 1", "first 2", "second 2", "first 3", "second 3", "second 4"], steps);

        // Once they have ended, the same steps and routine serve every start.
        var quiet = new Count(note: null, frames: 2);
        // This first run is outside the measurement and is over after the four steps, so the
        // measured start finds steps and routine idle. The missing note keeps string building out
        // of the count.
        owner.RunRoutine(quiet.Start("quiet"));
        app.Step(4);
        Assert.Equal(0, Garbage.Of(() =>
        {
            owner.RunRoutine(quiet.Start("quiet"));
            app.Step(4);
        }));
    }

    private void Note(string name) => steps.Add($"{name} {Time.Frame}");

    /// <summary>Notes its name in each of its steps, one a frame.</summary>
    private sealed class Count(Action<string>? note, int frames) : Steps
    {
        private string name = "";
        private int left;

        public Count Start(string named)
        {
            // Idle gives these steps if they are not running and a copy otherwise. The name must
            // go to that result: set on this object, it would rename a run still under way.
            var run = Idle<Count>();
            run.name = named;
            return run;
        }

        protected override void Begin() => left = frames;

        protected override bool Next(out Wait wait)
        {
            wait = Wait.Frame;
            note?.Invoke(name);
            // With frames at 2, left is tested as 2, 1 and 0, so there are three notes with two
            // waits between them. It ends at -1, which is why Begin sets it anew for each run.
            return left-- > 0;
        }
    }

    /// <summary>
    /// The body runs only once a routine steps it, so the first note shows the frame of the start,
    /// not of this call.
    /// </summary>
    private IEnumerable<Wait> Around(string name, Wait wait)
    {
        Note(name);
        yield return wait;
        Note(name);
    }
}
