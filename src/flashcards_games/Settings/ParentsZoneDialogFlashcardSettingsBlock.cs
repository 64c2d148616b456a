/*
 * The block fills its switches from FlashcardDisplayConfigurationManager on the first frame, and
 * OnValueChaged writes them all back. The initialization flag keeps the filling from being taken
 * for a parent's choice. The language goes its own way: the dropdown reads and writes the manager
 * directly, without the block's flag or its switches. A new switch needs a line both in
 * OnFirstFrame and in OnValueChaged.
 */
using Velmo.Kids.ParentsZone;
using LanguageCodes = Velmo.Common.Languages;

namespace Velmo.Joyloft.Flashcards;

/// <summary>The switches for the cards in the parents' area. They hold from the next time that a set is opened.</summary>
public sealed class ParentsZoneDialogFlashcardSettingsBlock : ParentsZoneGUIBlock
{
    private bool initialization;

    public required Toggle SliderPlayWordPronunciation { get; init; }

    public required Toggle SliderPlayWordSyllables { get; init; }

    public required Toggle SliderPlayWordFirstLetter { get; init; }

    public required Toggle SliderShowWordFirstLetter { get; init; }

    public required Toggle SliderAutopPlay { get; init; }

    public required Toggle SliderShowPhotos { get; init; }

    public required Toggle SliderPlaySpelling { get; init; }

    public ParentsZoneDialogFlashcardSettingsBlockLanguageDropdown? LanguageDropdown { get; init; }

    private static FlashcardDisplayConfigurationManager Stored => FlashcardDisplayConfigurationManager.Required;

    /// <summary>Stores all the switches, whichever of them was turned.</summary>
    public void OnValueChaged()
    {
        // While the switches are being filled, those not yet reached still show their initial
        // state. Storing then would overwrite the parents' choices with it.
        if (initialization)
            return;

        // Each assignment saves the preferences. After the first turn of any switch, all seven
        // options have stored values, and their defaults no longer count.
        Stored.PlayPronunciation = SliderPlayWordPronunciation.IsOn;
        Stored.PlaySyllables = SliderPlayWordSyllables.IsOn;
        Stored.PlayFirstLetter = SliderPlayWordFirstLetter.IsOn;
        Stored.ShowFirstLetter = SliderShowWordFirstLetter.IsOn;
        Stored.AutoPlay = SliderAutopPlay.IsOn;
        Stored.ShowPhotos = SliderShowPhotos.IsOn;
        Stored.PlaySpelling = SliderPlaySpelling.IsOn;
    }

    protected override void OnFirstFrame()
    {
        // Must be set before the first switch is touched and cleared only after the last.
        initialization = true;
        SliderPlayWordPronunciation.IsOn = Stored.PlayPronunciation;
        SliderPlayWordSyllables.IsOn = Stored.PlaySyllables;
        SliderPlayWordFirstLetter.IsOn = Stored.PlayFirstLetter;
        SliderShowWordFirstLetter.IsOn = Stored.ShowFirstLetter;
        SliderAutopPlay.IsOn = Stored.AutoPlay;
        SliderShowPhotos.IsOn = Stored.ShowPhotos;
        SliderPlaySpelling.IsOn = Stored.PlaySpelling;
        initialization = false;
    }
}

/// <summary>Chooses the language of the cards, which need not be that of the app.</summary>
public sealed class ParentsZoneDialogFlashcardSettingsBlockLanguageDropdown : SettingsBlockLocalizationDropdown
{
    /// <summary>
    /// The same list that the manager checks a language against, so a language picked from it is
    /// not replaced by English.
    /// </summary>
    public override IReadOnlyList<Language> Languages => ActivityConfigurationFlashcards.Required.SupportedLocalizations;

    public override Language CurrentLanguage
    {
        // Shows the language in effect, so the device's language or English can appear here while
        // no code is stored.
        get => FlashcardDisplayConfigurationManager.Required.Language;
        // Stores a code even if the pick equals the device's language; from then on the cards no
        // longer follow the device. The alias is needed because the Languages property hides the
        // class of that name.
        set => FlashcardDisplayConfigurationManager.Required.LanguageCode = LanguageCodes.GetLanguageCode(value);
    }
}
