/*
 * Plays the sorting page by dragging pictures into baskets, and measures the memory that such
 * drags allocate. OpenAtSorting waits until the task is Active and the dealt pictures have settled
 * in the bar, so every test starts from the same state. Drop returns right after the release,
 * which lets a test see the state at the moment of the drop before it waits for the flight. Tests
 * about the last picture mark the others as Finalized by hand instead of sorting them all. The
 * allocation tests run the same movement once to warm up and measure it the second time.
 */
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The first book's sorting page, played by dragging its pictures.</summary>
public sealed class SortingPageTests
{
    [Fact]
    public void The_harvest_is_dealt_after_the_prompt_sorted_by_drags_and_celebrated_and_then_the_next_button_is_pointed_at()
    {
        using var app = OpenAtSorting(out var task);
        // Starts after the page has opened, so requests made on the way here are not in the list.
        var requests = TaskBench.RecordRequests();
        Assert.Equal(ETaskState.Active, task.State);
        Assert.Equal(3, task.ActiveItems.Count);
        Assert.All(task.ActiveItems, item => Assert.Equal(ESortingTaskItemState.InSelectionBar, item.State));
        // Three pictures with three different groups: the deal must offer one for each of three
        // groups, not three alike.
        Assert.Equal(3, task.ActiveItems.Select(item => item.ItemGroup).Distinct().Count());
        Screenshot(app, "dealt");

        // A wrong basket sends the picture back to its place; empty space does too, and counts as an error.
        var first = task.ActiveItems[0];
        var place = first.Position;
        var wrong = task.TargetZones.First(zone => zone != first.TargetZone);
        Drop(app, first, wrong);
        // Read straight after the release, while the picture is still flying back; 0.6 seconds
        // later it must lie exactly where it was.
        Assert.Equal(ESortingTaskItemState.MoveToSelectionBarPlace, first.State);
        app.Wait(0.6);
        Assert.Equal(place, first.Position);
        // A wrong basket is not recorded as an error here, whereas the drop 120 pixels away on
        // empty space is.
        Assert.Equal(0, task.LastUserActionErrorTime);
        app.Drag(app.PointOf(first.Owner), app.PointOf(first.Owner) + new Vector2(0, 120)).Wait(0.6);
        Assert.NotEqual(0, task.LastUserActionErrorTime);

        // Ends when no picture waits in the bar, after the last one has been sorted.
        while (task.ActiveItems.Find(item => item.State == ESortingTaskItemState.InSelectionBar) is { } item)
        {
            Drop(app, item, item.TargetZone!);
            Assert.Equal(ESortingTaskItemState.IsFinalizing, item.State);
            app.Wait(0.4);
            Assert.Equal(ESortingTaskItemState.Finalized, item.State);
            // A sorted picture goes back to its initial position and does not stay in the basket,
            // so that it is in place for another round.
            Assert.Equal(item.InitialPosition, item.Position);
            // The next picture may still be flying into the bar and would not be found by the
            // loop's condition, which would end the sorting early. Leaving Active ends the wait
            // after the last drop.
            app.WaitUntil(() => task.State != ETaskState.Active || task.ActiveItems.TrueForAll(i => i.State != ESortingTaskItemState.MoveToSelectionBarPlace));
        }

        Assert.Equal(ETaskState.Finalization, task.State);
        Assert.True(task.IsComplete);
        Screenshot(app, "sorted");
        app.Wait(3.1);
        Assert.Equal(ETaskState.Finished, task.State);
        // Recorded as the request's type and its target's number, so this is a request to show
        // button 5.
        Assert.Contains("Show 5", requests);
        Assert.False(app.Find<TaskBookView>().IsAutoPlayLocked);
    }

    [Fact]
    public void Leaving_a_half_sorted_page_and_coming_back_deals_it_afresh_and_a_last_drop_cut_short_by_a_turn_finishes_nothing()
    {
        using var app = OpenAtSorting(out var task);
        var item = task.ActiveItems[0];
        Drop(app, item, item.TargetZone!);
        app.Wait(0.5);

        BookTurningTests.Turn(app);
        BookTurningTests.Turn(app, "Previous");
        // Active alone is not enough, as dealt pictures may still be on their way to the bar.
        app.WaitUntil(() => task.State == ETaskState.Active && task.ActiveItems.TrueForAll(i => i.State == ESortingTaskItemState.InSelectionBar));
        Assert.DoesNotContain(task.Items, i => i.State == ESortingTaskItemState.Finalized);
        // Three are dealt and six wait, so all nine pictures are back in play and the one sorted
        // before the turn is among them.
        Assert.Equal(6, task.Items.Count(i => i.State == ESortingTaskItemState.Inactive));

        // Only the last picture is left: it is dropped, and the page is turned while it flies home.
        foreach (var other in task.Items.Where(i => i.State == ESortingTaskItemState.Inactive))
            other.State = ESortingTaskItemState.Finalized;
        foreach (var other in task.ActiveItems.Skip(1))
            other.State = ESortingTaskItemState.Finalized;
        var last = task.ActiveItems[0];
        // Drop does not wait, so the tap on Next comes while the picture is still finalizing. The
        // flight's end must then not move on a task whose page has been left.
        Drop(app, last, last.TargetZone!);
        app.Tap("Next").Wait(1);
        Assert.NotEqual(ETaskState.Finished, task.State);
        Assert.NotEqual(ETaskState.Finalization, task.State);
    }

    [Fact]
    public void A_tutorial_shown_while_the_last_picture_is_dropped_leaves_the_task_finished()
    {
        using var app = OpenAtSorting(out var task);
        foreach (var other in task.Items.Where(i => i.State == ESortingTaskItemState.Inactive))
            other.State = ESortingTaskItemState.Finalized;
        foreach (var other in task.ActiveItems.Skip(1))
            other.State = ESortingTaskItemState.Finalized;
        // Collected after the states were set by hand, so the list begins with the tutorial.
        List<ETaskState> states = [];
        task.OnStateChanged += t => states.Add(t.State);

        BookUIEvent.Raise(EBookUIEventType.OnClick, null, (int)EBookUIButton.ButtonTasksTutorial);
        Assert.Equal(ETaskState.Tutorial, task.State);
        app.Wait(0.5);
        var last = task.ActiveItems[0];
        Drop(app, last, last.TargetZone!);
        app.Wait(6);
        // The exact list matters: the tutorial's end must not put the task back to Active after
        // the drop has already moved it to Finalization.
        Assert.Equal([ETaskState.Tutorial, ETaskState.Finalization, ETaskState.Finished], states);
        Assert.False(app.Find<SortingTaskTutorial>(includeInactive: true).IsRunning);
    }

    [Fact]
    public void A_picture_held_over_the_baskets_and_carried_between_them_allocates_nothing_after_its_first_lap()
    {
        using var app = OpenAtSorting(out var task);
        var item = task.ActiveItems[0];
        // The points are worked out before anything is measured, so that finding them does not
        // count as garbage.
        List<Vector2> baskets = [.. task.TargetZones.Select(zone => app.PointOf(zone.Owner))];
        app.Down(app.PointOf(item.Owner));
        // The first lap may allocate what is made once and kept; the second has to do without.
        Lap();

        // Each lap rests a while on every basket, which is told of the picture over it on every step, and moves on.
        Assert.Equal(0, Garbage.Of(Lap));
        app.Up(Input.Pointer.Position);

        void Lap()
        {
            foreach (var basket in baskets)
            {
                for (var frame = 0; frame < 20; frame++)
                    app.MoveTo(basket + new Vector2(frame % 5, 0));
            }
        }
    }

    // The page's text, its prompt and the book's buttons are drawn again in every frame in which the picture moves.
    [Fact]
    public void The_page_drawn_in_every_frame_while_a_picture_is_carried_over_it_allocates_nothing_once_drawn()
    {
        using var app = OpenAtSorting(out var task);
        app.DrawsEveryFrame = true;
        var start = app.PointOf(task.ActiveItems[0].Owner);
        app.Down(start);
        // Shared by both calls of Carry: the first covers frames 0 to 29 and the second 30 to 59,
        // so the swing goes on from where it was instead of repeating the same points.
        var frame = 0;
        Carry();

        Assert.Equal(0, Garbage.Of(Carry));
        app.Up(Input.Pointer.Position);

        void Carry()
        {
            for (var end = frame + 30; frame < end; frame++)
                app.MoveTo(start + new Vector2(MathF.Sin(frame / 5f) * 200, -100));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_dropped_on_a_wrong_basket_or_on_nothing_flies_back_without_garbage_the_second_time(bool onNothing)
    {
        using var app = OpenAtSorting(out var task);
        var item = task.ActiveItems[0];
        var (start, wrong) = (app.PointOf(item.Owner), task.TargetZones.First(zone => zone != item.TargetZone));
        // Either 160 pixels away from the start, where no basket takes the picture, or right on a
        // basket that is not its own.
        var end = onNothing ? start + new Vector2(0, 160) : app.PointOf(wrong.Owner);
        DropAndWait();

        Assert.Equal(ESortingTaskItemState.InSelectionBar, item.State);
        Assert.Equal(0, Garbage.Of(DropAndWait));

        void DropAndWait() => app.Drag(start, end, seconds: 0.4).Wait(1);
    }

    // The frame of the drop, in which the task's effects and the flight into the basket start; the sparkle that comes a frame later
    // is a new object by nature. The least of the three drops counts, as the runtime now and then books work of its own to the thread.
    [Fact]
    public void A_picture_let_go_over_its_own_basket_allocates_nothing_in_the_frame_in_which_it_is_let_go()
    {
        using var app = OpenAtSorting(out var task);
        List<long> drops = [];
        // A copy of the list, because each right drop changes which pictures are active.
        foreach (var item in task.ActiveItems.ToList())
        {
            var (from, to) = (app.PointOf(item.Owner), app.PointOf(item.TargetZone!.Owner));
            app.Down(from);
            // Runs from 1/20 to 20/20, so the last move already lies on the basket and the release
            // brings no movement of its own into the measurement.
            for (var frame = 1; frame <= 20; frame++)
                app.MoveTo(Vector2.Lerp(from, to, frame / 20f));

            // Nothing but the release stands between the two readings, and the counter covers this
            // thread alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.Up(to);
            drops.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(ESortingTaskItemState.IsFinalizing, item.State);
            // Lets the flight end before the next drag, so that its work does not fall into the
            // next measured frame.
            app.Wait(0.6);
        }

        Assert.Equal(0, drops.Min());
    }

    internal static TestApp OpenAtSorting(out SortingTask task)
    {
        var app = BookTurningTests.Open();
        while (BookTurningTests.Shown(app) != "sorting")
            BookTurningTests.Turn(app);

        // Captured by the lambda in place of the out parameter, which C# does not allow there.
        var found = task = app.Find<SortingTask>();
        app.WaitUntil(() => found.State == ETaskState.Active && found.ActiveItems.TrueForAll(i => i.State == ESortingTaskItemState.InSelectionBar));
        return app;
    }

    private static void Drop(TestApp app, SortingTaskItem item, SortingTaskTargetZone zone) =>
        app.Drag(app.PointOf(item.Owner), app.PointOf(zone.Owner), seconds: 0.4);

    private static void Screenshot(TestApp app, string name)
    {
        if (Environment.GetEnvironmentVariable("JOYLOFT_SHOTS") is { } folder)
            app.Screenshot(Path.Combine(folder, $"sorting-{name}.png"));
    }
}
