namespace Velmo.Platform;

/// <summary>Draws a sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set => View.Change(ref field, value); } = sprite;

    /// <summary>When set, the sprite is fitted into a box of this size instead of having its own.</summary>
    public Vector2? FitInto { get; set => View.Change(ref field, value); }

    /// <summary>Draws only the sprite's shape, all in its colour, as for a shadow or a silhouette.</summary>
    public bool IsFlat { get; set => View.Change(ref field, value); }

    /// <summary>
    /// How many times as large as it is drawn the sprite may soon be shown, as a picture that grows when it is picked up: a drawing
    /// readies its pixels for that size while it is drawn at this one, so that growing makes no garbage. What is shown is the same.
    /// </summary>
    public float Growth { get; init; } = 1;

    internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
            painter.Sprite(Sprite, AreaOf(Sprite), Color, IsFlat, Growth);
    }

    /// <summary>
    /// Draws the sprite once where nothing shows, as it would be drawn here in this colour, so that a frame that shows it so later
    /// finds the way of drawing it compiled.
    /// </summary>
    /// <param name="scale">How many times as large as it stands now it is to be shown, along each axis; a picture shrunk much is drawn
    /// through its smaller copies, which is another way of drawing it.</param>
    public void Rehearse(Color tint, Vector2? scale = null)
    {
        if (Sprite is null || Rehearsal.Begin(this, scale ?? Vector2.One) is not var (painter, target))
            return;

        painter.Sprite(Sprite, AreaOf(Sprite), tint, IsFlat);
        Rehearsal.End(target);
    }

    /// <summary>Where the sprite is drawn round its object: its own size, or fitted into <see cref="FitInto"/>.</summary>
    private Rect AreaOf(Sprite sprite) => Rect.Around(Vector2.Zero, FitInto ?? sprite.Size).Fit(sprite.Size);
}
