/*
 * Runs one ActivityTask in a bare app and checks what it announces while its actions start, end or
 * turn out to be unsupported. Start subscribes to the task's own finish event and to the global
 * task events, and writes both into one list, so a test can compare their order as plain text.
 * Facet supplies the actions and only stores the callback it is given, which leaves the test to
 * decide when an action ends. The finish actions are checked separately, by changing the task's
 * state and letting time pass.
 */
using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Sfx;

namespace Velmo.Joyloft.Tests.ActivityFramework;

public sealed class ActivityTaskTests
{
    private readonly ActivityTask task = new();
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("initialize", "=Initialization InitializationStart | =Intialized InitializationFinished Error")]
    [InlineData("hint", "=Hint HintStart | =Active HintFinished Error")]
    [InlineData("autocomplete", "=Autocomplete AutocompleteStart | AutocompleteFinished Error finished =Finished")]
    public void An_action_announces_its_start_and_when_its_facet_calls_back_its_end(string action, string expected)
    {
        // One object serves three interfaces, so whichever action is chosen the test holds its
        // callback.
        var facet = new Facet();
        using var app = Start(new SceneObject("Facets", facet));

        Action start = action switch { "initialize" => task.InitializeTask, "hint" => task.ShowTaskHint, _ => task.AutocompleteTask };
        start();
        // The facet returns itself as the cancelable, and the task must hold that same object
        // until the callback arrives.
        Assert.Same(facet, task.CurrentAction);
        // The bar splits the list, so an event raised too early or too late lands on the wrong
        // side and fails the comparison.
        heard.Add("|");
        // An Error result still ends the action: autocomplete, for example, goes on to "finished"
        // and the Finished state.
        facet.Callback!(new ActivityTaskActionResult(ActivityTaskActionResult.EType.Error));

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Null(task.CurrentAction);
    }

    [Fact]
    public void An_action_without_its_facet_is_logged_and_changes_nothing()
    {
        using var app = Start().ExpectLog("SoftResetTask is not supported").ExpectLog("ShowTask is not supported");

        task.SoftResetTask();
        task.ShowTask();

        Assert.False(task.IsTaskSoftResetSupported());
        Assert.Equal(EActivityTaskState.Undefined, task.State);
        Assert.Empty(heard);
    }

    [Fact]
    public void Finish_actions_wait_for_their_delay_and_a_restart_calls_them_off_or_undoes_them()
    {
        var prize = new SceneObject("Prize").Inactive();
        using var app = Start(new OnActivityTaskFinishedActions { Delay = 2, ActivateOnFinish = [prize] }, prize);

        // The four checks share one running clock. One second is short of the delay of 2; the
        // reset then waits past the moment the first finish was due; the second finish gets 2.1
        // seconds and shows the prize; Active must hide it with no wait at all.
        Assert.False(PrizeShowsAfter(EActivityTaskState.Finished, seconds: 1));
        Assert.False(PrizeShowsAfter(EActivityTaskState.Reset, seconds: 2));
        Assert.True(PrizeShowsAfter(EActivityTaskState.Finished, seconds: 2.1));
        Assert.False(PrizeShowsAfter(EActivityTaskState.Active, seconds: 0));

        bool PrizeShowsAfter(EActivityTaskState state, double seconds)
        {
            task.State = state;
            return app.Wait(seconds).Has("Prize");
        }
    }

    private TestApp Start(params Node[] parts)
    {
        var app = TestApp.Bare([task, .. parts]);
        task.OnTaskFinished += _ => heard.Add("finished");
        // A state change is written as "=" and the state read at that moment, so "=Active" is told
        // apart from an event's own name.
        EventsManager.AddCallback<ActivityTaskEvent>(data =>
            heard.Add(data.Type == EActivityTaskEventType.StateChanged ? $"={task.State}" : data.Type.ToString()));
        return app;
    }

    private sealed class Facet : Component, IActivityTaskInitialization, IActivityTaskHints, IActivityTaskAutocomplete, ICancelable
    {
        public ActivityTaskActionCallback? Callback { get; private set; }

        public ICancelable InitializeTask(IActivityTask task, ActivityTaskActionCallback callback)
        {
            Callback = callback;
            return this;
        }

        public ICancelable ShowTaskHint(IActivityTask task, ActivityTaskActionCallback callback) => InitializeTask(task, callback);

        public ICancelable TaskAutocomplete(IActivityTask task, ActivityTaskActionCallback callback) => InitializeTask(task, callback);

        public bool TaskHintCanBeShown(IActivityTask task) => true;

        public bool IsTaskAutocompleteSupported(IActivityTask task) => true;

        public void Cancel() => Callback = null;
    }
}
