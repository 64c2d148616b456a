/*
 * Each option is a property over one preference key: reading goes through GetBool, which falls
 * back to a Default property, and writing goes through SetBool, which saves at once. The settings
 * block in the parents' area writes these properties, and CreateDisplayConfigurationInstance
 * copies them into a separate object for a run. The cards' language is kept as a code and worked
 * out anew at every read, from the stored code, the device and the supported localizations.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>
/// Keeps the parents' choices for the cards in the preferences. Its scene also needs an <see cref="ActivityConfigurationFlashcards"/>.
/// </summary>
public sealed class FlashcardDisplayConfigurationManager : Singleton<FlashcardDisplayConfigurationManager>
{
    /// <summary>
    /// Part of every stored key. Changing it, or a suffix below, would make the choices already
    /// stored unreachable, and the defaults would apply again.
    /// </summary>
    public const string PP_PREFIX = "Velmo.Joyloft.Flashcards.FlashcardDisplayConfiguration.";
    public const string PP_KEY_PLAY_FIRST_LETTER = PP_PREFIX + "PlayFirstLetter";
    public const string PP_KEY_SHOW_FIRST_LETTER = PP_PREFIX + "ShowFirstLetter";
    public const string PP_KEY_PLAY_PRONUNCIATION = PP_PREFIX + "PlayPronunciation";
    public const string PP_KEY_PLAY_SYLLABLES = PP_PREFIX + "PlaySyllables";
    public const string PP_KEY_AUTO_PLAY_GRAMMAR_SOUNDS = PP_PREFIX + "AutoPlayGrammarSounds";
    /// <summary>
    /// The stored suffix differs from the constant's name, and from "AutoPlayGrammarSounds" above,
    /// which belongs to AutoPlay.
    /// </summary>
    public const string PP_KEY_PLAY_GRAMMAR_SOUNDS = PP_PREFIX + "AutoGrammarSounds";
    public const string PP_KEY_SHOW_PHOTOS = PP_PREFIX + "ShowPhotos";
    public const string PP_KEY_PLAY_SPELLING = PP_PREFIX + "PlaySpelling";
    public const string PP_KEY_LANGUAGE = PP_PREFIX + "Language";

    /// <summary>
    /// Like the other defaults, counts only while its key holds no value, so a change to it does
    /// not reach a device where the option has been stored.
    /// </summary>
    public bool DefaultPlayFirstLetter { get; init; }

    public bool DefaultShowFirstLetter { get; init; }

    public bool DefaultPlayPronunciation { get; init; } = true;

    public bool DefaultPlaySyllables { get; init; } = true;

    public bool DefaultAutoPlayGrammarSounds { get; init; } = true;

    public bool DefaultPlayGrammarSounds { get; init; } = true;

    public bool DefaultShowPhotos { get; init; } = true;

    public bool DefaultPlaySpelling { get; init; }

    /// <summary>Null until the parents have chosen one.</summary>
    public string? LanguageCode
    {
        get => Preferences.Has(PP_KEY_LANGUAGE) ? Preferences.GetString(PP_KEY_LANGUAGE) : null;
        set
        {
            // Deleting the key, rather than storing an empty text, makes the getter give null
            // again, and the language follows the device once more.
            if (value is null)
                Preferences.Delete(PP_KEY_LANGUAGE);
            else
                Preferences.SetString(PP_KEY_LANGUAGE, value);

            Preferences.Save();
        }
    }

    /// <summary>The language of the cards: the chosen one or else the device's, and English if there are no cards in that.</summary>
    public Language Language
    {
        get
        {
            var chosen = Languages.GetSystemLanguage(LanguageCode, Language.Unknown);
            var wanted = chosen == Language.Unknown ? Device.Language : chosen;
            // The check covers the chosen language as well as the device's. If French is chosen
            // but unsupported, the result is English, even if the device's own language is
            // supported.
            return ActivityConfigurationFlashcards.Required.SupportedLocalizations.Contains(wanted) ? wanted : Language.English;
        }
    }

    public bool PlayFirstLetter
    {
        get => GetBool(PP_KEY_PLAY_FIRST_LETTER, DefaultPlayFirstLetter);
        set => SetBool(PP_KEY_PLAY_FIRST_LETTER, value);
    }

    public bool ShowFirstLetter
    {
        get => GetBool(PP_KEY_SHOW_FIRST_LETTER, DefaultShowFirstLetter);
        set => SetBool(PP_KEY_SHOW_FIRST_LETTER, value);
    }

    public bool PlayPronunciation
    {
        get => GetBool(PP_KEY_PLAY_PRONUNCIATION, DefaultPlayPronunciation);
        set => SetBool(PP_KEY_PLAY_PRONUNCIATION, value);
    }

    public bool PlaySyllables
    {
        get => GetBool(PP_KEY_PLAY_SYLLABLES, DefaultPlaySyllables);
        set => SetBool(PP_KEY_PLAY_SYLLABLES, value);
    }

    public bool AutoPlay
    {
        get => GetBool(PP_KEY_AUTO_PLAY_GRAMMAR_SOUNDS, DefaultAutoPlayGrammarSounds);
        set => SetBool(PP_KEY_AUTO_PLAY_GRAMMAR_SOUNDS, value);
    }

    /// <summary>
    /// The parents' settings block has no switch for this one, so turning its switches leaves the
    /// stored value as it is.
    /// </summary>
    public bool PlayGrammarSounds
    {
        get => GetBool(PP_KEY_PLAY_GRAMMAR_SOUNDS, DefaultPlayGrammarSounds);
        set => SetBool(PP_KEY_PLAY_GRAMMAR_SOUNDS, value);
    }

    public bool ShowPhotos
    {
        get => GetBool(PP_KEY_SHOW_PHOTOS, DefaultShowPhotos);
        set => SetBool(PP_KEY_SHOW_PHOTOS, value);
    }

    public bool PlaySpelling
    {
        get => GetBool(PP_KEY_PLAY_SPELLING, DefaultPlaySpelling);
        set => SetBool(PP_KEY_PLAY_SPELLING, value);
    }

    /// <summary>
    /// Builds a new object at every read, so a caller may change what it gets without touching
    /// another run's options.
    /// </summary>
    public FlashcardDisplayConfiguration DefaultFlashcardDisplayConfigurationInstance => new();

    /// <summary>
    /// A missing key reads as -1 and gives the default. A stored 1 is true, while 0 or any larger
    /// number is false. Thus a stored "off" still wins over a default of true.
    /// </summary>
    public static bool GetBool(string key, bool defValue) => Preferences.GetInt(key, -1) is >= 0 and var stored ? stored == 1 : defValue;

    public static void SetBool(string key, bool value)
    {
        Preferences.SetInt(key, value ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>The options for a new run, as they are stored now.</summary>
    public FlashcardDisplayConfiguration CreateDisplayConfigurationInstance()
    {
        // The text types, the pronunciation and syllables texts and PlayMainEffect have no
        // preference here and keep the values that the class starts with. The rest are
        // overwritten, so a later change in the preferences does not reach this object.
        var options = DefaultFlashcardDisplayConfigurationInstance;
        options.AutoPlay = AutoPlay;
        options.PlayFirstLetterSound = PlayFirstLetter;
        options.ShowFirstLetter = ShowFirstLetter;
        options.PlayPronunciationSound = PlayPronunciation;
        options.PlaySyllablesSound = PlaySyllables;
        options.PlayGrammarSounds = PlayGrammarSounds;
        options.ShowPhoto = ShowPhotos;
        options.PlaySpellingSound = PlaySpelling;
        return options;
    }
}
