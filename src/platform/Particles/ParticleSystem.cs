namespace Velmo.Platform;

/// <summary>
/// Throws out small pictures that fly, turn and fade. They live in their object's own space, so the object moves and scales them,
/// in the world or among widgets. It starts whenever it is enabled. A pair of values is a range that each particle draws from.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Each particle takes one. Without a sprite it is a slip of paper.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; init; } = [null];

    /// <summary>Each particle takes one when it is born.</summary>
    public IReadOnlyList<Color> StartColors { get; set; } = [Color.White];

    /// <summary>How many come at once at the start.</summary>
    public int Burst { get; init; }

    /// <summary>How many a second come during <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>Infinite for a system that goes on until it is stopped.</summary>
    public float Duration { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    /// <summary>The length of a particle's longer side.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    /// <summary>The size of the box around the object in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Degrees anticlockwise from the right. A burst is spread evenly over them.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>How often a second a particle turns over like falling paper.</summary>
    public (float Min, float Max) Flutter { get; init; }

    /// <summary>The pull downwards, in units a second, each second.</summary>
    public float Gravity { get; init; }

    /// <summary>How strongly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    public Curve SizeOverLife { get; init; } = Curve.Constant(1);

    public Curve OpacityOverLife { get; init; } = Curve.Constant(1);
}
