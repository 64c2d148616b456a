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

    internal override void Draw(Painter painter) => painter.RoundRect((Area with { Y = Area.Y - Drop }).Inset(Inset), CornerRadius, Color);
}
