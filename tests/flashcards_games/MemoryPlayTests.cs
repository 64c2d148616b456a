/*
 * Plays whole rounds of the memory game and checks what the player sees against the state the game
 * keeps. Turn taps cards, Showing lists those drawn face up and Badged those marked as matched, so
 * drawing and logic are compared at chosen moments. A round first shows its cards and then hides
 * them; WaitForDeal has to pass before taps count. Several tests run on more than one deck,
 * because decks can differ in how their cards are presented and must still follow the same rules.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.Memory;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.MemoryGame;

public sealed class MemoryPlayTests
{
    [Theory]
    [InlineData("memory-farm", 4)]
    [InlineData("memory-hide-and-seek", 6)]
    public void A_round_is_shown_then_hidden_then_matched_and_ends_in_the_dialog_that_deals_again(string id, int size)
    {
        using var app = TestApp.Open(id).Wait(1.2);
        var game = app.Game;
        Assert.Equal(size, app.Showing.Count);

        // These taps fall while the cards are still being shown and must be ignored, which is why
        // nothing is face up after the deal.
        app.Turn(game.ActiveItemPairs[0].Items).WaitForDeal();
        Assert.Empty(app.Showing);

        foreach (var pair in game.ActiveItemPairs)
        {
            Assert.False(game.IsFinished);
            app.ForgetSounds().Turn(pair.Items).Wait(0.6);
            Assert.True(app.HasSounded("right") && app.Has("Sparkle"));
            // The first argument is the set that must be contained, so cards matched earlier may
            // keep their badges.
            Assert.Superset(pair.Items.ToHashSet(), app.Badged);
        }

        app.Wait(1);
        // The confetti is out while the dialog is still on its way, so the end of the round can be
        // seen before Replay covers it.
        Assert.True(game.IsFinished && app.Has("Confetti") && !app.CanReach("Replay"));
        Assert.Single(app.SoundedNames, "fanfare");

        app.WaitUntil(() => app.CanReach("Replay"), seconds: 4).Tap("Replay").WaitForDeal();
        Assert.Equal(size, game.ActiveItems.Count(card => card.State == EMemoryItemState.Invisible));
        Assert.Empty(app.Showing);
        Assert.Empty(app.Badged);
    }

    [Theory]
    [InlineData("memory-sea")]
    [InlineData("memory-hide-and-seek")]
    public void Cards_that_differ_turn_back_and_a_third_counts_only_once_they_have_been_judged(string id)
    {
        using var app = TestApp.Open(id).WaitForDeal();
        var pairs = app.Game.ActiveItemPairs;
        var (first, second, third) = (pairs[0].Item1, pairs[1].Item1, pairs[2].Item1);

        // Tapping the first card again must not turn it back or count as the second choice, and
        // the third card is ignored while two await judgement.
        app.Turn(first, first, second, third).Wait(0.3);
        Assert.Equal([first, second], app.Showing);

        // Taken at the moment of the "wrong" sound: the first card is still turning back, so its
        // tap is lost, while the third opens a new choice.
        app.WaitUntil(() => app.HasSounded("wrong")).Turn(first, third).Wait(1.5);
        Assert.Equal([third], app.Showing);
        Assert.Equal(EMemoryItemState.Invisible, first.State);

        app.Turn(third.Pair!.Item2).Wait(1);
        Assert.Equal([.. third.Pair.Items], app.Badged);
    }

    [Theory]
    [InlineData("memory-sea")]
    [InlineData("memory-hide-and-seek")]
    public void Cards_that_differ_are_drawn_face_down_by_the_time_they_count_as_face_down(string id)
    {
        using var app = TestApp.Open(id).WaitForDeal();
        var pairs = app.Game.ActiveItemPairs;
        var (first, second) = (pairs[0].Item1, pairs[1].Item1);

        // Stops at the first frame in which the state says face down and allows no settling, so
        // the drawing may not lag behind the state.
        app.Turn(first, second).WaitUntil(() => first.State == EMemoryItemState.Invisible);

        Assert.Equal(EMemoryItemState.Invisible, second.State);
        Assert.Empty(app.Showing);
    }

    [Fact]
    public void The_cards_dance_apart_and_in_shape_from_the_last_match_until_the_dialog_and_then_rest()
    {
        using var app = TestApp.Open("memory-fruit").ChooseSize(20);
        var game = app.Game;
        // The first pair is kept back, so that its match ends the round while the dance is being
        // watched.
        foreach (var pair in game.ActiveItemPairs.Skip(1))
            app.Turn(pair.Items).Wait(0.6);

        // The dance moves the body inside the face, not the card itself, so poses and areas are
        // read from there.
        var bodies = game.ActiveItems.Select(card => card.Owner.Children.Single(child => child.Name == "Face").Children[0]).ToList();
        var (start, lastMove, poses) = (Time.Now, 0.0, bodies.Select(Pose).ToList());
        app.Turn(game.ActiveItemPairs[0].Items);
        for (; !ActivityNavigationDialog.Required.IsVisible; app.Step())
        {
            var areas = bodies.ConvertAll(AreaOf);
            // Each card is compared only with those after it, so each pair is checked once per
            // frame and no card against itself.
            for (var i = 0; i < areas.Count; i++)
                Assert.DoesNotContain(areas.Skip(i + 1), other => other.Overlaps(areas[i]));

            Assert.All(bodies, body => Assert.Equal(1, ShapeOf(body), tolerance: 0.001));
            var now = bodies.Select(Pose).ToList();
            // Remembers the time of the latest frame in which any pose changed, measured from just
            // before the last match.
            if (!now.SequenceEqual(poses))
                (lastMove, poses) = (Time.Now - start, now);
        }

        // The last movement must come within 0.1 seconds of the dialog, so the dance may neither
        // stop early nor, by the check below, go on behind it.
        Assert.Equal(Time.Now - start, lastMove, tolerance: 0.1);
        app.Wait(0.5);
        Assert.Equal(poses, bodies.Select(Pose));

        static (Vector3, Quaternion) Pose(SceneObject body) => (body.LocalPosition, body.LocalRotation);

        // Wide over tall, against the card's own proportion.
        static float ShapeOf(SceneObject body)
        {
            // Subtracting the position leaves the scaled axes, whose lengths do not change with
            // rotation. An even scale gives 1; a card squashed to half its height gives 2.
            var (across, up) = (body.ToWorld(Vector3.UnitX) - body.Position, body.ToWorld(Vector3.UnitY) - body.Position);
            return across.Length() / up.Length();
        }

        static Rect AreaOf(SceneObject body)
        {
            // Turns the four corners into world space and takes the upright box around them, so a
            // tilted card claims somewhat more room than it covers.
            var half = MemoryDeck.CardSize / 2;
            Vector3[] corners = [new(-half.X, -half.Y, 0), new(half.X, -half.Y, 0), new(-half.X, half.Y, 0), new(half.X, half.Y, 0)];
            var world = Array.ConvertAll(corners, corner => body.ToWorld(corner).XY);
            return Rect.Between(world.Aggregate(Vector2.Min), world.Aggregate(Vector2.Max));
        }
    }

    [Fact]
    public void A_matched_card_hops_when_tapped_and_is_never_selected()
    {
        using var app = TestApp.Open("memory-farm").WaitForDeal();
        var pair = app.Game.ActiveItemPairs[0];

        app.Turn(pair.Items).Wait(1.5).Turn(pair.Item1);

        Assert.Equal("OnClick", pair.Item1.Owner.Require<Animator>().State);
        Assert.Equal(MemoryController.ESelectionState.NothingSelected, app.Game.Substate);
    }

    [Theory]
    [InlineData("memory-farm")]
    [InlineData("memory-hide-and-seek")]
    public void A_new_round_at_any_moment_of_a_move_shows_every_card_and_then_starts_clean(string id)
    {
        using var app = TestApp.Open(id).WaitForDeal();
        var game = app.Game;

        // Interrupts the move at 12 moments, from frame 0 to frame 66 in steps of 6, each with a
        // matching and a differing pair.
        for (var frames = 0; frames < 70; frames += 6)
        {
            foreach (var isMatch in new[] { true, false })
            {
                // The pairs are looked up afresh each time, because the previous pass started a
                // new round.
                app.Turn(game.ActiveItemPairs[0].Item1, game.ActiveItemPairs[isMatch ? 0 : 1].Item2).Step(frames);
                game.SoftResetTask();
                Assert.Equal(game.Size, app.Wait(1).Showing.Count);

                Assert.Empty(app.WaitForDeal().Showing);
                Assert.Empty(app.Badged);
            }
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Every_size_lies_whole_on_the_screen_clear_of_the_buttons_and_spare_cards_stay_off_it(int width, int height)
    {
        using var app = TestApp.Open("memory-fruit").Resize(width, height).WaitForDeal();
        // The visible area depends on the window's proportions, so it is read after the resize.
        var (game, view) = (app.Game, Camera.Required.VisibleArea);

        // The sizes jump between large and small, so cards have to both join and leave the table.
        // A card is turned before each change to show that a started move does not survive it.
        foreach (var size in new[] { 20, 4, 16, 6, 12, 8 })
        {
            app.Turn(game.ActiveItems[0]).ChooseSize(size);

            Assert.Equal(size, game.ActiveItems.Count);
            Assert.Equal(size, Assert.Single(game.SizeButtons, button => button.SelectionImage.Enabled).Size);
            // Counting the places in the scene shows that those of the previous layout are gone.
            Assert.Equal(size, app.FindAll<MemoryGamefieldItemPlace>().Count);
            Assert.False(ActivityNavigationDialog.Required.IsVisible);
            Assert.Empty(app.Showing);
            // A negative inset enlarges the area, so spare cards must stay 0.4 units clear of the
            // screen's edge.
            Assert.DoesNotContain(game.InactiveItems, card => view.Overlaps(AreaOf(card).Inset(-0.4f)));
            foreach (var card in game.ActiveItems)
            {
                var area = AreaOf(card).Inset(0.01f);
                Vector2[] corners = [area.Min, area.Max, new(area.X, area.Top), new(area.Right, area.Y)];
                // A corner reaches its own card only if it is on the screen and neither a button
                // nor another card lies over it. The small inset keeps the point just inside the
                // edge.
                Assert.All(corners, corner => Assert.Same(card.Owner, HitTest.ObjectAt(Camera.Required.WorldToScreen(corner))));
            }

            // The positions add up to zero only when the layout is centred on the origin.
            Assert.Equal(0, game.ActiveItems.Aggregate(Vector3.Zero, (sum, card) => sum + card.Position).Length(), tolerance: 0.01);
        }

        static Rect AreaOf(MemoryItem card) => Rect.Around(card.Position.XY, card.Owner.Require<BoxCollider>().Size * card.Scale.XY);
    }

    [Fact]
    public void A_size_that_the_field_lacks_is_logged_and_the_round_goes_on()
    {
        using var app = TestApp.Open("memory-farm").WaitForDeal().ExpectLog("no layout for 10 cards");
        var (game, pair) = (app.Game, app.Game.ActiveItemPairs[0]);

        app.Turn(pair.Items);
        // The request comes right after a pair has been turned. As there is no layout for 10, size
        // and configuration stay at 4 and the open pair is still judged and badged.
        game.SoftInitialization(game.RunConfiguration!, 10, initialInitialization: false);
        app.Wait(1);

        Assert.Equal((4, 4, EActivityTaskState.Active), (game.Size, game.RunConfiguration!.Size, game.State));
        Assert.Equal([.. pair.Items], app.Badged);
    }

    [Fact]
    public void Twenty_cards_turning_together_sound_as_one_and_a_waiting_table_is_not_redrawn()
    {
        using var app = TestApp.Open("memory-fruit").ChooseSize(20);

        app.Game.Reset();
        // Twenty cards begin to turn together, yet a single flip may be sounding.
        Assert.Single(app.Step(2).Sounding, sound => sound.Name == "flip");

        // This call takes care of any pending drawing, so the next one reports only changes made
        // during the idle second.
        app.WaitForDeal().DrawIfChanged();
        Assert.False(app.Wait(1).DrawIfChanged());
    }
}
