namespace Velmo.Platform;

/// <summary>Draws a rectangle with round corners in the world, centred on its object.</summary>
public sealed class ShapeRenderer : Renderer
{
    public Vector2 Size { get; set => View.Change(ref field, value); } = Vector2.One;

    public float CornerRadius { get; set => View.Change(ref field, value); }

    internal override void Draw(Painter painter) => painter.RoundRect(Rect.Around(Vector2.Zero, Size), CornerRadius, Color);
}
