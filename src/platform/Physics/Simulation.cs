using nkast.Aether.Physics2D.Dynamics;

namespace Velmo.Platform;

/// <summary>Mirrors the scene's falling bodies and solid colliders in a physics world, steps it and moves the objects to match.</summary>
internal sealed class Simulation
{
    // A hand is never quite still, and a tilt smaller than this should not keep a resting pile awake.
    private const float NoticeableGravityChange = 0.05f;

    private readonly World world = new();
    private readonly Dictionary<FallingBody, SimulatedBody> bodies = [];
    private readonly Dictionary<Collider, SimulatedShape> shapes = [];
    private readonly Body ground;
    private Vector2 gravityAtLastWaking;

    public Simulation()
    {
        // The library's sweep against tunnelling through walls makes garbage on every step. Thick walls need none.
        ground = world.CreateBody();
        ground.IgnoreCCD = true;
    }

    public void Step(List<FallingBody> sceneBodies, List<Collider> sceneColliders, Vector2 gravity)
    {
        DropWhatIsGone();
        var hasChanged = FollowBodies(sceneBodies) | FollowColliders(sceneColliders);
        world.Gravity = new(gravity.X, gravity.Y);
        if (hasChanged || Vector2.Distance(gravity, gravityAtLastWaking) > NoticeableGravityChange)
        {
            gravityAtLastWaking = gravity;
            foreach (var simulated in bodies.Values)
                simulated.Body.Awake = true;
        }

        var steps = Math.Max(1, (int)MathF.Round(Time.Delta / Time.FrameLength));
        for (var i = 0; i < steps; i++)
            world.Step(Time.Delta / steps);
        foreach (var simulated in bodies.Values)
            simulated.MoveObject();
    }

    /// <summary>The library itself wakes whatever touched a fixture that goes.</summary>
    private void DropWhatIsGone()
    {
        foreach (var (collider, shape) in shapes)
        {
            if (!collider.IsLive || shape.Carrier != CarrierOf(collider))
            {
                shape.RemoveFixtures();
                shapes.Remove(collider);
            }
        }

        foreach (var (sceneBody, simulated) in bodies)
        {
            if (!sceneBody.IsLive)
            {
                world.Remove(simulated.Body);
                bodies.Remove(sceneBody);
            }
        }
    }

    private bool FollowBodies(List<FallingBody> sceneBodies)
    {
        var hasChanged = false;
        foreach (var sceneBody in sceneBodies)
        {
            if (bodies.TryGetValue(sceneBody, out var simulated))
                hasChanged |= simulated.FollowObject();
            else if (sceneBody.IsLive)
                bodies.Add(sceneBody, new SimulatedBody(sceneBody, world));
        }

        return hasChanged;
    }

    /// <summary>True when a wall has changed. A body that changes its shape disturbs only what it touches.</summary>
    private bool FollowColliders(List<Collider> sceneColliders)
    {
        var hasChanged = false;
        foreach (var collider in sceneColliders)
        {
            if (!collider.IsLive || collider.IsTrigger)
                continue;

            if (!shapes.TryGetValue(collider, out var shape))
            {
                var carrier = CarrierOf(collider);
                shapes.Add(collider, shape = new SimulatedShape(collider, carrier, carrier is null ? ground : bodies[carrier].Body));
            }

            if (!shape.FollowCollider())
                continue;

            if (shape.Carrier is null)
                hasChanged = true;
            else
                bodies[shape.Carrier].Body.Awake = true;
        }

        return hasChanged;
    }

    private static FallingBody? CarrierOf(Collider collider) =>
        collider.Owner.FindAbove<FallingBody>() is { IsLive: true } body ? body : null;
}
