namespace Velmo.Platform;

/// <summary>
/// Draws a straight band between two points of the world, its picture repeated along it, so that a dashed line keeps the length
/// of its dashes however long the line is.
/// </summary>
public sealed class LineRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set => View.Change(ref field, value); } = sprite;

    /// <summary>The two ends, in the world, whatever the object's own placement.</summary>
    public Vector3 From { get; set => View.Change(ref field, value); }

    public Vector3 To { get; set => View.Change(ref field, value); }

    public float Width { get; set => View.Change(ref field, value); } = 0.25f;

    /// <summary>X is how many times the picture is repeated from one end to the other, rounded to whole repeats, and at least one.</summary>
    public Vector2 TextureScale { get; set => View.Change(ref field, value); } = Vector2.One;

    public void SetPosition(int index, Vector3 position)
    {
        if (index == 0)
            From = position;
        else
            To = position;
    }

    internal override void Draw(Painter painter)
    {
        var (from, to) = (From.XY, To.XY);
        var length = Vector2.Distance(from, to);
        if (Sprite is null || length <= 0)
            return;

        var repeats = Math.Max(1, (int)MathF.Round(TextureScale.X));
        var along = (to - from) / length;
        var turn = Matrix3x2.CreateRotation(MathF.Atan2(along.Y, along.X));
        var piece = new Vector2(length / repeats, Width);
        for (var i = 0; i < repeats; i++)
        {
            painter.Place(turn * Matrix3x2.CreateTranslation(from + (along * (piece.X * (i + 0.5f)))));
            painter.Sprite(Sprite, Rect.Around(Vector2.Zero, piece), Color);
        }
    }
}
