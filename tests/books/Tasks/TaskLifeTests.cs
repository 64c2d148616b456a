/*
 * Drives a task through its states on the test bench and checks what it tells its components and
 * its callers. The bench's task notes the states it enters in States, and a TimedStep notes the
 * calls it gets in Told, so whole sequences can be compared; a test clears such a list first when
 * only the next act matters. Controllers are replaced before TaskStart, since the start already
 * runs the introduction. A controller set to null takes no time, while a TimedStep needs app.Wait
 * to get past it.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>A task's run through its states, its hints, tutorials, resets and stops, and the components it tells.</summary>
public sealed class TaskLifeTests
{
    [Fact]
    public void A_task_with_no_steps_is_active_within_the_start_call_and_lists_each_component_once_behind_itself()
    {
        var step = new TimedStep();
        // The step sits on an object below the task's own, and is still found and given its roles.
        var (app, task) = TaskBench.Start(new SceneObject("Below", step));
        using var _ = app;
        var called = 0;
        task.TaskInitialize();

        // The step below is the introduction, the finalization and more, yet listed and subscribed once.
        Assert.Equal([task, step], task.TaskComponents);
        Assert.Equal(["initialize"], step.Told);

        task.IntroductionController = null;
        task.TaskStart(_ => called++);
        // Introduction is entered even with no controller for it; it is only passed through
        // without waiting for a frame.
        Assert.Equal([ETaskState.Initialization, ETaskState.Introduction, ETaskState.Activation, ETaskState.Active], task.States);
        Assert.Equal(1, called);
        Assert.Same(task, task.ActiveComponent);
        // The bound leaves room for one of the three frames to pass uncounted.
        app.Step(3);
        Assert.True(task.Frames >= 2);
    }

    [Fact]
    public void Null_components_take_one_frame_each_log_their_names_once_a_pass_and_offer_no_hint_or_tutorial()
    {
        var (app, task) = TaskBench.Start(
            new DummyTaskInitializator(), new DummyTaskIntroduction(), new DummyTaskFinalization(), new DummyTaskHints(), new DummyTaskTutorial());
        using var _ = app;

        task.TaskStart(null);
        // Initialization and introduction each hold the task for a frame, so it is active after
        // the second step. Activation has no component here and takes no frame of its own.
        Assert.Equal(ETaskState.Initialization, task.State);
        app.Step();
        Assert.Equal(ETaskState.Introduction, task.State);
        app.Step();
        Assert.Equal(ETaskState.Active, task.State);
        task.TaskFinish(null);
        app.Step();
        Assert.Equal(ETaskState.Finished, task.State);
        Assert.Single(app.Logged, entry => entry.Text == "DummyTaskIntroduction");
        Assert.Single(app.Logged, entry => entry.Text == "DummyTaskFinalization");

        // All four are really asked, for || goes on to the next one as long as the answer is
        // false.
        Assert.False(task.ShowHint() || task.ShowQuickHint() || task.ShowTutorial() || task.ShowQuickTutorial());
        Assert.False(task.AreHintsSupported || task.IsTutorialAvailable || task.SettingsDialogAvailable);
    }

    [Fact]
    public void A_full_hint_interrupts_the_active_state_and_returns_to_active_with_no_component_while_a_refused_one_changes_nothing()
    {
        var hints = new TimedStep(0.5f) { CanShowHintNow = false };
        var (app, task) = TaskBench.Start(hints);
        using var _ = app;
        task.HintController = hints;
        // A TimedStep takes every role it can fill. Clearing these two leaves it the hints, and
        // lets the task become active within the start call.
        task.FinalizationController = null;
        task.IntroductionController = null;
        task.TaskStart(null);

        Assert.False(task.ShowHint());
        Assert.Equal(ETaskState.Active, task.State);
        Assert.Same(task, task.ActiveComponent);

        hints.CanShowHintNow = true;
        task.States.Clear();
        Assert.True(task.ShowHint());
        Assert.Equal(1, task.Interruptions);
        Assert.Equal(ETaskState.Hint, task.State);
        app.Wait(0.6);
        Assert.Equal([ETaskState.Hint, ETaskState.Active], task.States);
        // Before the hint the active component was the task itself; afterwards it is null although
        // the state is Active again. Code that reads ActiveComponent has to expect both.
        Assert.Null(task.ActiveComponent);
    }

    [Fact]
    public void A_hint_that_ends_after_the_task_has_finished_leaves_it_finished_and_its_finalization_active()
    {
        var hints = new TimedStep(1);
        var (app, task) = TaskBench.Start(hints);
        using var _ = app;
        task.IntroductionController = null;
        task.FinalizationController = new TimedStep(2);
        task.TaskStart(null);

        task.ShowHint();
        // The hint would run from 0 to 1 s, but the task is finished at 0.5 s and its finalization
        // lasts until 2.5 s. The check at 1.5 s therefore falls after the hint's end and within
        // the finalization; the one at 3 s comes after both.
        app.Wait(0.5);
        task.TaskFinish(null);
        app.Wait(1);
        Assert.Equal(ETaskState.Finalization, task.State);
        Assert.Same(task.FinalizationController, task.ActiveComponent);
        app.Wait(1.5);
        Assert.Equal(ETaskState.Finished, task.State);
        // Active rightly stands in the list before the finish, so only the states from
        // Finalization on are searched.
        Assert.DoesNotContain(ETaskState.Active, task.States.SkipWhile(state => state != ETaskState.Finalization));
    }

    [Fact]
    public void A_quick_hint_leaves_the_running_routine_alone_and_a_quick_tutorial_stops_it()
    {
        var hints = new TimedStep(0.2f);
        var tutorial = new TaskDragTutorial { QuickTutorialDuration = 0.6f };
        var (app, task) = TaskBench.Start(hints, tutorial);
        using var _ = app;
        task.IntroductionController = null;
        List<ETaskInternalEventType> heard = [];
        task.OnInternalEvent += data => heard.Add(data.Type);
        task.TaskStart(null);

        var finished = 0;
        Assert.True(task.ShowQuickHint(_ => finished++));
        // A second quick hint is accepted while the first still runs, and both call back: 0.3 s is
        // enough for two hints of 0.2 s side by side.
        Assert.True(task.ShowQuickHint(_ => finished++));
        app.Wait(0.3);
        Assert.Equal(2, finished);

        task.ShowQuickHint(_ => finished++);
        // The tutorial stops the third hint before its 0.2 s are over, so its callback never comes
        // and the count stays at 2. It lasts 0.6 s itself, so asking for it again at once is
        // refused.
        Assert.True(task.ShowQuickTutorial());
        Assert.False(task.ShowQuickTutorial());
        app.Wait(0.3);
        Assert.Equal(2, finished);
        Assert.Contains(ETaskInternalEventType.ShowQuickHint, heard);
        Assert.Equal(ETaskInternalEventType.ShowQuickTutorial, heard[^1]);
        // The quick forms run within the active state, unlike ShowHint, which moves the task to
        // Hint.
        Assert.Equal(ETaskState.Active, task.State);
    }

    [Fact]
    public void A_reset_calls_back_twice_an_autocomplete_finishes_and_a_stop_leaves_the_introduction_to_be_interrupted()
    {
        var steps = new TimedStep(0.2f);
        var (app, task) = TaskBench.Start(steps);
        using var _ = app;
        task.TaskStart(null);
        app.Wait(0.3);

        var calls = new List<ETaskState>();
        Assert.True(task.Reset(t => calls.Add(t.State)));
        app.Wait(0.6);
        // The callback comes first while the task is in Reset and again once it is back in Active,
        // so a caller must look at the state to tell the two apart.
        Assert.Equal([ETaskState.Reset, ETaskState.Active], calls);

        task.States.Clear();
        Assert.True(task.Autocomplete());
        // Autocomplete goes on to the finalization by itself, with no call to TaskFinish, and the
        // wait is long enough for both.
        app.Wait(0.6);
        Assert.Equal([ETaskState.Autocomplete, ETaskState.Finalization, ETaskState.Finished], task.States);

        task.TaskStart(null);
        steps.Told.Clear();
        task.TaskStop();
        Assert.Equal(ETaskState.Unknown, task.State);
        Assert.Equal(["stop"], steps.Told);
        // The stop sets the state to Unknown but keeps the introduction as the active component.
        // That is why the next start interrupts the step before it runs the introduction anew.
        Assert.Same(steps, task.ActiveComponent);
        task.TaskStart(null);
        Assert.Equal(["stop", "start", "interrupt", "introduction"], steps.Told);
    }

    [Fact]
    public void Only_the_childs_acts_move_the_time_of_the_last_act()
    {
        var (app, task) = TaskBench.Start();
        using var _ = app;
        // Time has to move away from 0 first, or a time that was left alone would look the same as
        // one set now.
        app.Wait(1);
        task.RaiseInternalEvent(ETaskInternalEventType.UserActionError);
        task.RaiseInternalEvent(ETaskInternalEventType.UserActionSuccess);
        Assert.Equal(0, task.LastUserActionTime);
        Assert.True(task.LastUserActionErrorTime > 0.9f);

        task.RaiseInternalEvent(ETaskInternalEventType.UserAction);
        // The task keeps the time as a float while Time.Now is a double; without the cast the two
        // could differ in the last digits.
        Assert.Equal((float)Time.Now, task.LastUserActionTime);
    }
}
