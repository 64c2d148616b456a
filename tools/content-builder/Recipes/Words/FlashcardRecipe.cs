/*
 * Turns each file into a set that holds only card ids, and each card into bundles of its own.
 * AddCard makes the card's main bundle and calls AddWord for every language, which checks the
 * word, adds its clips and returns the localization for the card's record.
 */
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>content/flashcards/farm.yaml gives the set's bundle and, for every card, a main bundle and one for each language.</summary>
public sealed class FlashcardRecipe : IRecipe
{
    private const float ImageSide = 512;
    private const float IconSide = 256;

    private static readonly string[] Moves = [.. Enum.GetNames<PictureMove>().Select(name => name.ToLowerInvariant())];

    public void Build(Content content)
    {
        foreach (var file in content.Files("flashcards"))
        {
            var id = content.Define("flashcard set", file.Name, file.Place);
            // Nothing runs here yet: the cards are built when the list of ids is filled below.
            // Going through this query twice would define every card again and fail as a
            // duplicate.
            var cardIds = content.Yaml(file).Items().Select(card => AddCard(content, card));
            content.Bundle($"flashcards/sets/{id.ToLowerInvariant()}", file.Place)
                .AddRecord(id, new FlashcardSet { Id = id, FlashcardIds = [.. cardIds] });
        }
    }

    private static string AddCard(Content content, YamlValue card)
    {
        // The kind is "card" in every set, so an id can be used only once across all the files.
        var id = content.Define("card", card["id"]);
        var folder = $"flashcards/cards/{id.ToLowerInvariant()}";
        var bundle = content.Bundle($"{folder}/flashcard", card.Place);
        // Also lazy: the language bundles are filled when the record below spreads this into its
        // list.
        var localizations = Language.All.Select(language =>
            AddWord(content, content.Bundle($"{folder}/{language.Code}", card.Place), id, language, card[language]));
        bundle.AddRecord(id, new Flashcard { Id = id, Localizations = [.. localizations] });

        var picture = content.Picture(card["picture"]);
        var image = bundle.Add("Image", picture.Fitted(ImageSide, ImageSide));
        bundle.Add("Icon", picture.Fitted(IconSide, IconSide));
        if (card.Optional("photo") is { } photo)
            bundle.Add("Photo", content.Picture(photo));
        if (card.Optional("sound") is { } sound)
            bundle.Add("SoundEffect", content.Sound(sound));
        // The move is written in lower case in the YAML, so parsing has to ignore case to find the
        // enum's name.
        if (card.Optional("moves") is { } moves)
            bundle.AddRecord("Image", new MovingPicture(image, Enum.Parse<PictureMove>(moves.OneOf(Moves), ignoreCase: true)));
        return id;
    }

    // There is no "Spelling" clip: a card spells its word with the letters of the alphabet.
    private static Flashcard.Localization AddWord(Content content, BundleDraft bundle, string id, Language language, YamlValue entry)
    {
        var (word, syllables) = (Stress.Unmarked(entry["word"].Text()), Stress.Unmarked(entry["syllables"].Text()));
        // Only hyphens are ignored, so "ko-gut" matches "kogut", but spaces must agree with the
        // word. Stress marks are already gone from both sides.
        if (Unhyphenated(syllables) != Unhyphenated(word))
            throw entry.Mistake($"expected the syllables to spell '{word}'; found '{syllables}'");

        // Speech takes the entry as written, with its stress marks, and not the cleaned word that
        // is shown.
        bundle.Add("Pronunciation", content.Speech(language, "words", id, entry["word"]));
        var phones = entry.Optional("phones");
        if (IsOneSyllable(syllables))
        {
            // Said or shown once more, it would be the word again.
            if (phones is not null)
                throw phones.Mistake("expected no phones for a word of one syllable, which has no syllables to say");
            // A word of one syllable so gets neither syllables to show nor a "Syllables" clip.
            syllables = "";
        }
        else
        {
            bundle.Add("Syllables", content.Speech(language, "syllables", id, entry["syllables"], phones?.Text()));
        }

        if (entry.Optional("says") is { } says)
            bundle.Add("SoundEffect", content.Speech(language, "says", id, says, entry.Optional("saysPhones")?.Text()));
        return new() { Language = language.AppLanguage, Text = word, Syllables = syllables, IsAssetBundleAvailable = true };
    }

    /// <summary>
    /// A space divides too, so two short words without a hyphen still count as more than one
    /// syllable.
    /// </summary>
    private static bool IsOneSyllable(string syllables) => syllables.IndexOfAny(['-', ' ']) < 0;

    private static string Unhyphenated(string text) => text.Replace("-", "", StringComparison.Ordinal);
}
