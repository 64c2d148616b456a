/*
 * Browses flashcards as a child would, by taps, keys and swipes, and checks the card shown, the
 * sounds, the layout and the clean-up of bundles. Shipped sets are opened through TestApp, while
 * CardRuns opens the scene with chosen languages, options or cards, or with no configuration.
 * Settle waits out a slide or camera move; reading Card needs that, as it fails when two cards
 * exist during a slide. Tests of movement leave the wait out on purpose and act halfway.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.Screens;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Tests.Flashcards;

public sealed class FlashcardBrowsingTests
{
    [Fact]
    public void A_child_walks_to_a_set_browses_round_both_ends_and_goes_back()
    {
        using var app = TestApp.Start().WalkTo("farm");
        Assert.False(app.CanReach("Next") || app.Has("Languages/English") || app.Has("Print"));

        // Cow is the first card and cat the last, so Previous and then Next cross both ends.
        // Key.Down on the grid reopens the card shown last, here pig.
        Assert.Equal(("cow", ""), (app.OpenCard("cow").Card.MainText, app.Card.SecondaryText));
        Assert.Equal("cat", app.Tap("Previous").Settle().Card.MainText);
        Assert.Equal("cow", app.Tap("Next").Settle().Card.MainText);
        Assert.Equal("pig", app.Press(Key.Right).Settle().Card.MainText);
        Assert.True(app.Tap("To grid").Settle().IsOnGrid);
        Assert.Equal("pig", app.Press(Key.Down).Settle().Card.MainText);
        Assert.Equal("cow", app.Press(Key.Left).Settle().Card.MainText);

        app.Tap("Back").Arrive(Scenes.AppMainMenu);
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
    }

    [Fact]
    public void Leaving_for_the_grid_in_mid_slide_is_silent_and_still_lets_a_card_open()
    {
        using var app = TestApp.Open("farm").OpenCard("cow");

        // Up comes 0.1 s into the slide from cow to pig. The sounds are forgotten after the slide
        // starts, so pig must not speak on arriving, though it is the card that remains.
        app.Press(Key.Right).ForgetSounds().Wait(0.1).Press(Key.Up).Wait(2);
        Assert.Empty(app.Spoken);
        Assert.Equal("pig", app.Card.MainText);

        Assert.Equal("duck", app.OpenCard("duck").Card.MainText);
        Assert.True(app.CanReach("Picture"));
    }

    [Fact]
    public void The_next_card_comes_from_the_right_and_requests_on_the_way_are_ignored()
    {
        using var app = TestApp.Open("farm");

        // This Right falls into the move from grid to card and must be ignored. Had it counted,
        // the next one would lead from pig to rooster and not from cow to pig.
        app.Tap("cow").Press(Key.Right).Settle();
        app.Press(Key.Right).Press(Key.Right).Press(Key.Left);

        Assert.True(app.Cards.CurrentFlashcardController!.Position.X < 0 && app.Cards.TransitionToFlashcardController!.Position.X > 0);
        Assert.Equal("pig", app.Settle().Card.MainText);
    }

    /// <summary>
    /// Distances are in inches, with y upwards; null stands for the grid. The last three rows each
    /// break one rule against a 1.5 inch swipe in 0.2 s: too short at 0.9, too slow at 1.1 s, and
    /// diagonal.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 0.4f, 0.2, "rooster")]
    [InlineData(1.5f, 0, 0.2, "cow")]
    [InlineData(0, -1.5f, 0.2, null)]
    [InlineData(0, 1.5f, 0.2, "pig")]
    [InlineData(-0.9f, 0, 0.2, "pig")]
    [InlineData(-1.5f, 0, 1.1, "pig")]
    [InlineData(-1.5f, -1.5f, 0.2, "pig")]
    public void A_swipe_must_be_long_quick_and_straight_and_is_never_a_tap_on_the_picture(float x, float y, double seconds, string? shown)
    {
        // Without autoplay a card is silent until its picture is tapped, so any speech would
        // betray a swipe taken for a tap.
        using var app = CardRuns.OfSet("farm", new() { AutoPlay = false }).OpenCard("pig");

        app.Swipe(x, y, seconds);

        Assert.Equal(shown, app.IsOnGrid ? null : app.Card.MainText);
        Assert.Empty(app.Spoken);
    }

    [Fact]
    public void A_swipe_up_over_a_miniature_opens_the_last_card_and_not_that_one()
    {
        using var app = TestApp.Open("farm");
        var goose = app.PointOf("goose");

        // The drag passes over goose from 60 below to 60 above. No card has been opened yet, so
        // the last card is the first one, cow.
        app.Drag(goose - new Vector2(0, 60), goose + new Vector2(0, 60)).Settle();

        Assert.Equal("cow", app.Card.MainText);
    }

    /// <summary>
    /// Positions are in cells from the middle of the grid. Seven cards make rows of 3, 3 and 1,
    /// with the last at x = 0; ten make 4, 4 and 2, where the first column is at -1.5 and the last
    /// card at 0.5.
    /// </summary>
    [Theory]
    [InlineData(7, -1, 0)]
    [InlineData(9, -1, 1)]
    [InlineData(10, -1.5f, 0.5f)]
    public void The_grid_takes_a_fourth_column_from_ten_cards_and_centres_a_short_last_row(int count, float firstColumn, float lastColumn)
    {
        using var app = CardRuns.OfCards(Enumerable.Range(0, count).Select(i => new Flashcard { Id = $"card {i}" }));

        var cells = app.Cards.FlashcardMiniatureViews.ConvertAll(miniature => (miniature.Position / miniature.Size).XY);

        Assert.Equal((new Vector2(firstColumn, 1), new Vector2(lastColumn, -1)), (cells[0], cells[^1]));
    }

    [Fact]
    public void At_4_to_3_a_full_grid_and_every_control_are_in_view_and_clear_of_each_other()
    {
        using var app = CardRuns.OfSet("farm", null, Language.English, Language.Polish, Language.Russian).Resize(1024, 768);
        // Just inside the tile's corners, which are at 0.5 in its own space. A hit on something
        // else there means that a control or neighbour covers the tile.
        Vector3[] corners = [new(-0.44f, -0.44f, 0), new(-0.44f, 0.44f, 0), new(0.44f, -0.44f, 0), new(0.44f, 0.44f, 0)];

        Assert.Equal(12, app.Cards.FlashcardMiniatureViews.Count);
        foreach (var tile in app.Cards.FlashcardMiniatureViews.Select(miniature => miniature.Owner))
            Assert.All(corners, corner => Assert.Same(tile, HitTest.ObjectAt(Camera.Required.WorldToScreen(tile.ToWorld(corner).XY))));

        app.OpenCard("cow");
        string[] controls = ["Back", "To grid", "Previous", "Next", "Languages/English", "Languages/Russian"];
        var card = Rect.Around(View.Size / 2, CardTemplate.Size * 100 * View.Scale);
        Assert.All(controls, name => Assert.True(app.CanReach(name) && !app.Object(name).Box.ScreenRect.Overlaps(card), name));
    }

    [Fact]
    public void At_16_to_9_the_grid_the_card_and_the_waiting_cards_are_out_of_each_others_view()
    {
        using var app = TestApp.Open("farm").Resize(1920, 1080).OpenCard("cow").Wait(5);
        var (cards, card) = (app.Cards, app.Card.Owner);
        // The picture with both card and grid hidden is the measure: with the grid back and the
        // card at either waiting place, the capture must match it pixel for pixel.
        var alone = Without(card, cards.FlashcardMiniaturesParent);

        cards.FlashcardMiniaturesParent.IsActive = true;
        foreach (var wing in new[] { cards.FlashcardAppearPlaceLeft, cards.FlashcardAppearPlaceRight })
        {
            (card.Position, card.IsActive) = (wing.Position, true);
            Assert.True(alone.SequenceEqual(app.Capture().Data), wing.Name);
        }

        card.Position = cards.FlashcardsCenter.Position;
        // Captured before Without hides the card, so equal pictures prove that the card at the
        // centre is not visible from the grid.
        var grid = app.Press(Key.Up).Wait(1).Capture().Data;
        Assert.True(grid.SequenceEqual(Without(card)));

        // Leaves the objects hidden, so the caller has to show them again.
        Pixel[] Without(params SceneObject[] hidden)
        {
            Array.ForEach(hidden, each => each.IsActive = false);
            return app.Capture().Data;
        }
    }

    [Fact]
    public void The_language_panel_changes_the_grid_and_the_card_and_only_a_real_change_speaks()
    {
        // With the spelling sound off, a change of language speaks three clips in order: first
        // letter, word, syllables.
        using var app = CardRuns.OfSet("farm", new() { PlaySpellingSound = false }, Language.Polish, Language.Russian).OpenCard("rooster");
        Assert.Equal(("kogut", "ko-gut"), (app.Card.MainText, app.Card.SecondaryText));

        app.ForgetSounds().Tap("Russian").Wait(6);

        var rooster = app.Cards.CurrentFlashcard;
        // Alphabets follow the order of the languages given, so index 1 is Russian.
        var letter = app.Cards.Alphabets[1].GetLetterSound('п', Language.Unknown);
        Assert.Equal([letter!, rooster.GetPronunciationSound(Language.Russian)!, rooster.GetSyllablesSound(Language.Russian)!], app.Spoken);
        Assert.Equal(("петух", "корова"), (app.Card.MainText, app.Find<FlashcardMiniatureView>("cow").Text));
        Assert.Equal([false, true], app.FindAll<FlashcardLanguagePanelButton>().Select(button => button.IsSelected));
        Assert.Empty(app.ForgetSounds().Tap("Russian").Wait(1).Spoken);

        // Polish is chosen while the next card is still sliding in, and that card must take it on
        // too.
        Assert.Equal("kurczątko", app.Press(Key.Right).Tap("Polish").Settle().Card.MainText);
    }

    [Fact]
    public void Without_a_run_configuration_the_scene_logs_stays_idle_and_back_works()
    {
        using var app = CardRuns.Of(null).ExpectLog("without a run configuration");

        // Each of these would open or turn a card if there were one.
        app.Press(Key.Down).Press(Key.Right).Swipe(0, 2);

        Assert.True(app.IsOnGrid);
        app.Tap("Back").Arrive(Scenes.AppMainMenu);
    }

    /// <summary>
    /// One bundle for the set, one for a card in it and one for the alphabet, so loading fails at
    /// different stages with others possibly loaded already.
    /// </summary>
    [Theory]
    [InlineData("flashcards/sets/farm")]
    [InlineData("flashcards/cards/duck/en")]
    [InlineData("education/alphabets/en")]
    public void A_truncated_bundle_ends_in_the_error_dialog_with_nothing_left_loaded(string damaged)
    {
        // The damage is done to a temporary copy, and the app is pointed at it, so the real assets
        // stay whole.
        var assets = Directory.CreateTempSubdirectory("joyloft-assets-").FullName;
        foreach (var file in Directory.GetFiles(Repository.Assets, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(assets, Path.GetRelativePath(Repository.Assets, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.WriteAllBytes(Path.Combine(assets, damaged), File.ReadAllBytes(Path.Combine(assets, damaged))[..100]);
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { AssetFolder = assets });

        app.WalkToTile("farm").Tap("Tiles/farm").WaitUntil(() => app.FindAll<DialogView>().Count > 0);

        // Cut inside its index, a bundle does not open at all; cut after it, its entries from the cut on are lost.
        app.ExpectLog(app.HasLogged("Cannot open the bundle") ? "Cannot open the bundle" : "damaged or cut short");

        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void The_grid_and_a_card_at_rest_are_not_redrawn()
    {
        using var app = TestApp.Open("farm").Wait(1);
        // Draws whatever is pending and ignores the answer; only the call a second later tells
        // whether the scene is still changing.
        app.DrawIfChanged();
        Assert.False(app.Wait(1).DrawIfChanged());

        app.OpenCard("cow").Wait(1).DrawIfChanged();
        Assert.False(app.Wait(1).DrawIfChanged());
    }
}
