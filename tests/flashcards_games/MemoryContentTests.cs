/*
 * Checks which decks and fields the memory game accepts, how it deals from them, and how it
 * behaves when something is missing or of the wrong kind. Shipped decks are opened by id, while
 * Play builds a deck and field in code and enters the scene with a ready run configuration, which
 * skips bundle loading. The loader and the builder are also run on their own to check the errors
 * they give.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Memory;
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Tests.ContentBuilding;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.MemoryGame;

public sealed class MemoryContentTests
{
    [Theory]
    [InlineData("memory-farm", "memory/decks/farm", "memory/fields/meadow")]
    [InlineData("memory-sea", "memory/decks/sea", "memory/fields/seabed")]
    [InlineData("memory-hide-and-seek", "memory/decks/hide-and-seek")]
    public void A_deck_plays_on_the_default_field_the_one_it_names_or_its_own(string id, params string[] bundles)
    {
        using var app = TestApp.Open(id);

        // The deck's bundle is loaded before the field's. The last deck brings its own field, so a
        // single bundle is expected for it.
        Assert.Equal(bundles, ActivitiesAssetBundlesManager.LoadedBundles.Select(bundle => bundle.Name));
        Assert.Equal([4, 6, 8, 12, 16, 20], app.Game.SizeButtons.Select(button => button.Size));
    }

    [Theory]
    [InlineData("memory/fields/meadow", "memory/fields/meadow", "There is no MemorySO")]
    [InlineData("memory/decks/farm", "memory/decks/sea", "There is no MemoryGamefieldSO")]
    [InlineData("memory/decks/farm", "nowhere", "Can't load assetBundle: nowhere")]
    public void A_bundle_of_the_wrong_kind_or_a_missing_field_ends_in_one_error(string deck, string field, string message)
    {
        var loader = new ActivityLoaderMemory();
        var paths = new ActivityConfigurationMemory { DefaultGamefieldPath = field };
        using var app = TestApp.Bare(new ActivitiesAssetBundlesManager(), paths, loader);
        if (field == "nowhere")
            app.ExpectLog("Cannot open the bundle");

        List<string> answers = [];
        // Each call of the callback adds an answer, so asserting a single one also catches a
        // loader that reports the same failure twice.
        loader.StartRoutine(loader.LoadActivityResources(
            new ActivityMeta { ResourceId = deck }, null, (result, exception) => answers.Add($"{result}: {exception?.Message}")));
        app.Wait(1);

        Assert.StartsWith($"Error: {message}", Assert.Single(answers));
        // In the last two cases the deck has been loaded by the time the field fails, so it has to
        // be released again.
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
    }

    [Fact]
    public void Without_a_run_configuration_the_scene_logs_and_stays_idle_and_back_works()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).ExpectLog("opened without a run configuration");
        // Loading by name alone passes no configuration, so there is nothing to deal, and the
        // buttons pressed next must cope with that.
        SceneNavigation.Required.LoadScene(Scenes.ActivityMemory);

        app.Arrive(Scenes.ActivityMemory).Tap("More").Wait(0.5).Tap("Replay").Wait(0.5);

        Assert.Empty(app.FindAll<MemoryItem>());
        app.Tap("Back").Arrive(Scenes.AppMainMenu);
    }

    [Theory]
    [InlineData(EPairSelectionRule.Linear)]
    [InlineData(EPairSelectionRule.Random)]
    public void A_deck_with_too_few_pairs_deals_all_that_it_has_and_can_be_finished(EPairSelectionRule rule)
    {
        using var app = Play(pairs: 2, size: 12, rule).WaitForDeal();

        // Two pairs make four cards, but the field still lays out all twelve places and leaves
        // eight empty.
        Assert.Equal((4, 12), (app.Game.ActiveItems.Count, app.Game.ActivePlaces.Count));
        foreach (var pair in app.Game.ActiveItemPairs)
            app.Turn(pair.Items).Wait(1);

        Assert.True(app.Game.IsFinished);
    }

    [Theory]
    [InlineData(EPairSelectionRule.Linear, 4)]
    [InlineData(EPairSelectionRule.Random, 10)]
    public void Nine_places_take_four_pairs_in_the_decks_order_and_only_the_random_rule_varies_them(EPairSelectionRule rule, int everDealt)
    {
        using var app = Play(pairs: 10, size: 9, rule);
        var (game, dealt, firstCards) = (app.Game, new HashSet<MemoryItemPair>(), new HashSet<MemoryItem>());

        for (var round = 0; round < 20; round++)
        {
            game.Reset();
            // Nine places hold four whole pairs, so eight cards are dealt and one place stays
            // free.
            Assert.Equal(8, game.ActiveItems.Count);
            // Intersect keeps the order of its first sequence, so equality means that the dealt
            // pairs come from the deck and follow its order.
            Assert.Equal(game.Items.Pairs.Intersect(game.ActiveItemPairs), game.ActiveItemPairs);
            dealt.UnionWith(game.ActiveItemPairs);
            firstCards.Add(game.ActiveItems[0]);
        }

        // Over twenty rounds the linear rule deals only the first four pairs, while the random
        // rule gets round to all ten.
        Assert.Equal([.. game.Items.Pairs.Take(everDealt)], dealt);
        // The first place must see more than four different cards, so the cards are shuffled even
        // when the linear rule deals the same pairs.
        Assert.True(firstCards.Count > 4, "The cards are shuffled.");
    }

    [Fact]
    public void A_field_can_bring_its_own_waits_and_presentation_and_a_deck_can_forbid_other_sizes()
    {
        var heard = 0;
        using var app = Play(pairs: 2, size: 4, EPairSelectionRule.Linear, field =>
        {
            field.ReplaceDefaultSfx = true;
            field.Configuration = new() { DefaultInitializationAnimationShowDuration = 6 };
            // The field's own sound component answers a match one second late and only counts its
            // calls; with the flag above, the default sounds stay out.
            field.Owner.Add(new MemorySfx { PairSuccess = { Delay = 1, Action = { _ => heard++ } } });
        });

        // The cards are shown for six seconds here, so seven seconds in the round is still being
        // set up.
        Assert.True(app.Wait(7).Game.IsInitializing);
        app.WaitForDeal().ForgetSounds().Turn(app.Game.ActiveItemPairs[0].Items).Wait(1);
        Assert.Equal(0, heard);
        app.Wait(1);
        // One matched pair results in two calls.
        Assert.Equal(2, heard);
        Assert.False(app.HasSounded("right"));

        app.Tap("More").Wait(0.5);
        Assert.False(app.Has("Sizes"));
    }

    [Theory]
    [InlineData("startsAt: 8", "expected one of 4, 6; found '8'")]
    [InlineData("startsAt: 4\nfield: moon", "unknown bundle 'memory/fields/moon'")]
    public void The_builder_refuses_a_deck_that_could_not_be_played(string fields, string message)
    {
        using var folder = new ContentFolder(new MemoryRecipe())
            .With("memory/decks/a.yaml", fields + "\nchoose: any\ncover: noto:package\npairs: { a: noto:cow, b: noto:pig, c: noto:dog }");

        Assert.Contains(message, Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.Build()).Mistakes).Message);
    }

    /// <summary>
    /// Starts at the menu so that navigation is running, then enters the game with a deck and field
    /// made in code. The optional action changes each field as it is built, before the game
    /// receives it.
    /// </summary>
    private static TestApp Play(int pairs, int size, EPairSelectionRule rule, Action<MemoryGamefield>? adjust = null)
    {
        var app = TestApp.Start(Scenes.AppMainMenu);
        var blank = new Sprite(Texture.White);
        // All pairs share one blank picture, so the game cannot rely on the images to tell which
        // cards belong together.
        var deck = new MemoryDeck([.. Enumerable.Repeat(blank, pairs)], blank, IsCovered: false);
        var field = new Template("Field", () =>
        {
            // The grids give 4, 9 and 12 places, so a caller has to pass one of these as the size.
            var root = new MemoryField(blank, [new(2, 2), new(3, 3), new(4, 3)]).Build();
            adjust?.Invoke(root.Require<MemoryGamefield>());
            return root;
        });
        var memory = new MemorySO
        {
            Id = "test",
            ItemsTemplate = deck,
            DefaltSize = size,
            PairSelectionRule = rule,
            AllowSizeChange = false,
        };
        var configuration = new MemoryRunConfiguration { Memory = memory, ItemsTemplate = deck, GamefieldTemplate = field };
        SceneNavigation.Required.LoadScene(new Scene(Scenes.ActivityMemory, configuration));
        return app.Arrive(Scenes.ActivityMemory);
    }
}
