/*
 * Builds small scenes by hand with parts left out: tasks without items, an effect without a
 * template and a page without a task. TestApp.Bare shows them without a book, so the tests make
 * the calls themselves, TaskInitialize before TaskStart, or a page's appearing before its
 * activation. Each test checks that the remaining parts keep working, and two of them also look
 * for the warning in the log.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;
using Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;
using Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>Task pages put together wrongly: they say so in the log, and still show and can be left.</summary>
public sealed class TaskBadPageTests
{
    [Fact]
    public void A_sorting_page_without_pictures_warns_and_finishes_as_its_prompt_ends_while_other_kinds_without_any_never_finish()
    {
        // Named in the configuration as the place for inactive items and also added to the scene
        // below, so both refer to the same object.
        var parking = new SceneObject("Parking");
        var sorting = new SortingTask();
        var hidden = new HiddenObjectsTask { HiddenObjectSet = new HiddenObjectSet() };
        var shadows = new SilhouettesTask();
        using var app = TestApp.Bare(
            new SceneObject("Sorting", new SortingTaskConfiguration { InactiveItemTransform = parking }, sorting,
                new SortingTaskIntroduction { TextAndAudioDuration = 0.1f }, new SortingTaskFinalization(), new SceneObject("Basket without a look", new SortingTaskTargetZoneAnimator()), parking),
            new SceneObject("Hidden", new HiddenObjectsTaskConfiguration(), hidden),
            new SceneObject("Shadows", new SilhouettesTaskConfiguration { InactiveItemsTransform = new SceneObject("Away") }, shadows));
        // All three are started alike, so their different ends come from the kind of task.
        foreach (var task in (ATask[])[sorting, hidden, shadows])
        {
            task.TaskInitialize();
            task.TaskStart(null);
        }

        // Covers the 0.1 second prompt and the sorting task's closing part. The other two are
        // still Active after the same time, as having no items does not count as having found or
        // placed them all.
        app.Wait(5.5);
        Assert.Equal(ETaskState.Finished, sorting.State);
        Assert.Equal(ETaskState.Active, hidden.State);
        Assert.Equal(ETaskState.Active, shadows.State);
        Assert.True(app.HasLogged("0 items and 0 places in the bar"));
        Assert.True(app.HasLogged("nothing is hidden") && app.HasLogged("there are no pictures"));
    }

    [Fact]
    public void An_effect_without_its_template_makes_nothing_but_the_rest_of_its_group_still_plays()
    {
        var player = new TaskSfxPlayer();
        var (app, task) = TaskBench.Start(player);
        using var _ = app;
        var played = 0;
        task.TaskStart(null);

        // GoEffect has a parent but no template, so there is nothing to copy. The action in the
        // same group must still run once, and the task's object must gain no child.
        player.Play(task, new TaskSfxGroup { GoEffect = new() { Parent = task.Owner }, Action = [() => played++] }, new EffectsAt(default, null));
        app.Step(2);
        Assert.Equal(1, played);
        Assert.Empty(task.Owner.Children);
    }

    [Fact]
    public void A_page_without_its_task_warns_once_and_still_appears_becomes_active_and_goes()
    {
        var view = new TaskBookView { Id = "lost", TaskRoot = new SceneObject("Empty") };
        using var app = TestApp.Bare(new SceneObject("Page", view));

        view.Appear();
        view.Activate();
        // A page that has no task must not hold up autoplay, or the book would stop on it.
        Assert.False(view.IsAutoPlayLocked);
        view.Disappear();
        view.Deactivate();
        // Four calls have gone through the page by now, and the warning must still stand in the
        // log once, not once per call.
        Assert.Single(app.Logged, entry => entry.Text.Contains("has no task", StringComparison.Ordinal));
    }
}
