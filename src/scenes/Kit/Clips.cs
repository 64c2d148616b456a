namespace Velmo.Joyloft.Screens;

/// <summary>
/// The movements that the screens share. Each counts from how its object stands when the clip is made, so place the object first,
/// and give the clip a child that game code does not move. Clips that play together should change different things.
/// </summary>
internal static class Clips
{
    private static readonly Curve HopHeight = Curve.Straight((0.18f, 0), (0.72f, 1));
    private static readonly Curve HopSquash =
        Curve.Smooth((0, 1), (0.16f, 0.84f), (0.3f, 1.1f), (0.48f, 1), (0.7f, 1.05f), (0.8f, 0.88f), (1, 1));

    /// <summary>Grows as if picked up, and stays so. Made for <see cref="Animator.While"/>, which also puts it down again.</summary>
    public static AnimationClip Lift(SceneObject target, float to = 1.15f) =>
        Scaling(target, 0.16f, t => float.Lerp(1, to, Ease.Overshoot(t)));

    /// <summary>Swells and settles, to say "here I am".</summary>
    public static AnimationClip Pulse(SceneObject target, float by = 0.16f, int beats = 2) =>
        Scaling(target, 0.42f * beats, t => 1 + (by * MathF.Pow(Ease.Wave(t, beats / 2f), 2)));

    /// <summary>Grows out of nothing, a little too far. Reversed, it takes the object away.</summary>
    public static AnimationClip PopIn(SceneObject target, float seconds = 0.35f) => Scaling(target, seconds, Ease.Overshoot);

    /// <summary>A soft shake of the head, for a wrong move.</summary>
    public static AnimationClip Wobble(SceneObject target, float degrees = 11) =>
        Turning(target, 0.55f, t => degrees * Ease.Shake(t, swings: 2.5f));

    /// <summary>Rocks gently for ever.</summary>
    public static AnimationClip Sway(SceneObject target, float degrees = 4, float seconds = 3) =>
        Turning(target, seconds, t => degrees * Ease.Wave(t)).Looped();

    /// <summary>A happy hop: it crouches, stretches into the air and lands with a squash. The height is in the parent's units.</summary>
    public static AnimationClip Bounce(SceneObject target, float height = 0.35f)
    {
        var (position, scale) = (target.LocalPosition, target.LocalScale);
        return new(0.6f, t =>
        {
            target.LocalPosition = position + (Vector3.UnitY * height * Ease.Arch(HopHeight.At(t)));
            target.LocalScale = scale * new Vector3(1 / HopSquash.At(t), HopSquash.At(t), 1);
        });
    }

    /// <summary>Turns a card over about its upright axis, from showing one of its children to showing the other.</summary>
    public static AnimationClip Flip(SceneObject card, SceneObject from, SceneObject to, float seconds = 0.36f)
    {
        var scale = card.LocalScale;
        return new(seconds, t =>
        {
            var turned = Ease.InOut(t);
            var nearness = 1 + (0.12f * Ease.Arch(turned));
            card.LocalScale = scale * new Vector3(Math.Abs(float.CosPi(turned)) * nearness, nearness, 1);
            (from.IsActive, to.IsActive) = (turned < 0.5f, turned >= 0.5f);
        });
    }

    /// <summary>Fades everything that is drawn on or below the object, between two shares of its own opacity.</summary>
    public static AnimationClip Fade(SceneObject target, float from = 0, float to = 1, float seconds = 0.3f)
    {
        var parts =
            target.FindAllBelow<Renderer>(includeInactive: true).ConvertAll(renderer => (Renderer: renderer, Opacity: renderer.Color.A));
        return new(seconds, t =>
        {
            foreach (var (renderer, opacity) in parts)
                renderer.Color = renderer.Color.WithAlpha(opacity * float.Lerp(from, to, Ease.InOut(t)));
        });
    }

    private static AnimationClip Scaling(SceneObject target, float seconds, Func<float, float> factor)
    {
        var scale = target.LocalScale;
        return new(seconds, t => target.LocalScale = scale * new Vector3(factor(t), factor(t), 1));
    }

    private static AnimationClip Turning(SceneObject target, float seconds, Func<float, float> degrees)
    {
        var rotation = target.LocalRotation;
        return new(seconds, t => target.LocalRotation = rotation * Turn.By(degrees(t)));
    }
}
