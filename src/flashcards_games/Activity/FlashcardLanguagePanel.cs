/*
 * Offers a choice of language for the flashcards. Initilize spawns one button per language; a
 * click goes from the button to the panel, which passes the language to FlashcardsController and
 * then marks the matching button as selected. The mark is the active state of an object on the
 * button, with no field beside it.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>A button for each language of a run that has several.</summary>
public sealed class FlashcardLanguagePanel : Singleton<FlashcardLanguagePanel>
{
    private readonly List<FlashcardLanguagePanelButton> buttons = [];

    public required SceneObject ButtonRoot { get; init; }

    public required ITemplate ButtonTemplate { get; init; }

    public List<LanguageIcon> LanguageIcons { get; init; } = [];

    /// <summary>
    /// To be called once, as it adds buttons without removing earlier ones. With one language or
    /// none there is nothing to choose, and no button is made.
    /// </summary>
    public void Initilize(Language currentLanguage, IReadOnlyList<Language> languages)
    {
        if (languages.Count < 2)
            return;

        foreach (var language in languages)
        {
            var button = ButtonTemplate.Spawn(ButtonRoot).Named(language.ToString()).RequireBelow<FlashcardLanguagePanelButton>();
            button.Language = language;
            // A language without an entry in LanguageIcons still gets its button, with a null
            // sprite.
            button.Icon = LanguageIcons.Find(entry => entry.Language == language)?.Icon;
            button.IsSelected = language == currentLanguage;
            buttons.Add(button);
        }
    }

    public void OnButtonClick(FlashcardLanguagePanelButton clicked)
    {
        FlashcardsController.Required.SetFlashcardsLanguage(clicked.Language);
        foreach (var button in buttons)
            button.IsSelected = button.Language == clicked.Language;
    }

    public sealed record LanguageIcon(Language Language, Sprite? Icon);
}

/// <summary>One language of the <see cref="FlashcardLanguagePanel"/>. Its object also needs a <see cref="Button"/>.</summary>
public sealed class FlashcardLanguagePanelButton : Component
{
    /// <summary>Shown while the language is the current one.</summary>
    public required SceneObject Selection { get; init; }

    public required Picture IconPicture { get; init; }

    public Language Language { get; set; } = Language.Unknown;

    public bool IsSelected { get => Selection.IsActive; set => Selection.IsActive = value; }

    public Sprite? Icon { get => IconPicture.Sprite; set => IconPicture.Sprite = value; }

    /// <summary>
    /// The handler passes the button itself, so Language is read at the click and may be set after
    /// this.
    /// </summary>
    protected override void OnFirstFrame() =>
        Owner.Require<Button>().Clicked.Add(() => FlashcardLanguagePanel.Required.OnButtonClick(this));
}
