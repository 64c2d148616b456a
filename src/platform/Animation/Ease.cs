namespace Velmo.Platform;

/// <summary>Shapes for a movement whose progress runs from 0 to 1. Each is exact at both ends, and clamps beyond them.</summary>
public static class Ease
{
    public static float In(float t) => Cube(Maths.Clamp01(t));

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t)
    {
        t = Maths.Clamp01(t);
        return t * t * (3 - (2 * t));
    }

    /// <summary>Goes a tenth too far and comes back.</summary>
    public static float Overshoot(float t)
    {
        var left = 1 - Maths.Clamp01(t);
        return 1 - Cube(left) + (1.7f * left * left * (1 - left));
    }

    /// <summary>From 0 up to 1 and down again, like a thrown ball.</summary>
    public static float Arch(float t)
    {
        t = Maths.Clamp01(t);
        return 4 * t * (1 - t);
    }

    /// <summary>From 0 to 1, to -1 and back to 0, a whole or half number of times.</summary>
    public static float Wave(float t, float swings = 1) => t is <= 0 or >= 1 ? 0 : MathF.Sin(MathF.Tau * swings * t);

    /// <summary>A wave that dies away.</summary>
    public static float Shake(float t, float swings) => Wave(t, swings) * (1 - InOut(t));

    private static float Cube(float value) => value * value * value;
}
