namespace Velmo.Platform;

/// <summary>
/// What a routine yields to say when it wants to go on. A routine is any method that returns <c>IEnumerable&lt;Wait&gt;</c>.
/// </summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    /// <summary>This frame's end; asked for during that phase, the next frame's.</summary>
    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    internal bool IsForEndOfFrame { get; private init; }

    internal float Duration { get; private init; }

    internal object? Target { get; private init; }

    internal Action<Exception>? OnError { get; private init; }

    /// <summary>Zero seconds costs one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>
    /// Runs nested steps at once, as part of the caller, who goes on in the step in which they end. An exception in them
    /// ends the caller too, unless <paramref name="onError"/> takes it.
    /// </summary>
    public static Wait For(IEnumerable<Wait> steps, Action<Exception>? onError = null) => new() { Target = steps, OnError = onError };

    /// <summary>Goes on in the step in which the other routine ends, or a frame after it was stopped.</summary>
    public static Wait For(Routine routine) => new() { Target = routine };

    public static Wait For(Operation operation) => new() { Target = operation };

    /// <summary>Asks at once, and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Target = condition };
}
