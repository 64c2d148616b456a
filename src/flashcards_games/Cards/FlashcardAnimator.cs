namespace Velmo.Joyloft.Flashcards;

/// <summary>Tells the card's animator whether the picture or the photo is wanted.</summary>
public sealed class FlashcardAnimator : FlashcardComponent
{
    public const string ShowPhoto = "ShowPhoto";

    public Animator Animator { get => field ??= Owner.Require<Animator>(); set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Follow(
            FlashcardController.OnDisplayedContentChanged,
            card => Animator.SetBoolean(ShowPhoto, card.VisibleContent == EFlashcardVisibleContent.Photo));
    }
}
