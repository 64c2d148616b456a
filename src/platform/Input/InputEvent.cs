namespace Velmo.Platform;

internal enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerCancel,
    Wheel,
    KeyDown,
    KeyUp,
    FocusLost,
}

/// <summary>One thing the user did, as the host reports it.</summary>
/// <param name="Position">In window pixels from the top left; for the wheel, its notches.</param>
internal readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, long PointerId = Pointer.MouseId)
{
    public Key Key { get; init; }
}
