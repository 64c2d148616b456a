/*
 * Holds the state of one card (its data, language, view and visible side) and leaves drawing,
 * sound and reactions to subclasses. Initialize must run before the card is used: it stores the
 * data, finds the view below the owner, ties the two together and then calls the subclass's
 * OnInitialize. After that, replacing the card or its display configuration redraws at once,
 * whereas a new Language waits for a call to Refresh. The signals are only declared here, and
 * raising them is left to subclasses.
 */
namespace Velmo.Joyloft.Flashcards;

public enum EFlashcardVisibleContent
{
    Image,
    Photo,
}

public sealed class FlashcardEditorEvent : Signal<AFlashcardController>;

/// <summary>Base of what runs one shown card. Its signals let the card's template add movement and sounds of its own.</summary>
public abstract class AFlashcardController : Component
{
    public enum EOnImageClickActionType
    {
        PlayMainEffect,
        PlayGrammarSounds,
        Custom,
    }

    public enum EOnAutoPlayActionType
    {
        PlayMainEffect,
        PlayGrammarSounds,
        Custom,
    }

    public EOnImageClickActionType OnImageClickAction { get; set; } = EOnImageClickActionType.PlayGrammarSounds;

    public EOnAutoPlayActionType OnAutoPlayAction { get; set; } = EOnAutoPlayActionType.PlayGrammarSounds;

    /// <summary>
    /// Reading this before Initialize has found the view throws, as do Flashcard and
    /// DisplayConfiguration before they are set.
    /// </summary>
    public AFlashcardView FlashcardView { get => field ?? throw NotInitialized(); set; }

    public Flashcard Flashcard { get => field ?? throw NotInitialized(); set => Replace(ref field, value); }

    /// <summary>Null when the card does not have the language.</summary>
    public Flashcard.Localization? FlashcardLocalization { get; set; }

    public FlashcardDisplayConfiguration DisplayConfiguration { get => field ?? throw NotInitialized(); set => Replace(ref field, value); }

    /// <summary>A change shows after <see cref="Refresh"/>.</summary>
    public Language Language { get; set; } = Language.Unknown;

    /// <summary>
    /// Starts as Image, the enum's zero value. Only subclasses can change it, so outside callers go
    /// through ShowContent or SwapContent.
    /// </summary>
    public EFlashcardVisibleContent VisibleContent { get; protected set; }

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public FlashcardsController? FlashcardsController => FlashcardsController.Instance;

    public FlashcardEditorEvent OnRefresh { get; } = [];

    public FlashcardEditorEvent OnShow { get; } = [];

    public FlashcardEditorEvent OnAutoPlay { get; } = [];

    public FlashcardEditorEvent OnHide { get; } = [];

    public FlashcardEditorEvent OnPlayMainEffect { get; } = [];

    public FlashcardEditorEvent OnPlayMainSoundEffect { get; } = [];

    public FlashcardEditorEvent OnPlayGrammarSounds { get; } = [];

    public FlashcardEditorEvent OnDisplayedContentChanged { get; } = [];

    public FlashcardEditorEvent ImageClicked { get; } = [];

    public FlashcardEditorEvent PhotoClicked { get; } = [];

    public void Initialize(Flashcard flashcard, FlashcardDisplayConfiguration displayConfiguration, Language language)
    {
        (Flashcard, DisplayConfiguration, Language) = (flashcard, displayConfiguration, language);
        // Setting Language later does not repeat this lookup.
        FlashcardLocalization = flashcard.GetLocalization(language);
        FlashcardView = Owner.RequireBelow<AFlashcardView>();
        // Comes after the data is stored, because the view reads its DisplayConfiguration through
        // this controller and its own OnInitialize may already need it.
        FlashcardView.Initialize(this);
        // Runs last, so a subclass finds the card, the localization and the view in place.
        OnInitialize();
    }

    public void ShowImage() => ShowContent(EFlashcardVisibleContent.Image);

    public void ShowPhoto() => ShowContent(EFlashcardVisibleContent.Photo);

    public abstract void SwapContent();

    public abstract void ShowContent(EFlashcardVisibleContent content);

    /// <summary>The card has come fully into view.</summary>
    public abstract void OnFlashcardShow();

    /// <summary>The card starts to leave.</summary>
    public abstract void OnFlashcardHide();

    public abstract void Refresh();

    public abstract void OnImageClick();

    public abstract void OnPhotoClick();

    /// <summary>The thing's own sound, and the movement that goes with it.</summary>
    public abstract void PlayMainEffect();

    public abstract void PlayMainSoundEffect();

    /// <summary>The word sounds that the options ask for, one after another.</summary>
    public abstract void PlayGrammarSounds();

    public abstract void PlayFirstLetterSound();

    public abstract void PlayPronunciationSound();

    public abstract void PlaySpellingSound();

    public abstract void PlaySyllablesSound();

    protected abstract void OnInitialize();

    private static InvalidOperationException NotInitialized() => new("The card has not been initialized.");

    private void Replace<T>(ref T? slot, T value)
        where T : class
    {
        // Exchange stores the new value and returns the old one. On the first assignment the old
        // one is null, so nothing is drawn while Initialize is still filling a card that has no
        // view yet. Any later assignment, even of the same object, calls Refresh, which already
        // sees the new value.
        if (Interlocked.Exchange(ref slot, value) is not null)
            Refresh();
    }
}
