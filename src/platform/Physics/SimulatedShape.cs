using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using LibraryVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Platform;

/// <summary>A collider's fixtures in the physics world. They are reshaped in place as it moves or grows, which makes no garbage.</summary>
internal sealed class SimulatedShape(Collider collider, FallingBody? carrier, Body body)
{
    private const float Density = 1;
    private const float GroundFriction = 0.6f;
    private const int MostCorners = 8;
    private const float SmallestArea = 1e-4f;
    private const float RoundingNoise = 1e-3f;

    // A wall that was moved slides to its new place. Jumping there would ram bodies into each other, and they would stay tangled.
    private const float LongestWallStep = 0.03f;

    private readonly List<(Fixture Fixture, Vector2[] LocalCorners)> fixtures = [];
    private Vector2[][]? builtPieces;
    private Matrix3x2 builtToBody;
    private bool builtRound;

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

        // The body would turn a shift of its centre of mass into speed.
        var velocity = body.LinearVelocity;
        var isRound = collider is CircleCollider && Math.Abs(toBody.X.Length() - toBody.Y.Length()) < RoundingNoise;
        var hasArea = Convex.AreaOf(collider.Pieces) * Math.Abs(toBody.GetDeterminant()) > SmallestArea;
        if (!hasArea || builtPieces != collider.Pieces || builtRound != isRound)
            RemoveFixtures();

        (builtPieces, builtToBody, builtRound) = (collider.Pieces, toBody, isRound);
        if (hasArea && fixtures.Count == 0)
            AddFixtures();

        FitFixtures();
        body.LinearVelocity = velocity;
        return true;
    }

    public void RemoveFixtures()
    {
        foreach (var (fixture, _) in fixtures)
            body.Remove(fixture);

        fixtures.Clear();
    }

    private static LibraryVector ToLibrary(Vector2 point) => new(point.X, point.Y);

    private static bool AreAlike(Matrix3x2 a, Matrix3x2 b) =>
        (a.X - b.X).Length() + (a.Y - b.Y).Length() + (a.Z - b.Z).Length() < RoundingNoise;

    /// <summary>A piece with more corners than a fixture may have becomes a fan.</summary>
    private void AddFixtures()
    {
        if (builtRound)
        {
            Add(new CircleShape(radius: 1, Density), corners: []);
            return;
        }

        foreach (var piece in collider.Pieces)
        {
            for (var start = 1; start < piece.Length - 1; start += MostCorners - 2)
            {
                Vector2[] blade = [piece[0], .. piece.AsSpan(start, Math.Min(MostCorners - 1, piece.Length - start))];
                if (Convex.Area(blade) <= SmallestArea)
                    continue;

                // The library may drop corners that lie in a line, so its own list is the one to keep.
                var polygon = new PolygonShape(new Vertices(Array.ConvertAll(blade, ToLibrary)), Density);
                Add(polygon, [.. polygon.Vertices.Select(corner => new Vector2(corner.X, corner.Y))]);
            }
        }
    }

    private void Add(Shape shape, Vector2[] corners)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Friction = carrier?.Friction ?? GroundFriction;
        fixture.Restitution = carrier?.Bounciness ?? 0;
        fixtures.Add((fixture, corners));
    }

    private void FitFixtures()
    {
        foreach (var (fixture, corners) in fixtures)
        {
            if (fixture.Shape is PolygonShape polygon)
                Fit(polygon, corners);
            else if (fixture.Shape is CircleShape round && collider is CircleCollider circle)
                Fit(round, circle);
        }

        // Putting the body where it already is makes the library notice the fixtures' new bounds.
        body.ResetMassData();
        body.SetTransform(body.Position, body.Rotation);
    }

    private void Fit(CircleShape round, CircleCollider circle)
    {
        round.Radius = circle.Radius * builtToBody.X.Length();
        round.Position = ToLibrary(Vector2.Transform(circle.Offset, builtToBody));
    }

    /// <summary>Writes into the polygon's own lists, since giving it a new one would have it work out its hull again.</summary>
    private void Fit(PolygonShape polygon, Vector2[] localCorners)
    {
        Span<Vector2> corners = stackalloc Vector2[localCorners.Length];
        Convex.Transform(localCorners, builtToBody, corners);
        for (var i = 0; i < corners.Length; i++)
        {
            var along = Vector2.Normalize(corners[(i + 1) % corners.Length] - corners[i]);
            polygon.Vertices[i] = ToLibrary(corners[i]);
            polygon.Normals[i] = new LibraryVector(along.Y, -along.X);
        }

        // Setting the density has the mass and the centre worked out anew.
        polygon.Density = Density;
    }
}
