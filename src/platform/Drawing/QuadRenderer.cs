namespace Velmo.Platform;

/// <summary>Draws a unit square through a material of its own; the object's scale is its size.</summary>
public sealed class QuadRenderer(Material material) : Renderer
{
    public Material Material => material;

    /// <summary>In world units.</summary>
    public float CornerRadius { get; init; }

    internal override void Draw(Painter painter)
    {
        // Drawn at its real size rather than stretched, so that the corners are round.
        var size = Vector2.Abs(Owner.LocalScale.XY);
        if (size.X == 0 || size.Y == 0)
            return;

        var area = Rect.Around(Vector2.Zero, size);
        painter.Place(Matrix3x2.CreateScale(Vector2.One / size) * Owner.PlaneToWorld);
        painter.Quad(material, area, area, Color, smoothEdges: CornerRadius > 0 || Owner.PlaneToWorld.M12 != 0, CornerRadius);
    }
}
