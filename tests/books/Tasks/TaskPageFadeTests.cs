using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.HiddenObjects;
using Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;
using Velmo.Joyloft.InteractiveBooks.Tasks.Sorting;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The first book's task pages come and go as one photograph of their pictures, tray and items.</summary>
public sealed class TaskPageFadeTests
{
    [Fact]
    public void A_task_page_comes_as_a_photograph_and_a_solved_one_takes_its_tray_with_it_when_it_goes()
    {
        using var app = BookTurningTests.Open();
        while (BookTurningTests.Shown(app) != "story")
            BookTurningTests.Turn(app);

        // Coming: the photograph fades in while the real tray, baskets and pictures are away; at the end they are back.
        var photograph = app.Find<TaskElementsAppearAnimation>(includeInactive: true).Image!;
        var sorting = app.Find<SortingTask>(includeInactive: true);
        var tray = sorting.ShowHideGOs.Single(shown => shown.Get<SortingTaskSelectionBar>() is not null);
        app.Tap("Next").WaitUntil(() => photograph.Owner.IsActive && photograph.Color.A is > 0.2f and < 0.8f, seconds: 2);
        Assert.All(sorting.ShowHideGOs, hidden => Assert.False(hidden.IsActive, $"{hidden} shows under the photograph"));
        Assert.Contains(app.Find<TaskBookView>("sorting").WorldObjects[0], sorting.ShowHideGOs);
        app.WaitUntil(() => app.Find<BookNavigation>().State == EBookNavigationState.Normal);
        Assert.False(photograph.Owner.IsActive);
        Assert.Null(photograph.Sprite);
        Assert.True(tray.IsActiveInScene);

        // Solved, the page goes as a photograph too: the empty tray fades with the rest and is not left standing.
        app.WaitUntil(() => sorting.State == ETaskState.Active && sorting.ActiveItems.TrueForAll(i => i.State == ESortingTaskItemState.InSelectionBar));
        foreach (var other in sorting.Items.Where(i => i != sorting.ActiveItems[0]))
            other.State = ESortingTaskItemState.Finalized;
        var last = sorting.ActiveItems[0];
        app.Drag(app.PointOf(last.Owner), app.PointOf(last.TargetZone!.Owner), seconds: 0.4)
            .WaitUntil(() => sorting.State == ETaskState.Finished);
        app.Tap("Next").WaitUntil(() => photograph.Owner.IsActive && photograph.Color.A is > 0.2f and < 0.8f, seconds: 2);
        Assert.False(tray.IsActive);
        app.WaitUntil(() => BookTurningTests.Shown(app) == "silhouettes" && app.Find<BookNavigation>().State == EBookNavigationState.Normal);
        Assert.True(app.Find<SilhouettesTask>().ShowHideGOs.TrueForAll(shown => shown.IsActiveInScene));

        // Dealt afresh, the page comes back with its tray.
        BookTurningTests.Turn(app, "Previous");
        Assert.True(tray.IsActiveInScene);
        app.WaitUntil(() => sorting.State == ETaskState.Active && sorting.ActiveItems.TrueForAll(i => i.State == ESortingTaskItemState.InSelectionBar));
        Assert.DoesNotContain(sorting.Items, i => i.State == ESortingTaskItemState.Finalized);
    }

    [Fact]
    public void The_evening_whose_find_and_show_page_hides_nothing_fades_its_pages_plainly()
    {
        using var app = BookTurningTests.Open();
        var photograph = app.Find<TaskElementsAppearAnimation>(includeInactive: true).Image!;
        while (BookTurningTests.Shown(app) != "hidden")
            BookTurningTests.Turn(app);

        // The rings under the prompt fade with the wood's pictures, and are whole again once the page has gone.
        var ring = app.Find<HiddenObjectsTask>().BGRoot!.FindBelow<ShapeRenderer>()!;
        var faintest = 1f;
        foreach (var button in (string[])["Next", "Next", "Previous"])
        {
            app.Tap(button).Step();
            for (var frame = 0; app.Find<BookNavigation>().State != EBookNavigationState.Normal; frame++)
            {
                Assert.False(photograph.Owner.IsActive, $"{BookTurningTests.Shown(app)} comes or goes as a photograph");
                Assert.True(frame < 120, "the turn takes too long");
                faintest = Math.Min(faintest, ring.Color.A);
                app.Step();
            }
        }

        Assert.Equal("find", BookTurningTests.Shown(app));
        Assert.InRange(faintest, 0, 0.5f);
        Assert.Equal(1, ring.Color.A);
    }
}
