namespace Velmo.Platform;

/// <summary>
/// An area that moves, turns and scales with its object. The pointer and point queries meet it, falling bodies rest on it
/// unless it is a trigger, and it is part of the nearest <see cref="FallingBody"/> at or above its object.
/// </summary>
public abstract class Collider : Component, IHitArea
{
    private Vector2[][]? pieces;
    private Rect localBounds;

    private protected Collider()
    {
    }

    /// <summary>Blocks nothing, but reports what overlaps it to the <see cref="IContactHandler"/>s of both objects.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>An upright rectangle of the world that holds the whole area.</summary>
    public Rect Bounds
    {
        get
        {
            var (toWorld, size) = (Owner.PlaneToWorld, Pieces.Length > 0 ? localBounds.Size : Vector2.Zero);
            var worldSize = Vector2.Abs(toWorld.X * size.X) + Vector2.Abs(toWorld.Y * size.Y);
            return Rect.Around(Vector2.Transform(localBounds.Center, toWorld), worldSize);
        }
    }

    /// <summary>The area as convex, anticlockwise polygons in the object's own space. A change of shape gives a new array.</summary>
    internal Vector2[][] Pieces
    {
        get
        {
            if (pieces is null)
            {
                pieces = BuildPieces();
                localBounds = Convex.BoundsOf(pieces);
            }

            return pieces;
        }
    }

    /// <summary>The edges count as inside. An object scaled to nothing contains no point.</summary>
    public bool Contains(Vector2 worldPoint) => Owner.ToPlane(worldPoint) is { } point && ContainsLocal(point);

    public bool Overlaps(Collider other)
    {
        var (toWorld, otherToWorld) = (Owner.PlaneToWorld, other.Owner.PlaneToWorld);
        if (!Bounds.Overlaps(other.Bounds) || toWorld.GetDeterminant() == 0 || otherToWorld.GetDeterminant() == 0)
            return false;

        foreach (var piece in Pieces)
        {
            foreach (var otherPiece in other.Pieces)
            {
                if (Convex.Overlap(piece, toWorld, otherPiece, otherToWorld))
                    return true;
            }
        }

        return false;
    }

    protected sealed override void OnEnabled() => Physics.NoteInUse();

    private protected abstract Vector2[][] BuildPieces();

    private protected virtual bool ContainsLocal(Vector2 point)
    {
        foreach (var piece in Pieces)
        {
            if (Convex.Contains(piece, point))
                return true;
        }

        return false;
    }

    private protected void Reshape<T>(ref T slot, T value) => (slot, pieces) = (value, null);
}
