namespace Velmo.Platform;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public static Rect Unit => new(0, 0, 1, 1);

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The edges count as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    public bool Overlaps(Rect other) => other.X <= Right && other.Right >= X && other.Y <= Top && other.Top >= Y;

    /// <summary>The smallest rectangle over both.</summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Moves every edge inwards, or outwards for a negative amount.</summary>
    public Rect Inset(float amount) => new(X + amount, Y + amount, Width - (2 * amount), Height - (2 * amount));

    /// <summary>The largest centred rectangle inside this one that has the proportions of <paramref name="shape"/>.</summary>
    public Rect Fit(Vector2 shape) => Around(Center, shape * Math.Min(Width / shape.X, Height / shape.Y));

    /// <summary>The smallest centred rectangle over this one that has the proportions of <paramref name="shape"/>.</summary>
    public Rect Cover(Vector2 shape) => Around(Center, shape * Math.Max(Width / shape.X, Height / shape.Y));
}
