/*
 * Plays the two finding pages of the first book by tapping pictures at their points on the screen.
 * OpenAt turns to the page by its id, finds the task and waits until it is Active, since its
 * introduction runs before it takes answers. The tests then check the state of each item along
 * with that of the task, because the task's end depends on the items.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.FindAndShow;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The first book's evening: the animals hidden in the wood, and the friends to show by name.</summary>
public sealed class FindingPageTests
{
    [Fact]
    public void Each_hidden_animal_tapped_hops_flies_into_its_ring_and_the_last_to_land_finishes_the_page()
    {
        using var app = OpenAt("hidden", out HiddenObjectsTask task);
        var things = task.HiddenObjectSet.HiddenObjects;
        Assert.Equal(5, things.Count);
        Assert.All(things, thing => Assert.Equal(HiddenObjectState.Hidden, thing.State));

        foreach (var thing in things)
        {
            app.Tap(app.PointOf(thing.HiddenObjectImage.Owner));
            Assert.Equal(HiddenObjectState.MovingToTargetPlace, thing.State);
        }

        // A found animal tapped again, while it flies, finds nothing more.
        app.Tap(app.PointOf(things[0].HiddenObjectImage.Owner));
        // All five are found by now, yet the task is still Active: landing in the rings finishes
        // it, not the last tap.
        Assert.Equal(ETaskState.Active, task.State);
        // Long enough for flights begun one after another to have landed, the last one included.
        app.Wait(1.1);
        Assert.All(things, thing => Assert.Equal(thing.TargetPlacePosition, thing.ImagePosition));
        Assert.Equal(ETaskState.Finished, task.State);
        Screenshot(app, "hidden-found");

        // Back on the page, the animals hide again.
        BookTurningTests.Turn(app);
        BookTurningTests.Turn(app, "Previous");
        // Turning away and back starts the task anew, so both the state and the place of every
        // animal must be restored, not just one of them.
        Assert.All(things, thing => Assert.Equal((HiddenObjectState.Hidden, thing.ImageInitialPositon), (thing.State, thing.ImagePosition)));
    }

    [Fact]
    public void The_friends_are_asked_for_one_by_one_a_wrong_tap_keeps_the_question_and_the_last_right_one_congratulates()
    {
        using var app = OpenAt("find", out FASTask task);
        var prompt = app.Find<FASDecorator>().TextField!;
        Assert.Equal(0, task.CurrentItemIndex);
        Assert.StartsWith("Show me: ", prompt.Text, StringComparison.Ordinal);
        Screenshot(app, "find-asked");

        // The question is about item 0, so item 1 is a wrong answer. It has to leave the index
        // alone and set the error time.
        var wrong = task.Items[1];
        app.Tap(app.PointOf(wrong.Owner));
        Assert.Equal(0, task.CurrentItemIndex);
        Assert.NotEqual(0, task.LastUserActionErrorTime);

        // Items are asked for in list order, so tapping them in that order answers each question
        // in turn. ToList fixes the order before the taps begin to change the task.
        foreach (var thing in task.Items.ToList())
            app.Tap(app.PointOf(thing.Owner)).Wait(0.3);
        Assert.Equal(ETaskState.Finished, app.Wait(0.2).Find<FASTask>().State);
        Assert.Equal("You found them all!", prompt.Text);
    }

    private static TestApp OpenAt<T>(string page, out T task)
        where T : ATask
    {
        var app = BookTurningTests.Open();
        while (BookTurningTests.Shown(app) != page)
            BookTurningTests.Turn(app);

        // A lambda cannot capture an out parameter, so the wait reads the task through a local.
        var found = task = app.Find<T>();
        app.WaitUntil(() => found.State == ETaskState.Active);
        return app;
    }

    private static void Screenshot(TestApp app, string name)
    {
        // Pictures are written when the environment variable names a folder; an ordinary run skips
        // them.
        if (Environment.GetEnvironmentVariable("JOYLOFT_SHOTS") is { } folder)
            app.Screenshot(Path.Combine(folder, $"{name}.png"));
    }
}
