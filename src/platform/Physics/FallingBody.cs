namespace Velmo.Platform;

/// <summary>
/// Lets its object fall, turn and come to rest under <see cref="Physics.Gravity"/>, in the shape of the colliders on and below it.
/// Moving the object from code carries the body along. A wall thinner than a frame's fall may not stop it.
/// </summary>
public sealed class FallingBody : Component
{
    public float Friction { get; init; } = 0.6f;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounciness { get; init; }

    /// <summary>How strongly the air slows its fall, per second.</summary>
    public float Drag { get; init; }

    /// <summary>How strongly the air slows its spin, per second.</summary>
    public float SpinDrag { get; init; } = 0.3f;

    /// <summary>Degrees a second, anticlockwise, with which it starts.</summary>
    public float StartSpin { get; init; }

    protected override void OnEnabled() => Physics.NoteInUse();
}
