/*
 * Checks the rules of the silhouettes game on the plain picture from SilhouettesTable, where
 * distances are known numbers. Open builds the scene, starts the controller and stores it in a
 * field, which the Scene property reads, so nothing may touch Scene before Open. Most checks then
 * wait for the start to end, since pieces cannot be dragged earlier, and move pieces with Place or
 * a raw drag.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Silhouettes;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class SilhouettesPlayTests
{
    // The picture shows for 3 s, the pieces fly for half a second, and the start ends a second after they set off.
    private const double StartSeconds = 4.1;

    /// <summary>
    /// Filled by Open. xUnit makes a new instance of the class for each test, so no controller
    /// carries over from one to the next.
    /// </summary>
    private ActivitySilhouettesController controller = null!;

    private SilhouettesScene Scene => controller.SilhouettesScene!;

    [Fact]
    public void Placing_pieces_refills_their_places_from_the_parked_ones_and_the_last_ends_the_game()
    {
        using var app = Open(new());
        Assert.All(Scene.Items, item => Assert.Equal(item.ItemImageTargetPosition, item.ItemImage.Position));
        app.Wait(StartSeconds);

        // A copy in the scene's order. With 5 pieces and 3 places, entries 0 to 2 start in the bar
        // while 3 and 4 are parked.
        var order = Scene.Items.ToList();
        Assert.Equal([.. Enumerable.Repeat(ESceneItemState.InSelectionBar, 3), ESceneItemState.Inactive, ESceneItemState.Inactive],
            order.Select(item => item.State));

        var first = order[1];
        var place = first.SelectionBarPlace!;
        Place(app, first);
        Assert.Equal(ESceneItemState.InTargetPlace, first.State);
        app.Wait(0.2);
        Assert.Equal((order[3], ESceneItemState.InSelectionBar), (place.SceneItem, order[3].State));

        // ToList fixes the set at pieces 0, 2 and 3 before the first drag. Piece 4 enters the bar
        // during the loop, as a place falls free, and is placed separately afterwards.
        foreach (var item in Scene.Items.Where(item => item.State == ESceneItemState.InSelectionBar).ToList())
            Place(app, item);
        Place(app, order[4]);

        Assert.True(Scene.AllImagesInTargetPlace);
        app.Wait(2.1 + 5);
        Assert.Equal(EActivityTaskState.Finished, controller.State);
        Assert.False(controller.TaskHintCanBeShown());
    }

    [Fact]
    public void With_gravity_and_nothing_parked_the_pieces_behind_a_freed_place_move_up()
    {
        using var app = Open(new() { Pieces = 3, Configure = c => c.SelectionBarWithGravity = true });
        app.Wait(StartSeconds);
        // Taken by place and not from Items, so the expected order holds even when the pieces are
        // dealt shuffled.
        var inPlaces = Scene.SelectionBar.Places.Select(place => place.SceneItem!).ToList();

        Place(app, inPlaces[0]);
        app.Wait(0.2);

        Assert.Equal([inPlaces[1], inPlaces[2], null], Scene.SelectionBar.Places.Select(place => place.SceneItem));
        Assert.Equal(Scene.SelectionBar[0].Position, inPlaces[1].ItemImage.Position);
    }

    /// <summary>
    /// Offsets are from piece 0's shadow at (-5, 1). A miss of 0.5 locks and one of 0.7 does not.
    /// The offset (2, -1.2) ends at (-3, -0.2), which is 0.8 from piece 1's shadow at (-3, -1) and
    /// counts as wrong. The offset (1, 1) ends at (-4, 2), about 1.4 from its own shadow and over 3
    /// from the others, so it is near none.
    /// </summary>
    [Theory]
    [InlineData(0, -0.5f, ESceneItemState.InTargetPlace, null)]
    [InlineData(0, -0.7f, ESceneItemState.InSelectionBar, null)]
    [InlineData(2, -1.2f, ESceneItemState.InSelectionBar, "Piece 1")]
    [InlineData(1, 1, ESceneItemState.InSelectionBar, null)]
    public void A_release_locks_only_near_its_own_shadow_and_counts_as_wrong_only_near_another(
        float x, float y, ESceneItemState state, string? wrongShadow)
    {
        // The numbers above need Items[0] to be piece 0, hence no shuffling.
        using var app = Open(new() { Pieces = 3, Configure = c => c.InitializationShuffleItems = false });
        app.Wait(StartSeconds);
        var item = Scene.Items[0];
        List<string?> wrong = [];
        app.Find<SilhouettesSceneFrame>().Owner.Add(new Ear(data => wrong.Add(data.ItemSilhouette?.SceneItem?.Owner.Name)));

        var at = item.ItemImageTargetPosition + new Vector3(x, y, 0);
        Dragging.DragFromTo(app, item.ItemImage.Position, at).Wait(1);

        Assert.Equal(state, item.State);
        // The whole list is compared, so a second report, or one without a silhouette, which would
        // add a null, also fails.
        Assert.Equal(wrongShadow is null ? [] : [wrongShadow], wrong);
    }

    [Fact]
    public void A_piece_cannot_be_taken_while_the_game_still_starts()
    {
        using var app = Open(new() { Configure = c => c.InitializationWaitForUserInput = false });
        // At 0.6 s the pieces have landed but the start still has some way to go, so the press
        // falls between the two. The later press comes at about 1.3 s, after the start is over.
        app.Wait(0.6);
        var item = Scene.Items[0];
        Assert.Equal(ESceneItemState.InSelectionBar, item.State);

        app.Down(Dragging.ScreenPoint(item.ItemImage.Position)).Wait(0.2);
        Assert.Equal(ESceneItemState.InSelectionBar, item.State);
        app.Up(Dragging.ScreenPoint(item.ItemImage.Position)).Wait(0.5);

        app.Down(Dragging.ScreenPoint(item.ItemImage.Position)).Step();
        Assert.Equal(ESceneItemState.IsDragged, item.State);
    }

    [Fact]
    public void Without_the_start_wait_the_pieces_are_dealt_at_their_own_size_and_lock_on_their_own_shadows()
    {
        using var app = Open(new() { Configure = c => c.InitializationWaitForUserInput = false });
        app.Wait(1.1);

        Assert.All(Scene.Items.Where(item => item.State == ESceneItemState.InSelectionBar), item =>
        {
            Assert.Equal(item.ItemSilhouette.Position, item.ItemImageTargetPosition);
            // The table scales its places by 0.8 in x and y. The piece is expected to have 0.8 on
            // z as well, where the place itself has 1.
            Assert.Equal(new Vector3(0.8f), item.ItemImage.LocalScale);
        });
    }

    [Fact]
    public void A_picture_without_pieces_or_places_is_logged_and_left_empty()
    {
        using var app = Open(new() { Places = 0 }).ExpectLog("table cannot be played, as it has no places in its bar");
        app.Wait(1);

        Assert.Null(controller.SilhouettesScene);
        Assert.Empty(app.FindAll<SceneItem>());
    }

    /// <summary>
    /// The wait lets the piece settle before the caller checks it or drags the next one.
    /// </summary>
    private static void Place(TestApp app, SceneItem item) => Dragging.DragFromTo(app, item.ItemImage.Position, item.ItemImageTargetPosition).Wait(0.6);

    private TestApp Open(SilhouettesTable table)
    {
        var app = TestApp.Bare(table.Build(out controller));
        // The task is started only if the scene could be set up, so a picture that is refused
        // leaves the controller without a running task.
        if (controller.InitializeSilhouettesScene())
            controller.InitializeTask();
        return app;
    }

    private sealed class Ear(Action<SilhouettesSceneEvent> heard) : Component, Velmo.Common.IEventListener<SilhouettesSceneEvent>
    {
        public void OnEvent(SilhouettesSceneEvent data)
        {
            if (data.Type == ESilhouettesSceneEventType.ReleaseNearWrongSilhouette)
                heard(data);
        }

        protected override void OnCreated() => Velmo.Common.Listening.Listen(this);
    }
}
