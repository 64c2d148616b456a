namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Gives a figure a white rim and a fine edge, so that it shows on a balloon of its own colour and against the sky.</summary>
internal static class Sticker
{
    private const float Side = 288;
    private const float Rim = 13;
    private const float Edge = 3;
    private const float Room = Side - 2 * (Rim + Edge + 1);

    /// <summary>Only a figure that is too large is scaled, so that letters keep one height.</summary>
    public static Picture Of(Picture figure) => Picture.Blank(Side, Side)
        .With(figure, Side / 2, Side / 2, Math.Min(1, figure.ScaleToFit(Room, Room)))
        .Rimmed(Rim, "FFFFFF")
        .Rimmed(Rim + Edge, "E4E0F0");
}
