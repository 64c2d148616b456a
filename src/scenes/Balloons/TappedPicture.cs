using Velmo.Audio;

namespace Velmo.Joyloft.Screens;

/// <summary>Keeps a tapped picture in view while its name is spoken: it springs up with a pop, turns upright, and fades.</summary>
internal static class TappedPicture
{
    private const int OverTheGame = 1000;
    private const float Size = 2.3f;

    // Soft enough not to cover the start of the word.
    private const float PopVolume = 0.5f;

    public static void Show(SpriteRenderer tapped)
    {
        SoundEffectsPlayer.Instance?.Play(Art.Sound("pop"), volume: PopVolume);
        if (tapped.Sprite is not { } sprite)
            return;

        var picture = new SceneObject("Tapped picture", new SpriteRenderer(sprite) { SortingOrder = OverTheGame });
        var (from, scale, angle) = (tapped.Owner.Position, tapped.Owner.WorldScale.X, tapped.Owner.Angle);
        var room = Camera.Required.VisibleArea.Inset(Size / 2);
        var to = Vector2.Clamp(from.XY + new Vector2(0, 0.6f), room.Min, room.Max);
        var spring = new AnimationClip(0.35f, t => picture
            .Placed(float.Lerp(from.X, to.X, Ease.Out(t)), float.Lerp(from.Y, to.Y, Ease.Out(t)))
            .Scaled(float.Lerp(scale, Math.Max(1.2f * scale, Size / sprite.Size.Y), Ease.Overshoot(t)))
            .Turned(angle * (1 - Ease.Out(t))));

        var clip = spring.Then(AnimationClip.Pause(0.45f)).Then(Clips.Fade(picture, from: 1, to: 0));
        Stage.Add(picture.With(new AnimationPlayer(clip) { Finished = { picture.Destroy } }));
    }
}
