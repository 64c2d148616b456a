namespace Velmo.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>The mouse or one finger, as it is in this frame. Positions are screen points.</summary>
public sealed class Pointer
{
    internal const long MouseId = -1;

    internal Pointer(long id) => Id = id;

    /// <summary>Stays the same for as long as a finger is down.</summary>
    public long Id { get; }

    public bool IsTouch => Id != MouseId;

    public Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public Vector2 PressPosition { get; private set; }

    /// <summary>The farthest it has been from <see cref="PressPosition"/> since the press.</summary>
    public float Travel { get; private set; }

    public bool IsDown { get; private set; }

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    public TouchPhase Phase =>
        WasPressed ? TouchPhase.Began
        : WasReleased ? (WasCanceled ? TouchPhase.Canceled : TouchPhase.Ended)
        : Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;

    /// <summary>The system took the pointer away, so its release is no click.</summary>
    internal bool WasCanceled { get; private set; }

    internal Gesture Gesture { get; } = new();

    internal void BeginFrame() => (WasPressed, WasReleased, WasCanceled, Delta) = (false, false, false, Vector2.Zero);

    /// <summary>
    /// False when the event has to wait for the next frame: a press, the moves after it and the release each get their own.
    /// </summary>
    internal bool TryApply(InputEvent input)
    {
        var isRelease = input.Kind is InputKind.PointerUp or InputKind.PointerCancel;
        if (WasPressed || WasReleased || (isRelease && Delta != Vector2.Zero))
            return false;

        if (input.Kind != InputKind.PointerCancel)
            MoveTo(View.FromWindow(input.Position));

        if (input.Kind == InputKind.PointerDown && !IsDown)
            (IsDown, WasPressed, PressPosition, Travel, Delta) = (true, true, Position, 0, Vector2.Zero);
        else if (isRelease && IsDown)
            (IsDown, WasReleased, WasCanceled) = (false, true, input.Kind == InputKind.PointerCancel);

        return true;
    }

    private void MoveTo(Vector2 position)
    {
        Delta += position - Position;
        Position = position;
        if (IsDown)
            Travel = Math.Max(Travel, Vector2.Distance(position, PressPosition));
    }
}
