namespace Velmo.Platform;

/// <summary>Gravity, and questions about what lies at a point of the world. The answers know every move and spawn made so far.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    private static readonly RunScoped<State> Run = new(() => new State());

    /// <summary>World units a second, each second.</summary>
    public static Vector2 Gravity
    {
        get => Run.Value.Gravity;
        set => Run.Value.Gravity = value;
    }

    /// <summary>The first collider in tree order that contains the point, triggers included.</summary>
    public static Collider? ColliderAt(Vector2 worldPoint, int layerMask = AllLayers)
    {
        foreach (var collider in Run.Value.Colliders.Current)
        {
            if (IsOn(collider, layerMask) && collider.Contains(worldPoint))
                return collider;
        }

        return null;
    }

    public static List<Collider> CollidersAt(Vector2 worldPoint, int layerMask = AllLayers) => CollidersAt(worldPoint, [], layerMask);

    /// <summary>Adds them to a list of the caller's, which a caller that asks often can keep, so that asking makes no garbage.</summary>
    public static List<Collider> CollidersAt(Vector2 worldPoint, List<Collider> into, int layerMask = AllLayers)
    {
        foreach (var collider in Run.Value.Colliders.Current)
        {
            if (IsOn(collider, layerMask) && collider.Contains(worldPoint))
                into.Add(collider);
        }

        return into;
    }

    /// <summary>The nearest quad on the line of sight through the point, its edges included.</summary>
    public static QuadHit? HitQuad(Vector2 worldPoint, int layerMask = AllLayers)
    {
        QuadHit? nearest = null;
        foreach (var quad in Run.Value.Quads.Current)
        {
            var isHidden = nearest?.Quad.Owner.Position.Z <= quad.Owner.Position.Z;
            if (!isHidden && IsOn(quad, layerMask) && quad.TextureCoordAt(worldPoint) is { } textureCoord)
                nearest = new QuadHit(quad, textureCoord);
        }

        return nearest;
    }

    /// <summary>Nothing falls and nothing touches, so that a step would change nothing.</summary>
    internal static bool IsStill
    {
        get
        {
            var run = Run.Value;
            return !run.IsInUse || (run.Bodies.Current.Count == 0 && run.Contacts.IsEmpty);
        }
    }

    internal static void NoteInUse() => Run.Value.IsInUse = true;

    internal static void Step()
    {
        var run = Run.Value;
        if (!run.IsInUse)
            return;

        var (bodies, colliders) = (run.Bodies.Current, run.Colliders.Current);
        run.IsInUse = bodies.Count + colliders.Count > 0;
        run.Simulation = bodies.Count > 0 ? run.Simulation ?? new Simulation() : null;
        run.Simulation?.Step(bodies, colliders, run.Gravity);
        run.Contacts.Update(colliders);
    }

    private static bool IsOn(Component component, int layerMask) => component.IsLive && (layerMask & (1 << component.Owner.Layer)) != 0;

    private sealed class State
    {
        public Vector2 Gravity { get; set; } = new(0, -9.81f);

        public bool IsInUse { get; set; }

        public ComponentList<Collider> Colliders { get; } = new();

        public ComponentList<QuadCollider> Quads { get; } = new();

        public ComponentList<FallingBody> Bodies { get; } = new();

        public Contacts Contacts { get; } = new();

        /// <summary>Exists only while something falls.</summary>
        public Simulation? Simulation { get; set; }
    }
}
