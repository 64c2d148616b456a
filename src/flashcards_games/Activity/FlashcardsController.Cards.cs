/*
 * Spawns the flashcard on view and replaces it with another. The other Show methods go through
 * ShowFlashcard, which either slides the new card in while the old one leaves or, when no card is
 * being viewed, puts it straight in the centre and starts the change of State. FlashcardState is
 * Transition during a slide and blocks further requests until FinishFlashcardTransition resets it.
 */
namespace Velmo.Joyloft.Flashcards;

// The open card, and the slide from one card to another.
public sealed partial class FlashcardsController
{
    public enum EFlashcardState
    {
        Flashcard,
        Transition,
    }

    public required SceneObject FlashcardsCenter { get; init; }

    public required SceneObject FlashcardAppearPlaceLeft { get; init; }

    public required SceneObject FlashcardAppearPlaceRight { get; init; }

    /// <summary>The seconds that a slide takes.</summary>
    public float FlaschardTransitionAnimationDuration { get; init; } = 0.5f;

    /// <summary>
    /// Moves to the new card when a slide starts, whereas CurrentFlashcardController stays the
    /// leaving card until the slide ends.
    /// </summary>
    public int CurrentFlashcardIndex { get; private set; }

    public Flashcard CurrentFlashcard => Flashcards[CurrentFlashcardIndex];

    public EFlashcardState FlashcardState { get; private set; }

    public AFlashcardController? CurrentFlashcardController { get; private set; }

    /// <summary>The card that is sliding in.</summary>
    public AFlashcardController? TransitionToFlashcardController { get; private set; }

    private bool IsCardAtRest => State == EState.Flascards && FlashcardState == EFlashcardState.Flashcard;

    public void ShowNextFlascard()
    {
        if (State == EState.Flascards)
            ShowFlashcard(CurrentFlashcardIndex + 1, direction: -1);
    }

    public void ShowPreviousFlashcard()
    {
        if (State == EState.Flascards)
            ShowFlashcard(CurrentFlashcardIndex - 1, direction: 1);
    }

    /// <summary>From the grid, goes back to the card that was open last.</summary>
    public void ShowLastFlashcard()
    {
        if (State == EState.FlashcardSelectionMenu)
            ShowFlashcard(CurrentFlashcardIndex, direction: 0);
    }

    public void ShowFlashcard(Flashcard flashcard) => ShowFlashcard(GetFlashcardPosition(flashcard), direction: 0);

    /// <param name="pos">Beyond either end of the set it goes round to the other.</param>
    /// <param name="direction">The way the cards slide: negative is to the left.</param>
    public void ShowFlashcard(int pos, int direction)
    {
        // A request during a slide is dropped, not queued. With an empty set there is no index
        // that CurrentFlashcard could read.
        if (FlashcardState == EFlashcardState.Transition || FlashcardCount == 0)
            return;

        // With 5 cards, 5 becomes 0 and -1 becomes 4. An overshoot lands on the end card and is
        // not counted round: 7 also gives 0.
        CurrentFlashcardIndex = pos < 0 ? FlashcardCount - 1 : pos < FlashcardCount ? pos : 0;
        var card = GetFlashcardViewTemplate(CurrentFlashcard).Spawn(FlashcardsCenter).RequireBelow<AFlashcardController>();
        card.Initialize(CurrentFlashcard, RunConfiguration.FlashcardDisplayConfiguration ?? new(), Language);

        if (State == EState.Flascards && CurrentFlashcardController is { } leaving)
        {
            // With direction -1 the new card comes from the right and the old one goes out to the
            // left; with 1 it is the reverse.
            card.Position = (direction < 0 ? FlashcardAppearPlaceRight : FlashcardAppearPlaceLeft).Position;
            StartRoutine(FlashcardTransitionRoutine(leaving, card, direction));
            return;
        }

        MakeCurrent(card);
        if (State != EState.Flascards)
            State = EState.TransitionToFlascards;
    }

    public void SwapFlashcardContent()
    {
        if (IsCardAtRest)
            CurrentFlashcardController?.SwapContent();
    }

    private IEnumerable<Wait> FlashcardTransitionRoutine(AFlashcardController leaving, AFlashcardController coming, int direction)
    {
        leaving.OnFlashcardHide();
        (TransitionToFlashcardController, FlashcardState) = (coming, EFlashcardState.Transition);

        // The starts are fixed here, as both positions change during the slide; the goals are read
        // anew in each step.
        var (leavingFrom, comingFrom) = (leaving.Position, coming.Position);
        var exit = direction <= 0 ? FlashcardAppearPlaceLeft : FlashcardAppearPlaceRight;
        yield return Wait.For(Over(FlaschardTransitionAnimationDuration, share =>
        {
            leaving.Position = Maths.Lerp(leavingFrom, exit.Position, share);
            coming.Position = Maths.Lerp(comingFrom, FlashcardsCenter.Position, share);
        }));

        // The card is current, centred and at rest before it is told that it is shown.
        FinishFlashcardTransition();
        coming.OnFlashcardShow();
    }

    private void FinishFlashcardTransition()
    {
        if (TransitionToFlashcardController is { } coming)
            MakeCurrent(coming);

        (TransitionToFlashcardController, FlashcardState) = (null, EFlashcardState.Flashcard);
    }

    private void MakeCurrent(AFlashcardController card)
    {
        // Destroys the old card's object, so the card passed in must not be the current one
        // already.
        CurrentFlashcardController?.Owner.Destroy();
        CurrentFlashcardController = card;
        card.Position = FlashcardsCenter.Position;
    }
}
