/*
 * Tries out what helps a child on a task page: hints, tutorials, the idle trigger, the buttons and
 * the pointer to the next page. The first test turns the pages of a real book; the others hand a
 * few components to TaskBench.Start, which gives back the app and a task. From there a test calls
 * TaskStart, acts on the task or raises an event, lets time pass with app.Wait, and then looks at
 * states, colours or recorded requests. The times add up within a test, so a changed wait shifts
 * the checks after it.
 */
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The tutorial hands, the idle trigger, the task's buttons and the pointer to the next page.</summary>
public sealed class TaskHelpTests
{
    /// <summary>
    /// The alpha is 0.9 and not 1, so a fade that ended at full opacity instead of the picture's
    /// own alpha would fail the checks.
    /// </summary>
    private static readonly Color Hand = new(1, 0.8f, 0.6f, 0.9f);

    // The task's own sounds and those of its kind both answer a hint; one chime must come of it, not two at once at twice the level.
    [Theory]
    [InlineData("sorting")]
    [InlineData("silhouettes")]
    [InlineData("puzzle")]
    [InlineData("hidden")]
    public void A_hint_on_any_kind_of_task_page_is_heard_once(string page)
    {
        using var app = BookTurningTests.Open();
        while (BookTurningTests.Shown(app) != page)
            BookTurningTests.Turn(app);

        var task = ((TaskBookView)app.Find<BookView>(page)).Task!;
        // Sounds are forgotten only once the task is active, so that nothing heard while the page
        // came in is counted with the hint.
        app.WaitUntil(() => task.State == ETaskState.Active).ForgetSounds();
        // ShowHint is itself the condition: a refused hint is asked for again until one is
        // accepted.
        app.WaitUntil(task.ShowHint);
        app.Wait(1);
        Assert.Single(app.SoundedNames, "info");
    }

    [Fact]
    public void A_drag_tutorial_glides_for_its_time_with_dashes_of_one_length_and_comes_back_to_its_colours()
    {
        var (tutorial, cursor, line) = DragTutorial();
        var (app, task) = TaskBench.Start(tutorial, cursor, tutorial.LineRoot!);
        using var _ = app;
        task.TaskStart(null);

        Assert.True(task.ShowTutorial());
        Assert.True(tutorial.IsRunning && tutorial.LineRoot!.IsActive);
        // The line to (5, 0, 0) repeats its texture 5 * 3 = 15 times along its length and once
        // across.
        Assert.Equal(new Vector2(5 * 3, 1), line.TextureScale);
        app.Wait(1.5);
        // After 1.5 s the hand is about halfway to x = 5; by 1.5 + 1.55 = 3.05 s the tutorial has
        // ended and the task is active again by itself.
        Assert.InRange(cursor.Position.X, 2, 3);
        Assert.Equal(Hand.A, cursor.Get<SpriteRenderer>()!.Color.A);
        app.Wait(1.55);
        Assert.Equal(ETaskState.Active, task.State);
        Assert.False(tutorial.IsRunning || cursor.IsActive || tutorial.LineRoot.IsActive);

        // The quick form draws no line; a hint in its midst fades the hand out in 0.2 s, and its colours come back.
        Assert.True(task.ShowQuickTutorial());
        Assert.False(tutorial.LineRoot.IsActive);
        app.Wait(0.3);
        // The hint lasts 1 s, longer than the 0.25 s watched below, so the hand is seen to go
        // while the hint still runs.
        task.HintController = new TimedStep(1);
        task.ShowHint();
        app.Wait(0.1);
        // Halfway through the 0.2 s fade the alpha is near 0.45, half of 0.9. Once the hand is
        // inactive its colour must be whole again, or the next showing would start from a faded
        // one.
        Assert.InRange(cursor.Get<SpriteRenderer>()!.Color.A, 0.1f, 0.7f);
        app.Wait(0.15);
        Assert.False(tutorial.IsRunning || cursor.IsActive);
        Assert.Equal(Hand, cursor.Get<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void A_touch_tutorial_taps_once_shown_and_a_move_too_short_for_its_fades_only_fades()
    {
        var animator = new Animator().On("ShowTutorial", null, then: null);
        var cursor = new SceneObject("Hand", animator, new SpriteRenderer { Color = Hand }).Inactive();
        var tutorial = new TaskTouchTutorial { CursorRoot = cursor, CursorAnimator = animator, CursorPosition = new(1, 2, 0) };
        var (app, task) = TaskBench.Start(tutorial, cursor);
        using var _ = app;
        task.TaskStart(null);

        task.ShowTutorial();
        // The hand is put in its place within the call, before a frame has passed.
        Assert.Equal(new Vector3(1, 2, 0), cursor.Position);
        app.Wait(0.35);
        Assert.Equal("ShowTutorial", animator.State);
        app.Wait(1.7);
        Assert.False(tutorial.IsRunning);

        var (drag, hand, _) = DragTutorial();
        drag.QuickTutorialDuration = 0.4f;
        // This tutorial joins a task that has already started, so the test initializes it and runs
        // its routine by hand.
        task.Owner.Add(drag);
        drag.Initialize(task);
        var routine = drag.StartRoutine(drag.ShowQuickTutorial(task, null));
        app.Wait(0.6);
        Assert.False(routine.IsRunning);
        // With 0.4 s in all no time is left for the glide, so the hand never leaves its starting
        // point.
        Assert.Equal(Vector3.Zero, hand.Position);
    }

    [Fact]
    public void The_idle_trigger_waits_over_fifteen_seconds_from_the_later_of_the_last_act_and_change_and_asks_at_most_that_often()
    {
        var hints = new TimedStep(0.1f);
        var idle = new TaskAutoHintsAndTutorial { ShowTutorial = false };
        var (app, task) = TaskBench.Start(hints, idle);
        using var _ = app;
        // With no introduction the task is active within TaskStart, so the idle time counts from
        // there.
        task.IntroductionController = null;
        var quick = 0;
        task.OnInternalEvent += data => quick += data.Type == ETaskInternalEventType.ShowQuickHint ? 1 : 0;
        task.TaskStart(null);

        app.Wait(14.9);
        Assert.Equal(0, quick);
        app.Wait(0.2);
        Assert.Equal(1, quick);
        // The first request came at about 15 s and the act comes at 25.1 s. At 40.0 s there is
        // still no second request, though 25 s have passed since the first; it comes by 40.2 s,
        // just over 15 s after the act.
        app.Wait(10);
        task.RaiseInternalEvent(ETaskInternalEventType.UserAction);
        app.Wait(14.9);
        Assert.Equal(1, quick);
        app.Wait(0.2);
        Assert.Equal(2, quick);
    }

    [Fact]
    public void The_buttons_follow_what_the_task_offers_go_once_it_is_solved_and_a_tutorial_click_starts_the_tutorial()
    {
        var handler = new TaskUIButtonEventsHandler();
        var (app, task) = TaskBench.Start(new TimedStep(), handler, new TaskDragTutorial());
        using var _ = app;
        var requests = TaskBench.RecordRequests();
        task.TaskStart(null);
        Assert.Equal(["Show 11", "Show 12", "Show 14"], requests);

        BookUIEvent.Raise(EBookUIEventType.OnClick, null, (int)EBookUIButton.ButtonTasksAutocomplete);
        Assert.NotEqual(ETaskState.Autocomplete, task.State);
        // The second lets the introduction end, so that the click on the tutorial button finds the
        // task ready for it.
        app.Wait(1);
        BookUIEvent.Raise(EBookUIEventType.OnClick, null, (int)EBookUIButton.ButtonTasksTutorial);
        Assert.Equal(ETaskState.Tutorial, task.State);

        requests.Clear();
        task.TaskStop();
        // Four buttons are hidden though the start showed three: 13 is hidden whether or not it
        // was shown.
        Assert.Equal(["Hide 11", "Hide 13", "Hide 12", "Hide 14"], requests);

        // Solved, the page offers no help; dealt afresh, it offers it again.
        task.TaskStart(null);
        app.Wait(1);
        requests.Clear();
        task.TaskFinish(null);
        app.Wait(1);
        Assert.Equal(ETaskState.Finished, task.State);
        Assert.Equal(["Hide 11", "Hide 13", "Hide 12", "Hide 14"], requests);
        requests.Clear();
        task.TaskStop();
        task.TaskStart(null);
        // Only the last three requests are compared, whatever the stop before them asked for.
        Assert.Equal(["Show 11", "Show 12", "Show 14"], requests[^3..]);
    }

    [Theory]
    [InlineData(true, new[] { 0.0, 5, 10 })]
    [InlineData(false, new[] { 5.0, 10 })]
    public void A_finished_task_points_to_the_next_button_every_five_seconds_until_its_page_is_left(bool showOnFinish, double[] times)
    {
        var (app, task) = TaskBench.Start(new TaskNavigationButtonNextHintActivator { ShowOnFinish = showOnFinish });
        using var _ = app;
        List<double> shown = [];
        var start = 0.0;
        // The callback reads start when it is called, so the value set after TaskFinish counts.
        // Rounding to whole seconds keeps a frame's delay out of the comparison.
        Velmo.Common.EventsManager.AddCallback<BookUIRequest>(request => shown.Add(Math.Round(Time.Now - start)));
        task.TaskStart(null);
        task.TaskFinish(null);
        start = Time.Now;
        app.Wait(10.1);
        Assert.Equal(times, shown);

        task.TaskStop();
        task.TaskStart(null);
        // Six seconds is longer than the five between two pointers, so one left running from the
        // finished task would add an entry.
        app.Wait(6);
        Assert.Equal(times, shown);
    }

    /// <summary>
    /// Hand and line both begin inactive, so a check that they are active proves that the tutorial
    /// showed them. They are in no scene yet; a caller that wants them there passes them to
    /// TaskBench.Start.
    /// </summary>
    private static (TaskDragTutorial Tutorial, SceneObject Cursor, LineRenderer Line) DragTutorial()
    {
        var line = new LineRenderer();
        var cursor = new SceneObject("Hand", new SpriteRenderer { Color = Hand }).Inactive();
        var tutorial = new TaskDragTutorial
        {
            CursorRoot = cursor,
            LineRoot = new SceneObject("Line", line).Inactive(),
            LineRenderer = line,
            LinePointTo = new(5, 0, 0),
        };
        return (tutorial, cursor, line);
    }
}
