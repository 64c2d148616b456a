namespace Velmo.Joyloft.Flashcards;

/// <summary>Base of a card's small tile in the grid.</summary>
public abstract class AFlashcardMiniatureView : Component
{
    public OnClickEditorEvent OnClick { get; } = [];

    public abstract Vector3 Size { get; set; }

    public abstract Vector3 Position { get; set; }

    public abstract Flashcard? Flashcard { get; set; }

    public abstract Language Language { get; set; }

    /// <summary>Shows the card and the language that were set.</summary>
    public abstract void Refresh();

    public sealed class OnClickEditorEvent : Signal<AFlashcardMiniatureView>;
}
