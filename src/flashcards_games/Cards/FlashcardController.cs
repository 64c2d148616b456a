/*
 * Carries a card's data into its view and turns show, hide and tap calls into events, sounds and
 * changes of content. OnInitialize hands over the pictures once and ends in Refresh, which sets
 * the texts and buttons and can be run again, for instance after a change of language. Most
 * methods raise their event first and act afterwards. ShowContent does the reverse, since
 * FlashcardAnimator reads VisibleContent when the event reaches it.
 */
using static Velmo.Joyloft.Flashcards.AFlashcardView;
using static Velmo.Joyloft.Flashcards.FlashcardDisplayConfiguration;

namespace Velmo.Joyloft.Flashcards;

/// <summary>Fills a card's view, answers taps on it and plays its sounds.</summary>
public sealed partial class FlashcardController : AFlashcardController
{
    /// <summary>
    /// Empty when the card has no entry for the language, so callers check the length before they
    /// take a letter.
    /// </summary>
    private string Word => FlashcardLocalization?.Text ?? "";

    private bool OffersPhoto => DisplayConfiguration.ShowPhoto && Flashcard.Photo is not null;

    public override void Refresh()
    {
        // Handlers run before the localization is looked up again, so they still find the previous
        // FlashcardLocalization here.
        OnRefresh.Raise(this);
        FlashcardLocalization = Flashcard.GetLocalization(Language);

        var (view, options) = (FlashcardView, DisplayConfiguration);
        // TextOf gives null for a type that names no text of the card, and the view then keeps
        // what it had. A missing localization gives an empty string instead, which clears the
        // text.
        view.MainText = TextOf(options.MainTextType) ?? view.MainText;
        view.SecondaryText = TextOf(options.SecondaryTextType) ?? view.SecondaryText;
        view.FirstLetterText = options.ShowFirstLetter && Word.Length > 0 ? Word[..1] : "";

        view.SetButtonVisibility(EButton.PlayMainEffect, options.PlayMainEffect && Flashcard.GetMainSoundEffect(Language) is not null);
        view.SetButtonVisibility(EButton.PlayGrammarSounds, options.PlayGrammarSounds);
        // Both buttons depend only on whether a photo is offered, not on which side is visible
        // now.
        view.SetButtonVisibility(EButton.ShowPhoto, OffersPhoto);
        view.SetButtonVisibility(EButton.ShowImage, OffersPhoto);
        view.Refresh();
    }

    public override void OnFlashcardShow()
    {
        OnShow.Raise(this);
        // OnShow is raised in either case, but OnAutoPlay only when the card is to play by itself.
        if (!DisplayConfiguration.AutoPlay)
            return;

        OnAutoPlay.Raise(this);
        if (OnAutoPlayAction == EOnAutoPlayActionType.PlayMainEffect)
            PlayMainEffect();
        else if (OnAutoPlayAction == EOnAutoPlayActionType.PlayGrammarSounds)
            PlayGrammarSounds();
    }

    public override void OnFlashcardHide()
    {
        OnHide.Raise(this);
        StopPlayingSounds();
    }

    public override void OnImageClick()
    {
        ImageClicked.Raise(this);
        if (OnImageClickAction == EOnImageClickActionType.PlayMainEffect)
            PlayMainEffect();
        else if (OnImageClickAction == EOnImageClickActionType.PlayGrammarSounds)
            PlayGrammarSounds();
    }

    public override void OnPhotoClick()
    {
        PhotoClicked.Raise(this);
        ShowImage();
    }

    public override void SwapContent()
    {
        // The check for a photo is made here and not in ShowContent, which takes whatever content
        // it is given.
        if (OffersPhoto)
            ShowContent(VisibleContent == EFlashcardVisibleContent.Photo ? EFlashcardVisibleContent.Image : EFlashcardVisibleContent.Photo);
    }

    public override void ShowContent(EFlashcardVisibleContent content)
    {
        // Asking for the content already visible raises no event.
        if (content == VisibleContent)
            return;

        VisibleContent = content;
        OnDisplayedContentChanged.Raise(this);
    }

    protected override void OnInitialize()
    {
        // A template wins over the still picture, which is then not handed to the view at all.
        var imageObject = Flashcard.ImageObjectTemplate;
        if (imageObject is null)
            FlashcardView.Image = Flashcard.Image;
        else
            FlashcardView.InstantiateImageObject(imageObject);

        FlashcardView.ImageObjectVisibility = imageObject is not null;
        FlashcardView.ImageSpriteVisibility = imageObject is null;
        FlashcardView.Photo = Flashcard.Photo;
        Refresh();
    }

    private string? TextOf(ETextType type) => type switch
    {
        ETextType.Pronunciation => Word,
        ETextType.Syllables => FlashcardLocalization?.Syllables ?? "",
        _ => null,
    };
}
