namespace Velmo.Joyloft.Screens;

public enum PictureMove
{
    Hop,
    Wobble,
    Shake,
    Nod,
    Swell,

    /// <summary>For vehicles, whose pictures all face left.</summary>
    Drive,
    Fly,
}

/// <summary>A card's picture with the move that it makes to the card's main sound. In the card's bundle it is named "Image".</summary>
public sealed record MovingPicture(Sprite Picture, PictureMove Move)
{
    public static MovingPicture Read(RecordReader record) => new(record["picture"].Sprite(), record["move"].OneOf<PictureMove>());
}
