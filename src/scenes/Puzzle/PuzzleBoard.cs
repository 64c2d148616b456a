namespace Velmo.Joyloft.Screens;

/// <summary>
/// Where a shape puzzle lies: its picture in the middle of a white card, and the pieces waiting left and right of it. A puzzle's
/// places are world units from the card's middle; its pictures have 100 pixels to a unit.
/// </summary>
public static class PuzzleBoard
{
    public const float PixelsPerUnit = 100;

    /// <summary>The largest picture that the card has room for, in pixels.</summary>
    public const float PictureSide = 400;

    /// <summary>The card is this much larger than the picture all round, in world units.</summary>
    public const float CardMargin = 0.4f;

    /// <summary>The middle of the card, a little low, to leave the corner buttons their room.</summary>
    public static readonly Vector2 Centre = new(0, -0.25f);

    /// <summary>Where a waiting piece must lie whole: inside the 4:3 middle of the screen, and below the corner buttons.</summary>
    public static readonly Rect WaitingArea = Rect.Between(new(-5.3f, -3.95f), new(5.3f, 2.6f));
}
