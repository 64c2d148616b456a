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
    public static AnimationClip Wobble(SceneObject target, float degrees = 11, float seconds = 0.55f) =>
        Turning(target, seconds, t => degrees * Ease.Shake(t, swings: 2.5f));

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

    /// <summary>A hop that keeps the object's shape, for things that lie close together. The height is in the parent's units.</summary>
    public static AnimationClip Hop(SceneObject target, float height, float seconds = 0.4f)
    {
        var position = target.LocalPosition;
        return new(seconds, t => target.LocalPosition = position + (Vector3.UnitY * height * Ease.Arch(t)));
    }

    /// <summary>
    /// Skips and rocks for the whole of its time, and comes to rest at its end, in its own shape. The height is in the parent's
    /// units; the phase, from 0 to 1, lets objects side by side dance out of step.
    /// </summary>
    public static AnimationClip Dance(SceneObject target, float seconds, float height, float degrees, float phase)
    {
        const float Skip = 0.45f;
        const float Settle = 0.3f;
        var (position, rotation) = (target.LocalPosition, target.LocalRotation);
        return new(seconds, t =>
        {
            var time = t * seconds;
            var beat = (time / Skip) + phase;
            var strength = Ease.InOut(Math.Min(time, seconds - time) / Settle);
            target.LocalPosition = position + (Vector3.UnitY * height * strength * Math.Abs(float.SinPi(beat)));
            target.LocalRotation = rotation * Turn.By(degrees * strength * float.SinPi(beat / 2));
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
