namespace Velmo.Joyloft.Flashcards;

/// <summary>Base of what a card's controller fills: its pictures, texts and buttons.</summary>
public abstract class AFlashcardView : Component
{
    public enum EButton
    {
        ShowPhoto,
        ShowImage,
        PlayGrammarSounds,
        PlayMainEffect,
    }

    public AFlashcardController? FlashcardController { get; set; }

    public FlashcardDisplayConfiguration? DisplayConfiguration => FlashcardController?.DisplayConfiguration;

    public abstract Sprite? Image { get; set; }

    /// <summary>The animated picture, if the card has one.</summary>
    public abstract SceneObject? ImageObject { get; set; }

    public abstract Sprite? Photo { get; set; }

    public abstract string MainText { get; set; }

    public abstract string SecondaryText { get; set; }

    public abstract string FirstLetterText { get; set; }

    public abstract bool ImageSpriteVisibility { get; set; }

    public abstract bool ImageObjectVisibility { get; set; }

    public void Initialize(AFlashcardController controller)
    {
        FlashcardController = controller;
        OnInitialize();
    }

    public abstract void InstantiateImageObject(ITemplate template);

    public abstract void SetButtonVisibility(EButton button, bool visible);

    public virtual void Show(EFlashcardVisibleContent content)
    {
    }

    public virtual void PlayMainEffect()
    {
    }

    /// <summary>Runs after the controller has set the texts and buttons.</summary>
    public virtual void Refresh()
    {
    }

    protected virtual void OnInitialize()
    {
    }
}
