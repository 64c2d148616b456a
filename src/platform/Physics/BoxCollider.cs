/*
 * Gives Collider a rectangle as one four-cornered piece, which is built again after its size or
 * offset changes.
 */
namespace Velmo.Platform;

/// <summary>A rectangle, by default the unit square around its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    public Vector2 Offset
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected override Vector2[][] BuildPieces()
    {
        var box = Rect.Around(Offset, Vector2.Abs(Size));
        // Negative sizes count as positive; a side of zero leaves no piece, so nothing overlaps
        // it.
        return box.Width * box.Height > 0 ? [[box.Min, new(box.Right, box.Y), box.Max, new(box.X, box.Top)]] : [];
    }
}
