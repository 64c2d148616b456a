using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using LibraryVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Platform;

/// <summary>A collider's fixtures in the physics world. Fixtures cannot be scaled or moved on their body, so they are made anew.</summary>
internal sealed class SimulatedShape(Collider collider, FallingBody? carrier, Body body)
{
    private const float Density = 1;
    private const float GroundFriction = 0.6f;
    private const float SmallestArea = 1e-4f;
    private const float RoundingNoise = 1e-3f;

    // A wall that was moved slides to its new place. Jumping there would ram bodies into each other, and they would stay tangled.
    private const float LongestWallStep = 0.03f;

    private readonly List<Fixture> fixtures = [];
    private Vector2[][]? builtPieces;
    private Matrix3x2 builtToBody;

    /// <summary>Null for a collider that stands still.</summary>
    public FallingBody? Carrier => carrier;

    /// <summary>True when the shape had changed.</summary>
    public bool FollowCollider()
    {
        var toBody = collider.Owner.PlaneToWorld;
        if (carrier is { Owner: var root })
            toBody *= Matrix3x2.CreateTranslation(-root.Position.XY) * Matrix3x2.CreateRotation(float.DegreesToRadians(-root.Angle));
        else if (builtPieces is not null && toBody.Translation - builtToBody.Translation is var way && way.Length() > LongestWallStep)
            toBody.Translation = builtToBody.Translation + (Vector2.Normalize(way) * LongestWallStep);

        if (builtPieces == collider.Pieces && AreAlike(toBody, builtToBody))
            return false;

        (builtPieces, builtToBody) = (collider.Pieces, toBody);

        // The body would turn a shift of its centre of mass into speed.
        var velocity = body.LinearVelocity;
        RemoveFixtures();
        if (collider is CircleCollider circle && Math.Abs(toBody.X.Length() - toBody.Y.Length()) < RoundingNoise)
            AddCircle(Vector2.Transform(circle.Offset, toBody), circle.Radius * toBody.X.Length());
        else
            AddPieces();

        body.LinearVelocity = velocity;
        return true;
    }

    public void RemoveFixtures()
    {
        foreach (var fixture in fixtures)
            body.Remove(fixture);

        fixtures.Clear();
    }

    private static bool AreAlike(Matrix3x2 a, Matrix3x2 b) =>
        (a.X - b.X).Length() + (a.Y - b.Y).Length() + (a.Z - b.Z).Length() < RoundingNoise;

    private void AddCircle(Vector2 centre, float radius)
    {
        if (radius * radius > SmallestArea)
            Add(new CircleShape(radius, Density) { Position = new(centre.X, centre.Y) });
    }

    /// <summary>A piece with more corners than a fixture may have becomes a fan.</summary>
    private void AddPieces()
    {
        const int mostCorners = 8;
        foreach (var piece in collider.Pieces)
        {
            var corners = new Vector2[piece.Length];
            Convex.Transform(piece, builtToBody, corners);
            for (var start = 1; start < corners.Length - 1; start += mostCorners - 2)
            {
                Vector2[] blade = [corners[0], .. corners.AsSpan(start, Math.Min(mostCorners - 1, corners.Length - start))];
                if (Convex.Area(blade) > SmallestArea)
                    Add(new PolygonShape(new Vertices(blade.Select(corner => new LibraryVector(corner.X, corner.Y))), Density));
            }
        }
    }

    private void Add(Shape shape)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Friction = carrier?.Friction ?? GroundFriction;
        fixture.Restitution = carrier?.Bounciness ?? 0;
        fixtures.Add(fixture);
    }
}
