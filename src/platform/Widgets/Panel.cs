namespace Velmo.Platform;

/// <summary>A plain rectangle of one colour with round corners, sharp at any size.</summary>
public sealed class Panel : Graphic
{
    /// <summary>The corner radius of a pill or a circle.</summary>
    public const float Round = float.MaxValue;

    public Panel(Color color, float cornerRadius = 0) => (Color, CornerRadius) = (color, cornerRadius);

    public float CornerRadius { get; set => View.Change(ref field, value); }

    /// <summary>Draws it this much inside the rectangle, as a face lies inside its rim.</summary>
    public float Inset { get; init; }

    /// <summary>Draws it this much lower, as an edge or a shadow lies under a face.</summary>
    public float Drop { get; init; }

    private Rect Drawn => (Area with { Y = Area.Y - Drop }).Inset(Inset);

    internal override void Draw(Painter painter) => painter.RoundRect(Drawn, CornerRadius, Color);

    /// <summary>Whether, drawn at that opacity, it leaves nothing of a rectangle of the world showing, through it or beside it.</summary>
    internal bool Hides(Rect world, float opacity)
    {
        var placement = Owner.PlaneToWorld;
        if (CornerRadius > 0 || Color.A * opacity < 1 || placement.M12 != 0 || placement.M21 != 0)
            return false;

        var covered = Rect.Between(Vector2.Transform(Drawn.Min, placement), Vector2.Transform(Drawn.Max, placement));
        return covered.X <= world.X && covered.Y <= world.Y && covered.Right >= world.Right && covered.Top >= world.Top;
    }
}
