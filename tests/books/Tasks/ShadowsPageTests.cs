/*
 * Plays the shadows page by dragging pictures from the tray onto their shadows. OpenAtShadows
 * brings the book to the page and waits for the task to become Active; Waiting then picks the
 * first picture that lies ready in the tray. Each right drop lets another picture move into the
 * tray, so the main test has to wait for that move before it looks for the next one.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The first book's page of little animals to put back on their shadows.</summary>
public sealed class ShadowsPageTests
{
    [Fact]
    public void Three_animals_wait_in_the_tray_each_dropped_on_its_shadow_makes_room_for_the_next_and_the_last_finishes_the_page()
    {
        using var app = OpenAtShadows(out var task);
        // Five pictures in all: three fill the tray and two are held back until there is room.
        Assert.Equal(3, task.Items.Count(item => item.State == ESilhouettesTaskItemState.InSelectionBar));
        Assert.Equal(2, task.Items.Count(item => item.State == ESilhouettesTaskItemState.Inactive));
        Screenshot(app, "shadows-dealt");

        // Dropped near another's shadow, a picture goes back to its place, and it counts as an error.
        var first = Waiting(task)!;
        // Its shadow is the wrong place for the first picture, whether or not the other picture
        // has been dealt yet.
        var other = task.Items.First(item => item != first);
        app.Drag(app.PointOf(first.ItemImage!.Owner), Screen(app, other.ItemImageTargetPosition), seconds: 0.4).Wait(0.6);
        Assert.Equal(ESilhouettesTaskItemState.InSelectionBar, first.State);
        Assert.NotEqual(0, task.LastUserActionErrorTime);

        // Ends when nothing waits in the tray, which after five right drops means that everything
        // is placed.
        while (Waiting(task) is { } item)
        {
            app.Drag(app.PointOf(item.ItemImage!.Owner), Screen(app, item.ItemImageTargetPosition), seconds: 0.5).Wait(0.3);
            Assert.Equal(ESilhouettesTaskItemState.InTargetPlace, item.State);
            // A picture on its way to the tray is not yet InSelectionBar. Without this wait the
            // loop could look too early, find nothing and stop with pictures left. After the last
            // drop the task leaves Active, which ends the wait as well.
            app.WaitUntil(() => task.State != ETaskState.Active || task.Items.TrueForAll(i => i.State != ESilhouettesTaskItemState.MovesToSelectionBar));
        }

        Assert.Equal(ETaskState.Finalization, task.State);
        Screenshot(app, "shadows-placed");
        app.Wait(3.1);
        Assert.Equal(ETaskState.Finished, task.State);

        BookTurningTests.Turn(app);
        BookTurningTests.Turn(app, "Previous");
        app.WaitUntil(() => task.State == ETaskState.Active);
        // The same task object is used again when the page returns, so the count from the finished
        // round has to be cleared.
        Assert.Equal(0, task.CountImagesInTargetPlace);
    }

    private static SilhouettesTaskItem? Waiting(SilhouettesTask task) =>
        task.Items.Find(item => item.State == ESilhouettesTaskItemState.InSelectionBar);

    private static Vector2 Screen(TestApp app, Vector3 world) => Camera.Main!.WorldToScreen(world.XY);

    private static TestApp OpenAtShadows(out SilhouettesTask task)
    {
        var app = BookTurningTests.Open();
        while (BookTurningTests.Shown(app) != "silhouettes")
            BookTurningTests.Turn(app);

        // The wait's lambda cannot use the out parameter, hence the second variable for the same
        // task.
        var found = task = app.Find<SilhouettesTask>();
        app.WaitUntil(() => found.State == ETaskState.Active);
        return app;
    }

    private static void Screenshot(TestApp app, string name)
    {
        if (Environment.GetEnvironmentVariable("JOYLOFT_SHOTS") is { } folder)
            app.Screenshot(Path.Combine(folder, $"{name}.png"));
    }
}
