/*
 * Plays the app's own sorting games with the mouse, from the first deal to the replay, and checks
 * a wrong drop and a held picture on the way. Pictures arrive in packs, and the next pack is dealt
 * once the current one is sorted, so the full playthrough alternates between emptying a pack and
 * waiting. Each test taps and waits for the first deal before it reads the active items.
 */
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class SortingGameTests
{
    // A pack flies in for under half a second. The last picture of a pack settles in a quarter, or hops for most of a second, before
    // the next pack flies in.
    private const double DealSeconds = 0.6;
    private const double SettleSeconds = 1.6;

    private static readonly Vector2 Anywhere = new(640, 520);

    [Theory]
    [InlineData("sorting-animal-homes", 3, "3 3 3")]
    [InlineData("sorting-fruit-and-veg", 4, "4 4")]
    [InlineData("sorting-colours", 3, "3 3 3")]
    public void Each_game_plays_to_its_end_with_the_mouse_and_deals_again_from_the_dialog(string id, int places, string packs)
    {
        using var app = TestApp.Open(id).Tap(Anywhere).Wait(DealSeconds);
        var controller = app.Find<ActivitySortingController>();
        Assert.Equal(places, app.FindAll<SelectionBarPlace>().Count);
        var chimeCutIn = false;
        app.FrameEnded += () => chimeCutIn |= app.IsSounding("fanfare") && app.IsSounding("right");

        List<int> dealt = [];
        // Reads ActiveItems afresh for each pack and ends when no new one has come. The limit of 5
        // packs stops a game that keeps dealing from looping forever, and the comparison of pack
        // sizes then fails.
        while (controller.SortingScene!.ActiveItems is { Count: > 0 } pack && dealt.Count < 5)
        {
            dealt.Add(pack.Count);
            // Walks a copy, so sorting a picture may change the active items without breaking the
            // loop.
            foreach (var item in pack.ToList())
            {
                app.ForgetSounds().SortInto(item, item.TargetZone!).Wait(0.1);
                Assert.True(app.HasSounded("pick-up") && app.HasSounded("right") && app.Has("Sparkle"));
            }

            app.Wait(SettleSeconds);
        }

        // Joins the sizes in the order they were dealt: three packs of three give "3 3 3". This
        // checks both the number of packs and the size of each.
        Assert.Equal(packs, string.Join(' ', dealt));
        // The confetti must already be showing while the dialog is still out of reach, which
        // proves that the celebration comes first.
        Assert.True(app.Has("Confetti") && !app.CanReach("Replay"));
        Assert.Single(app.SoundedNames, "fanfare");
        Assert.False(chimeCutIn, "the fanfare began while the last chime still rang");

        app.WaitUntil(() => app.CanReach("Replay"), seconds: SortingScreen.CelebrationSeconds + 1);
        Assert.False(app.Has("Hint"));
        app.Tap("Replay");
        app.WaitUntil(() => controller.SortingScene.ActiveItems.Count > 0 && app.CanReach("Hint"), seconds: 4);
        Assert.All(controller.SortingScene.Items, item => Assert.NotEqual(EItemState.Finalized, item.State));
        app.LeaveActivity();
    }

    [Fact]
    public void A_wrong_drop_wobbles_back_to_the_tray_and_the_hint_points_at_a_picture_in_it()
    {
        using var app = TestApp.Open("sorting-animal-homes").Tap(Anywhere).Wait(DealSeconds);
        var scene = app.Find<ActivitySortingController>().SortingScene!;
        var item = scene.ActiveItems[0];
        // Any zone but the picture's own will do, so this needs a game with at least two zones.
        var wrong = scene.TargetZones.First(zone => zone != item.TargetZone);

        app.ForgetSounds().SortInto(item, wrong).Wait(0.1);
        Assert.True(app.HasSounded("wrong") && !app.HasSounded("right"));
        Assert.Equal(nameof(ESortingActivityEventType.DraggedItemReleaseOverWrongTargetZone), item.Owner.Require<Animator>().State);
        app.Wait(SettleSeconds);
        // The position must equal that of its place exactly, so the flight back has to end on the
        // spot and not just near it.
        Assert.Equal((EItemState.InSelectionBar, item.SelectionBarPlace!.Position), (item.State, item.Position));

        app.ForgetSounds().Tap("Hint").Wait(0.1);
        Assert.True(app.HasSounded("info"));
        Assert.Contains(scene.ActiveItems, shown => shown.Owner.Require<Animator>().State == nameof(ESortingActivityEventType.ShowHint));
    }

    [Fact]
    public void A_held_picture_is_lifted_in_front_allocates_nothing_while_it_moves_and_is_let_down_in_the_tray()
    {
        using var app = TestApp.Open("sorting-animal-homes").Tap(Anywhere).Wait(DealSeconds);
        var item = app.Find<ActivitySortingController>().SortingScene!.ActiveItems[0];
        var picture = item.Owner.FindBelow<SpriteRenderer>()!;
        // Both are read before the press, because holding the picture changes its sorting order
        // and moving it changes its position.
        var (start, resting) = (Dragging.ScreenPoint(item.Position), picture.SortingOrder);
        app.Down(start).Wait(0.5);
        Assert.Equal(resting + 10, picture.SortingOrder);

        // Declared outside the lambda so that a further run would carry on round the circle. A run
        // covers 30 moves, 0.1 radian apart on a radius of 40 around the start, which is just
        // under half a turn. The positions are value types and add no garbage of their own to the
        // measurement.
        var frame = 0;
        var garbage = Garbage.Of(() =>
        {
            for (var end = frame + 30; frame < end; frame++)
                app.MoveTo(start + (new Vector2(MathF.Cos(frame / 10f), MathF.Sin(frame / 10f)) * 40));
        });

        Assert.Equal(0, garbage);
        // Let go where it was picked up, over the tray, so it should return to its place and to
        // its former sorting order.
        app.Up(start).Wait(SettleSeconds);
        Assert.Equal((EItemState.InSelectionBar, resting), (item.State, picture.SortingOrder));
    }
}
