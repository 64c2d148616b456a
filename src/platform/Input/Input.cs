namespace Velmo.Platform;

/// <summary>The mouse, the fingers and the keys, as they are in this frame.</summary>
public static class Input
{
    private static readonly RunScoped<InputState> State = new(() => new());

    /// <summary>
    /// The first finger while it is down, else the mouse. Code that reads <see cref="Touches"/> too checks its <c>IsTouch</c>.
    /// </summary>
    public static Pointer Pointer => State.Value.Primary;

    /// <summary>The fingers in the order they came down, with those lifted in this frame. Index it; <c>foreach</c> allocates.</summary>
    public static IReadOnlyList<Pointer> Touches => State.Value.Touches;

    /// <summary>Notches turned in this frame; y is positive away from the user.</summary>
    public static Vector2 Wheel => State.Value.Wheel;

    internal static Pointer Mouse => State.Value.Mouse;

    public static bool IsHeld(Key key) => State.Value.Held.Contains(key);

    public static bool WasPressed(Key key) => State.Value.Changed.Contains(key) && IsHeld(key);

    public static bool WasReleased(Key key) => State.Value.Changed.Contains(key) && !IsHeld(key);

    internal static void Enqueue(InputEvent input) => State.Value.Queue.Enqueue(input);

    internal static bool IsStill => State.Value.IsStill;

    internal static void BeginFrame() => State.Value.BeginFrame();
}
