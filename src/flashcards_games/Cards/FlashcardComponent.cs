namespace Velmo.Joyloft.Flashcards;

/// <summary>Base of the parts of a card that follow its controller, which they find on their own object or above it.</summary>
public abstract class FlashcardComponent : Component
{
    public AFlashcardController FlashcardController { get => field ??= Above<AFlashcardController>(); set; }

    public AFlashcardView FlashcardView { get => field ??= Above<AFlashcardView>(); set; }

    protected override void OnCreated()
    {
        Follow(FlashcardController.OnRefresh, OnFlashcardRefresh);
        Follow(FlashcardController.OnShow, OnFlashcardShow);
        Follow(FlashcardController.OnHide, OnFlashcardHide);
    }

    protected virtual void OnFlashcardRefresh(AFlashcardController controller)
    {
    }

    protected virtual void OnFlashcardShow(AFlashcardController controller)
    {
    }

    protected virtual void OnFlashcardHide(AFlashcardController controller)
    {
    }

    /// <summary>Listens for as long as this component lives: an animated picture can be replaced while its card stays.</summary>
    protected void Follow(FlashcardEditorEvent signal, Action<AFlashcardController> handler)
    {
        signal.Add(handler);
        WhenDestroyed(() => signal.Remove(handler));
    }

    private T Above<T>()
        where T : class => Owner.FindAbove<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} above {Owner}.");
}
