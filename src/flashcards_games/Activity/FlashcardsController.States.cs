namespace Velmo.Joyloft.Flashcards;

// Where the camera is: on the grid, on the card, or on its way.
public sealed partial class FlashcardsController
{
    public const float CAMERA_Z_POSITION = Camera.Depth;

    /// <summary>The boolean of the browsing buttons' animators.</summary>
    public const string IsVisible = "IsVisible";

    public enum EState
    {
        FlashcardSelectionMenu,
        Flascards,
        TransitionToFlascards,
        TransitionToFlashcardSelectionMenu,
    }

    /// <summary>The seconds that the camera takes between the grid and the card.</summary>
    public float TransitionAnimationDuration { get; init; } = 0.5f;

    public Animator? ButtonNextFlashcard { get; set; }

    public Animator? ButtonPreviousFlashcard { get; set; }

    public Animator? ButtonReturnToSelectionMenu { get; set; }

    public Vector3 CameraPosition
    {
        get => Camera.Required.Owner.Position;
        set => Camera.Required.Owner.Position = value with { Z = CAMERA_Z_POSITION };
    }

    /// <summary>Setting it, even to the same value, ends whatever was moving.</summary>
    public EState State
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    public void ShowFlashcardSelectionMenu()
    {
        if (State != EState.FlashcardSelectionMenu)
            State = EState.TransitionToFlashcardSelectionMenu;
    }

    /// <summary>Reports the share of the time that has passed, once a frame and last of all exactly 1.</summary>
    private static IEnumerable<Wait> Over(float seconds, Action<float> pose)
    {
        for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
        {
            pose(elapsed / seconds);
            yield return Wait.Frame;
        }

        pose(1);
    }

    private void OnStateChanged()
    {
        StopAllRoutines();

        // A slide that was cut short would otherwise count as running for ever, and no card would open again.
        if (FlashcardState == EFlashcardState.Transition)
            FinishFlashcardTransition();

        switch (State)
        {
            case EState.FlashcardSelectionMenu:
                SetFlashcardButtonsVisibility(false);
                CameraPosition = FlashcardMiniaturesCenter.Position;
                break;
            case EState.Flascards:
                SetFlashcardButtonsVisibility(true);
                CameraPosition = FlashcardsCenter.Position;
                break;
            case EState.TransitionToFlascards:
                StartRoutine(TransitionToFlascardsRoutine());
                break;
            case EState.TransitionToFlashcardSelectionMenu:
                StartRoutine(TransitionToFlashcardSelectionMenuRoutine());
                break;
        }
    }

    private void SetFlashcardButtonsVisibility(bool visible)
    {
        ButtonNextFlashcard?.SetBoolean(IsVisible, visible);
        ButtonPreviousFlashcard?.SetBoolean(IsVisible, visible);
        ButtonReturnToSelectionMenu?.SetBoolean(IsVisible, visible);
    }

    private IEnumerable<Wait> TransitionToFlascardsRoutine()
    {
        yield return MoveCamera(FlashcardsCenter);

        State = EState.Flascards;
        CurrentFlashcardController?.OnFlashcardShow();
    }

    private IEnumerable<Wait> TransitionToFlashcardSelectionMenuRoutine()
    {
        CurrentFlashcardController?.OnFlashcardHide();
        yield return MoveCamera(FlashcardMiniaturesCenter);

        State = EState.FlashcardSelectionMenu;
    }

    private Wait MoveCamera(SceneObject target)
    {
        var start = CameraPosition;
        return Wait.For(Over(TransitionAnimationDuration, share => CameraPosition = Maths.Lerp(start, target.Position, share)));
    }
}
