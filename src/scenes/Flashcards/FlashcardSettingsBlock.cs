/*
 * Builds the switches for the word cards and hands each one to the settings component under its
 * own property. The rows give the order on the screen, while the component knows the toggles by
 * reference, so rows can be reordered without touching the wiring. Any toggle that changes calls
 * the same handler on the component.
 */
using Velmo.Joyloft.Flashcards;
using static Velmo.Joyloft.Screens.ParentsRows;

namespace Velmo.Joyloft.Screens;

/// <summary>The word cards' block in the parents' area. The sounds are listed in the order in which a card plays them.</summary>
internal static class FlashcardSettingsBlock
{
    /// <summary>
    /// The start of the text keys; a row adds its id, as in
    /// "Velmo.Joyloft.Flashcards.Settings.AutoPlay".
    /// </summary>
    private const string Text = "Velmo.Joyloft.Flashcards.Settings.";

    public static SceneObject Build()
    {
        // One instance serves both the row and the component below.
        var language = new ParentsZoneDialogFlashcardSettingsBlockLanguageDropdown();
        var rows = new SceneObject[]
        {
            LanguageRow("Card language", Text + "Language", language),
            Option("AutoPlay", out var autoPlay),
            Option("PlayFirstLetter", out var playFirstLetter),
            Option("PlayPronunciation", out var pronunciation),
            Option("PlaySyllables", out var syllables),
            Option("PlaySpelling", out var spelling),
            Option("ShowFirstLetter", out var showFirstLetter),
            Option("ShowPhotos", out var photos),
        };
        var block = new ParentsZoneDialogFlashcardSettingsBlock
        {
            LanguageDropdown = language,
            SliderAutopPlay = autoPlay,
            SliderPlayWordFirstLetter = playFirstLetter,
            SliderPlayWordPronunciation = pronunciation,
            SliderPlayWordSyllables = syllables,
            SliderPlaySpelling = spelling,
            SliderShowWordFirstLetter = showFirstLetter,
            SliderShowPhotos = photos,
        };

        var card = Block("Word cards", Text + "Heading", block, rows);
        // The toggles are found through the finished card, so a new switch is connected without a
        // line here, but it still needs its property above.
        foreach (var toggle in card.FindAllBelow<Toggle>())
            toggle.Changed.Add(_ => block.OnValueChaged());

        return card.With(new ActivityConfigurationFlashcards(), new FlashcardDisplayConfigurationManager());
    }

    private static SceneObject Option(string id, out Toggle toggle) => SwitchRow(id, Text + id, out toggle);
}
