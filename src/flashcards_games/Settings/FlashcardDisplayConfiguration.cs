namespace Velmo.Joyloft.Flashcards;

/// <summary>What the cards of one run show and say.</summary>
public sealed class FlashcardDisplayConfiguration
{
    /// <summary>What a line of the card shows. The last two leave the line as its template has it.</summary>
    public enum ETextType
    {
        Pronunciation,
        Syllables,
        Spelling,
        None,
    }

    /// <summary>Whether a card that has a photo may be turned to it.</summary>
    public bool ShowPhoto { get; set; } = true;

    public ETextType MainTextType { get; set; } = ETextType.Pronunciation;

    public ETextType SecondaryTextType { get; set; } = ETextType.Syllables;

    public bool ShowPronunciationText { get; set; } = true;

    public bool ShowSyllablesText { get; set; } = true;

    public bool ShowFirstLetter { get; set; }

    /// <summary>Whether a card offers the button for its thing's own sound.</summary>
    public bool PlayMainEffect { get; set; } = true;

    public bool AutoPlay { get; set; } = true;

    /// <summary>Whether a card offers the button for the word sounds, which the four options below make up.</summary>
    public bool PlayGrammarSounds { get; set; } = true;

    public bool PlayFirstLetterSound { get; set; } = true;

    public bool PlayPronunciationSound { get; set; } = true;

    public bool PlaySyllablesSound { get; set; } = true;

    public bool PlaySpellingSound { get; set; } = true;
}
