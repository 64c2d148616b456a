namespace Velmo.Joyloft.Testing;

/// <summary>
/// A click at a screen point, or a turn of the wheel there by some notches, at a time of play: what a rehearsal hands on to the real
/// program.
/// </summary>
public readonly record struct MouseInput(Vector2 Point, float Notches, double At)
{
    public bool IsClick => Notches == 0;
}
