namespace Velmo.Joyloft.Flashcards;

/// <summary>Browses the cards by arrow keys and swipes.</summary>
public sealed class FlashcardsControllerInputManager : Component
{
    private const float FallbackDensity = 150;

    /// <summary>In inches: well short of a swipe, and still room for a small finger to wander.</summary>
    private const float LongestTap = 0.5f;

    private Vector2 touchStartPosition;
    private double touchStartTime = double.NegativeInfinity;

    public enum ESwipeDirection
    {
        UP,
        DOWN,
        LEFT,
        RIGHT,
        NONE,
    }

    /// <summary>In inches.</summary>
    public float MinDistance { get; init; } = 1;

    public float MaxDuration { get; init; } = 1;

    /// <summary>How many degrees a swipe may be off level or off upright.</summary>
    public float ToleranceAngle { get; init; } = 20;

    private static float Density => View.Density > 0 ? View.Density : FallbackDensity;

    private static FlashcardsController Cards => FlashcardsController.Required;

    /// <summary>A swipe that begins and ends on one picture arrives there as a click, which this tells from a real tap.</summary>
    public static bool IsTap(Pointer pointer) => pointer.Travel < LongestTap * Density;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Left))
            Cards.ShowPreviousFlashcard();
        else if (Input.WasPressed(Key.Right))
            Cards.ShowNextFlascard();
        else if (Input.WasPressed(Key.Up))
            Cards.ShowFlashcardSelectionMenu();
        else if (Input.WasPressed(Key.Down))
            OpenOrTurnCard();

        if (Input.Pointer.WasPressed)
            (touchStartPosition, touchStartTime) = (Input.Pointer.Position, Time.Now);
        else if (Input.Pointer.WasReleased)
            CheckSwipe(touchStartPosition, Input.Pointer.Position);
    }

    private static void OpenOrTurnCard()
    {
        if (Cards.State == FlashcardsController.EState.FlashcardSelectionMenu)
            Cards.ShowLastFlashcard();
        else
            Cards.SwapFlashcardContent();
    }

    private void CheckSwipe(Vector2 from, Vector2 to)
    {
        switch (GetSwipeDirection(from, to))
        {
            case ESwipeDirection.LEFT:
                Cards.ShowNextFlascard();
                break;
            case ESwipeDirection.RIGHT:
                Cards.ShowPreviousFlashcard();
                break;
            case ESwipeDirection.UP:
                OpenOrTurnCard();
                break;
            case ESwipeDirection.DOWN:
                Cards.ShowFlashcardSelectionMenu();
                break;
        }
    }

    private ESwipeDirection GetSwipeDirection(Vector2 from, Vector2 to)
    {
        var way = to - from;
        if (way.Length() / Density < MinDistance || Time.Now - touchStartTime > MaxDuration)
            return ESwipeDirection.NONE;

        var offUpright = float.RadiansToDegrees(MathF.Atan2(Math.Abs(way.X), Math.Abs(way.Y)));
        if (offUpright > 90 - ToleranceAngle)
            return way.X > 0 ? ESwipeDirection.RIGHT : ESwipeDirection.LEFT;
        if (offUpright < ToleranceAngle)
            return way.Y > 0 ? ESwipeDirection.UP : ESwipeDirection.DOWN;

        return ESwipeDirection.NONE;
    }
}
