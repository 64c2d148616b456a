/*
 * Plays the sorting game on a small table and checks how packs are dealt, dragged, sorted and
 * finished, and how hints and broken scenes are handled. A test calls Open, which builds a
 * SortingTable, keeps its controller in the field and initializes the scene; Scene and the screen
 * helpers depend on that. Time passes through the app's waits, so a test that plays first waits
 * DealSeconds for a pack to lie in the bar. DragTo then moves the pointer, and the asserts read
 * the states of items and controller.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class SortingPlayTests
{
    // The start waits 3 s for a touch, and the first pack then takes half a second to fly in.
    private const double DealSeconds = 3.6;

    /// <summary>
    /// Set by Open through the out parameter of Build, so it is null before that call. xUnit makes
    /// a new instance for each test case, so no controller carries over.
    /// </summary>
    private ActivitySortingController controller = null!;

    private SortingScene Scene => controller.SortingScene!;

    [Fact]
    public void Each_pack_is_dealt_when_the_last_one_is_sorted_and_the_last_pack_ends_the_game()
    {
        using var app = Open(new());

        app.Wait(DealSeconds);
        Assert.Equal(2, Scene.ActiveItems.Count);
        Assert.All(Scene.ActiveItems, item => Assert.Equal(EItemState.InSelectionBar, item.State));
        Assert.Equal(["left", "right"], Scene.ActiveItems.Select(item => item.ItemGroup!.Owner.Name).Order());

        // Two groups of two items on two places make 4 / 2 = 2 packs.
        for (var pack = 0; pack < 2; pack++)
        {
            // ToList keeps the pack as it stands, so the loop does not depend on ActiveItems while
            // sorting changes it.
            foreach (var item in Scene.ActiveItems.ToList())
                DragTo(app, item, item.TargetZone!);
            app.Wait(1);
        }

        Assert.All(Scene.Items, item => Assert.Equal(EItemState.Finalized, item.State));
        // The log comes before the state: a second after the last drop the controller is not yet
        // Finished, and 5.1 s later it is.
        Assert.True(app.HasLogged("Finish"));
        Assert.NotEqual(EActivityTaskState.Finished, controller.State);
        app.Wait(5.1);
        Assert.Equal(EActivityTaskState.Finished, controller.State);
    }

    /// <summary>
    /// At 0.5 s the game is still waiting for a touch; at 3.5 s the first pack is being dealt.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(3.5)]
    public void A_hint_while_the_game_starts_stops_nothing(double after)
    {
        using var app = Open(new());
        app.Wait(after);
        Assert.True(Scene.IsInitializing);

        controller.ShowTaskHint();
        app.Wait(DealSeconds + 1);

        Assert.Equal(2, Scene.ActiveItems.Count);
        Assert.All(Scene.ActiveItems, item => Assert.Equal(EItemState.InSelectionBar, item.State));
        Assert.False(Scene.IsInitializing);
        Assert.Equal(EActivityTaskState.Intialized, controller.State);
    }

    [Fact]
    public void A_hint_during_the_finish_lets_it_end_and_none_is_offered_after()
    {
        // One item per group fills both places once, so sorting this single pack starts the
        // finish.
        using var app = Open(new() { GroupSizes = [1, 1] });
        app.Wait(DealSeconds);
        foreach (var item in Scene.ActiveItems.ToList())
            DragTo(app, item, item.TargetZone!);
        app.Wait(1);

        Assert.True(controller.TaskHintCanBeShown());
        controller.ShowTaskHint();
        app.Wait(5);

        Assert.Equal(EActivityTaskState.Finished, controller.State);
        Assert.False(controller.TaskHintCanBeShown());
    }

    [Fact]
    public void A_drop_on_the_wrong_zone_or_on_nothing_sends_the_item_back_to_its_place()
    {
        using var app = Open(new());
        app.Wait(DealSeconds);
        var item = Scene.ActiveItems[0];
        var place = item.SelectionBarPlace!;
        var wrong = Scene.TargetZones.Single(zone => zone != item.TargetZone);

        DragTo(app, item, wrong);
        Assert.Equal(EItemState.MoveToSelectionBarPlace, item.State);
        app.Wait(0.6);
        Assert.Equal((EItemState.InSelectionBar, place.Position), (item.State, item.Position));

        // The zones are fitted to half size, with centres at x = -2.25 and 2.25 and y = 1, so this
        // point lies between and above them.
        DragTo(app, item, new Vector3(0, 3.5f, 0));
        app.Wait(0.6);
        Assert.Equal((EItemState.InSelectionBar, place.Position), (item.State, item.Position));
    }

    [Fact]
    public void A_drag_that_ends_outside_the_window_or_as_it_loses_focus_drops_the_item()
    {
        using var app = Open(new());
        app.Wait(DealSeconds);
        var item = Scene.ActiveItems[0];

        // Focus is lost while the pointer is still down, over the right zone. One step later the
        // item is IsFinalized, not yet the Finalized that the first test finds after a second.
        app.Down(ScreenPoint(item.Position)).MoveTo(ScreenPoint(item.TargetZone!.Owner.Position)).Wait(0.3).LoseFocus().Step();
        Assert.Equal(EItemState.IsFinalized, item.State);

        // Index 1 works because a sorted item stays in ActiveItems until its pack is replaced.
        var other = Scene.ActiveItems[1];
        app.Down(ScreenPoint(other.Position)).MoveTo(new(-50, 300)).Up(new(-50, 300)).Wait(0.6);
        Assert.Equal(EItemState.InSelectionBar, other.State);
    }

    /// <summary>
    /// Seven random items on three places go as 3, 3 and 1. With one from each group, sizes 3, 2
    /// and 1 give three items, then two once the last group is empty, then one.
    /// </summary>
    [Theory]
    [InlineData(ESelectionBarFillType.RandomItems, new[] { 7 }, 3, "3 3 1")]
    [InlineData(ESelectionBarFillType.OneFromEachGroup, new[] { 3, 2, 1 }, 3, "3 2 1")]
    public void Packs_are_as_large_as_the_fill_type_allows(ESelectionBarFillType fill, int[] groups, int places, string packs)
    {
        using var app = Open(new() { GroupSizes = groups, Places = places, Configure = c => c.SelectionBarFillType = fill });
        app.Wait(DealSeconds);

        List<int> sizes = [];
        // The limit of five ends the loop if packs never run out.
        while (Scene.ActiveItems.Count > 0 && sizes.Count < 5)
        {
            sizes.Add(Scene.ActiveItems.Count);
            foreach (var item in Scene.ActiveItems.ToList())
                item.State = EItemState.Finalized;
            app.Wait(0.6);
        }

        Assert.Equal(packs, string.Join(' ', sizes));
    }

    /// <summary>
    /// A place is 2 wide, halved to 1. A 2 x 4 picture has ratios 0.5 and 0.25, both below 1, so
    /// the smaller one counts; 2 x 1 gives 0.5 and 1, and the larger one counts.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 4, 0.25)]
    [InlineData(0.5, 0.25, 4)]
    public void Fitting_to_a_place_shrinks_what_is_larger_both_ways_and_otherwise_matches_the_larger_ratio(float x, float y, float k)
    {
        using var app = Open(new() { Configure = c => c.ItemScaleToFitSelectionBar = true });
        app.Wait(DealSeconds);
        var item = Scene.ActiveItems[0];

        item.FrameTransform = new SceneObject("Picture") { LocalScale = new(x, y, 1) };
        // Assigning the place to itself runs its setter again, so that the scale is worked out for
        // the new picture.
        item.SelectionBarPlace = item.SelectionBarPlace;

        Assert.Equal(item.InitialScale * k, item.SelectionBarScale);
    }

    [Theory]
    [InlineData("no zones", false, 2, "has no zones")]
    [InlineData("no items", true, 2, "has no items")]
    [InlineData("more groups than places", true, 1, "has 2 groups but only 1 places")]
    public void A_scene_that_breaks_the_rules_is_logged_and_left_empty(string fault, bool zones, int places, string log)
    {
        int[] groups = fault == "no items" ? [0, 0] : [2, 2];
        using var app = Open(new() { WithZones = zones, Places = places, GroupSizes = groups }).ExpectLog($"table cannot be played, as it {log}");

        // Longer than DealSeconds, so a deal would have shown by now.
        app.Wait(4);

        Assert.Null(controller.SortingScene);
        Assert.Empty(app.FindAll<Item>());
        Assert.Equal(EActivityTaskState.Undefined, controller.State);
    }

    private static Vector2 ScreenPoint(Vector3 world) => Camera.Required.WorldToScreen(world.XY);

    private static void DragTo(TestApp app, Item item, TargetZone zone) => DragTo(app, item, zone.Owner.Position);

    /// <summary>
    /// Moves in ten even steps, the last exactly on the target, and rests there for 0.3 s before
    /// the pointer lifts.
    /// </summary>
    private static void DragTo(TestApp app, Item item, Vector3 to)
    {
        var (from, end) = (ScreenPoint(item.Position), ScreenPoint(to));
        app.Down(from);
        for (var step = 1; step <= 10; step++)
            app.MoveTo(Vector2.Lerp(from, end, step / 10f));
        app.Wait(0.3).Up(end);
    }

    private TestApp Open(SortingTable table)
    {
        var app = TestApp.Bare(table.Build(out controller));
        controller.InitializeSortingScene();
        return app;
    }
}
