using System.Text.Json.Serialization;
using Velmo.Joyloft.Flashcards;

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
public sealed record MovingPicture(Sprite Picture, PictureMove Move) : ITemplate
{
    private static readonly Curve Bow = Curve.Smooth((0, 0), (0.22f, 1), (0.45f, 0.15f), (0.68f, 1), (1, 0));
    private static readonly Curve Breath = Curve.Smooth((0, 0), (0.12f, -0.5f), (0.35f, 1), (0.75f, 0.9f), (0.9f, -0.2f), (1, 0));
    private static readonly Curve Trip = Curve.Smooth((0, 0), (0.2f, 0.22f), (0.55f, -0.34f), (0.65f, -0.32f), (1, 0));

    [JsonIgnore]
    public string Name => "Moving picture";

    /// <summary>A unit square, which the card scales to its frame.</summary>
    public SceneObject Build()
    {
        // It turns and stretches about its feet, so that it seems to stand on something.
        var drawing = new SceneObject("Drawing", new SpriteRenderer(Picture) { FitInto = Vector2.One }).Placed(0, 0.45f);
        var body = new SceneObject("Body", drawing).Placed(0, -0.45f);
        return new SceneObject(Name,
            new Animator().On(FlashcardImageObjectAnimator.PlayMainEffect, Moving(body, Move, height: 1)),
            new FlashcardImageObjectAnimator(),
            new SceneObject("Extent", new FlashcardImageObjectFrame()),
            body);
    }

    /// <summary>
    /// The move of a picture of the given height about its feet, where <paramref name="body"/> stands, for a card's picture of
    /// height 1 and for pictures of other sizes alike.
    /// </summary>
    public static AnimationClip Moving(SceneObject body, PictureMove move, float height) => move switch
    {
        PictureMove.Hop => Clips.Bounce(body, height: 0.1f * height).Then(Clips.Bounce(body, height: 0.06f * height)),
        _ => Posing(body, height, move),
    };

    private static AnimationClip Posing(SceneObject body, float height, PictureMove move) => move switch
    {
        PictureMove.Wobble => Posing(body, height, 1.5f, t => (0, 0, 9 * Ease.Shake(t, swings: 3), 0)),
        PictureMove.Shake => Posing(body, height, 1.4f, t => (0.03f * Ease.Shake(t, swings: 8), 0, -4 * Ease.Shake(t, swings: 8), 0)),
        PictureMove.Nod => Posing(body, height, 1.3f, t => (0, 0.03f * Bow.At(t), 9 * Bow.At(t), 0)),
        PictureMove.Swell => Posing(body, height, 1.4f, t => (0, 0, 0, 0.12f * Breath.At(t))),
        PictureMove.Drive => Posing(body, height, 1.8f, t => (Trip.At(t), 0.012f * Math.Abs(Ease.Wave(t, swings: 6)), -3 * Ease.Wave(t), 0)),
        _ => Posing(body, height, 1.8f, t => (0.25f * Ease.Wave(Ease.InOut(t)), 0.06f * Ease.Wave(t, swings: 2), 6 * Ease.Wave(t), 0)),
    };

    private static AnimationClip Posing(
        SceneObject body, float height, float seconds, Func<float, (float X, float Y, float Degrees, float Swell)> pose)
    {
        var rest = body.LocalPosition;
        return new(seconds, t =>
        {
            var (x, y, degrees, swell) = pose(t);
            body.Placed(rest.X + (x * height), rest.Y + (y * height)).Turned(degrees).Scaled(1 + swell);
        });
    }
}
