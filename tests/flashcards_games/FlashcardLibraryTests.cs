/*
 * Checks card content from both ends: the shipped bundles as the loader returns them, and small
 * YAML sources as the builder turns them into bundles. LoaderBench loads cards, sets and alphabets
 * and answers with an error and a value, of which both can be present after a partial load. Its
 * Plant method puts an existing bundle under another path to provoke failures, and its root must
 * be assigned to the configuration before loading. ContentFolder plays the same part for the
 * builder, holding sources that are read when speech is listed or the build runs.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Tests.ActivityFramework;
using Velmo.Joyloft.Tests.ContentBuilding;
using Language = Velmo.Platform.Language;

namespace Velmo.Joyloft.Tests.Flashcards;

public sealed class FlashcardLibraryTests
{
    /// <summary>A card of one syllable in English and of several in the other languages.</summary>
    internal const string Cow = """
        - id: cow
          picture: noto:cow
          en: { word: cow, syllables: cow }
          pl: { word: krowa, syllables: kro-wa }
          ru: { word: коро́ва, syllables: ко-ро-ва }
        """;

    [Theory]
    [InlineData("farm", true)]
    [InlineData("wild-animals", true)]
    [InlineData("vehicles", true)]
    [InlineData("music", true)]
    [InlineData("fruit", false)]
    [InlineData("toys", false)]
    public void Every_shipped_card_has_its_pictures_and_can_be_said_and_spelled_in_three_languages(string setId, bool makesSounds)
    {
        using var bench = new LoaderBench();
        var cards = bench.CardSet(setId).Value!.FlashcardIds.ConvertAll(id => bench.Card(id, LoaderBench.AllLanguages).Value!);

        Assert.InRange(cards.Count, 8, 12);
        Assert.All(cards.SelectMany(card => new[] { card.Icon!, card.Image! }), picture => Assert.Equal(picture.Size.X, picture.Size.Y));
        foreach (var language in LoaderBench.AllLanguages)
        {
            var alphabet = bench.Alphabet(AlphabetsConfiguration.Required.GetAlphabetId(language)).Value!;
            Assert.All(cards, card =>
            {
                Assert.InRange(card.GetPronunciationSound(language)!.Length, 0.4, 3);
                // A recording must last at least 0.4 seconds per syllable, so "ко-ро-ва" needs
                // 1.2. A card without syllables must have no such clip at all.
                if (card.GetSyllables(language) is { Length: > 0 } syllables)
                    Assert.InRange(card.GetSyllablesSound(language)!.Length, 0.4 * syllables.Split('-', ' ').Length, 6);
                else
                    Assert.Null(card.GetSyllablesSound(language));
                Assert.Equal(makesSounds, card.GetMainSoundEffect(language) is not null);
                // Spaces and hyphens are not spelled; any other character missing from the
                // alphabet would leave a letter without an entry when the word is spelled out.
                Assert.All(card.GetTitle(language)!.Where(c => c is not (' ' or '-')), c => Assert.NotNull(alphabet.GetLetter(c)));
            });
        }
    }

    [Fact]
    public void Only_the_languages_asked_for_and_available_are_opened()
    {
        using var bench = new LoaderBench();
        // The flag is set on the card from a first load and still holds in the second, which
        // therefore skips the Russian bundle.
        bench.Card("dog").Value!.GetLocalization(Language.Russian)!.IsAssetBundleAvailable = false;
        // Both messages are expected for the one missing language; they differ only in punctuation
        // and a capital letter.
        bench.App.ExpectLog("Flashcard id=dog no localization for lng=German");
        bench.App.ExpectLog("Flashcard id=dog; No localization for lng=German");

        // The capital letter in the id is deliberate: the bundles opened below have lower-case
        // paths.
        var (error, dog) = bench.Card("Dog", Language.German, Language.Russian, Language.Polish);

        Assert.Null(error);
        Assert.Equal(["flashcards/cards/dog/flashcard", "flashcards/cards/dog/pl"], LoaderBench.Opened);
        // The Russian texts are there without the Russian bundle because they come with the card's
        // main bundle; only the sound is missing.
        Assert.Equal(("собака", "со-ба-ка"), (dog!.GetTitle(Language.Russian), dog.GetSyllables(Language.Russian)));
        Assert.Null(dog.GetPronunciationSound(Language.Russian));
        Assert.Null(dog.GetPronunciationSound(Language.German));
        Assert.Equal(PictureMove.Hop, dog.GetMainAssetBundleResource<MovingPicture>("Image")!.Move);
    }

    [Fact]
    public void A_bundle_of_the_wrong_kind_ends_in_the_error_callback_once()
    {
        using var bench = new LoaderBench();
        // A set's bundle is planted where the card is looked up, and the next line does the
        // reverse. Both open without trouble but hold the wrong kind of content.
        ActivityConfigurationFlashcards.Required.FlashcardsAssetBundlesRoot = bench.Plant("flashcards/sets/farm", "dog/flashcard");
        ActivityConfigurationFlashcards.Required.FlashcardSetsAssetBundleRoots = bench.Plant("flashcards/cards/dog/flashcard", "farm");

        Assert.True(bench.Card("dog", Language.English) is (LoadBundleException, null));
        Assert.True(bench.CardSet("farm") is (LoadBundleException, null));
    }

    [Fact]
    public void A_missing_language_bundle_ends_the_load_with_the_card_so_far()
    {
        using var bench = new LoaderBench();
        bench.App.ExpectLog("Cannot open the bundle");
        var paths = ActivityConfigurationFlashcards.Required;
        // Polish is the one left out. Each call returns the root to load from, so assigning it
        // repeatedly is harmless.
        foreach (var name in new[] { "flashcard", "en", "ru" })
            paths.FlashcardsAssetBundlesRoot = bench.Plant($"flashcards/cards/dog/{name}", $"dog/{name}");

        var (error, dog) = bench.Card("dog", LoaderBench.AllLanguages);

        Assert.IsType<LoadBundleException>(error);
        // Russian stays unopened although its bundle was planted: the load stops at the first
        // failure and hands back what it has, here English.
        Assert.Equal([true, false, false], dog!.Localizations.Select(entry => entry.AssetBundle is not null));
    }

    [Fact]
    public void A_card_takes_a_photo_from_the_content_folder()
    {
        // The two leading spaces make the photo one more key of the same YAML entry.
        using var folder = new ContentFolder(new FlashcardRecipe())
            .With("flashcards/farm.yaml", Cow + "\n  photo: cow.jpg")
            .With("pictures/cow.jpg", new Pixels(40, 30).EncodeJpeg(quality: 80));
        // The recordings that the card needs are copied from the repository before the build,
        // under the paths that the builder itself lists.
        foreach (var clip in folder.Builder.ListSpeech())
            folder.With(clip.Path, File.ReadAllBytes(Path.Combine(Repository.Root, "content", clip.Path)));
        folder.Builder.Build();

        using var bench = new LoaderBench(folder.Folders.Assets);

        Assert.Equal(new Vector2(40, 30), bench.Card("cow").Value!.Photo!.Texture.Size);
    }

    [Fact]
    public void Syllables_that_do_not_spell_the_word_stop_the_build()
    {
        using var folder = new ContentFolder(new FlashcardRecipe()).With("flashcards/farm.yaml", Cow.Replace("kro-wa", "kro-va"));

        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.ListSpeech()).Mistakes);

        Assert.Equal((4, "expected the syllables to spell 'krowa'; found 'kro-va'"), (mistake.Place.Line, mistake.Message));
    }
}
