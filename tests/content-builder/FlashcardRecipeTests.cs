/*
 * Checks that a word of one syllable, here the English one, yields no syllable text or sound,
 * while longer words in the same card do. One test builds a card with its spoken clips and loads
 * it back as the app would; the other gives phones to the single syllable and expects a mistake.
 */
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Tests.ActivityFramework;
using Velmo.Joyloft.Tests.Flashcards;

namespace Velmo.Joyloft.Tests.ContentBuilding;

public sealed class FlashcardRecipeTests
{
    [Fact]
    public void A_word_of_one_syllable_carries_no_syllables_to_show_or_say()
    {
        using var folder = new ContentFolder(new FlashcardRecipe()).With("flashcards/farm.yaml", FlashcardLibraryTests.Cow);
        var spoken = folder.Builder.ListSpeech();
        // The clips that the recipe asks for are copied from the repository's content under the
        // same paths, between the listing of the speech and the build.
        foreach (var clip in spoken)
            folder.With(clip.Path, File.ReadAllBytes(Path.Combine(Repository.Root, "content", clip.Path)));
        folder.Builder.Build();
        using var bench = new LoaderBench(folder.Folders.Assets);

        var cow = bench.Card("cow", LoaderBench.AllLanguages).Value!;

        Assert.Equal(["kro-wa", "ко-ро-ва"], spoken.Where(clip => clip.Kind == "syllables").Select(clip => clip.Text));
        Assert.Equal(
            [("", false), ("kro-wa", true), ("ко-ро-ва", true)],
            LoaderBench.AllLanguages.Select(language => (cow.GetSyllables(language), cow.GetSyllablesSound(language) is not null)));
    }

    [Fact]
    public void Phones_for_the_syllables_of_a_word_of_one_syllable_stop_the_build()
    {
        using var folder = new ContentFolder(new FlashcardRecipe())
            .With("flashcards/farm.yaml", FlashcardLibraryTests.Cow.Replace("syllables: cow }", "syllables: cow, phones: k aw1 }"));

        // Listing the speech already finds the mistake, so this test needs neither clips nor a
        // build.
        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.ListSpeech()).Mistakes);

        Assert.Equal((3, "expected no phones for a word of one syllable, which has no syllables to say"), (mistake.Place.Line, mistake.Message));
    }
}
