using System.Diagnostics.CodeAnalysis;

namespace Velmo.Platform;

/// <summary>The one random generator of the app.</summary>
public static class Chance
{
    private const int Steps = 1 << 24;

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "This is the app's one generator, made once a run.")]
    private static readonly RunScoped<Random> Generator = new(() => GameLoop.Setup.Seed is { } seed ? new Random(seed) : new Random());

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Generator.Value.Next(Steps + 1) / (float)Steps;

    /// <summary>A unit vector that is as likely to point one way as any other, in three dimensions.</summary>
    public static Vector3 Direction
    {
        get
        {
            var depth = Range(-1f, 1f);
            return (Vectors.Towards(Range(0f, 360f)) * MathF.Sqrt(1 - (depth * depth))).WithZ(depth);
        }
    }

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>Never <paramref name="top"/> itself, unless the bounds are equal.</summary>
    public static int Range(int min, int top) => top <= min ? min : Generator.Value.Next(min, top);

    /// <summary>A point of the box between two corners, with a value of its own on each axis.</summary>
    public static Vector3 InBox(Vector3 from, Vector3 to) => new(Range(from.X, to.X), Range(from.Y, to.Y), Range(from.Z, to.Z));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
