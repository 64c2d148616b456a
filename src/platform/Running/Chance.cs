namespace Velmo.Platform;

/// <summary>The one random generator of the app.</summary>
public static class Chance
{
    private const int Steps = 1 << 24;

    private static readonly RunScoped<Random> Generator = new(() => GameLoop.Setup.Seed is { } seed ? new Random(seed) : new Random());

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Generator.Value.Next(Steps + 1) / (float)Steps;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>Never <paramref name="top"/> itself, unless the bounds are equal.</summary>
    public static int Range(int min, int top) => top <= min ? min : Generator.Value.Next(min, top);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
