using System.Runtime.CompilerServices;

namespace Velmo.Platform;

/// <summary>The outline of a sprite drawn on the same object, with its holes filled. A missing or empty sprite has no area.</summary>
public sealed class PolygonCollider(Sprite? sprite) : Collider
{
    private const int CellsAlongLongerSide = 64;
    private const int PixelsAlongCell = 2;
    private const byte LeastSolidAlpha = 96;

    private static readonly ConditionalWeakTable<Sprite, Vector2[][]> Outlines = [];

    /// <summary>Traces a sprite's outline now, so that a collider made for it in the middle of play costs no slow frame.</summary>
    public static void Prepare(Sprite sprite) => Outlines.GetValue(sprite, Trace);

    /// <summary>Whether the sprite has an outline to take hold of: a picture that is see-through all over has none.</summary>
    public static bool HasArea(Sprite sprite) => Outlines.GetValue(sprite, Trace).Length > 0;

    private protected override Vector2[][] BuildPieces() => sprite is null ? [] : Outlines.GetValue(sprite, Trace);

    private static Vector2[][] Trace(Sprite sprite)
    {
        var reduction = CellsAlongLongerSide * PixelsAlongCell / Math.Max(sprite.Rect.Width, sprite.Rect.Height);
        var pixels = sprite.Texture.ReadRoughly((int)(sprite.Texture.Width * reduction));
        var scale = new Vector2(pixels.Width, pixels.Height) / sprite.Texture.Size;
        var part = new Rect(sprite.Rect.Min * scale, sprite.Rect.Size * scale);
        var step = Math.Max(1, Math.Max(part.Width, part.Height) / CellsAlongLongerSide);
        var (columns, rows) = ((int)MathF.Ceiling(part.Width / step), (int)MathF.Ceiling(part.Height / step));
        var solid = new bool[columns, rows];
        for (var y = 0; y < (int)part.Height; y++)
        {
            for (var x = 0; x < (int)part.Width; x++)
                solid[(int)(x / step), (int)(y / step)] |= pixels[(int)part.X + x, (int)part.Y + y].A >= LeastSolidAlpha;
        }

        var cellToLocal = Matrix3x2.CreateScale(step * sprite.Size / part.Size) * Matrix3x2.CreateTranslation(-sprite.Size / 2);
        var pieces = new Silhouette(columns, rows, (x, y) => solid[x, y]).Pieces().ToArray();
        foreach (var piece in pieces)
            Convex.Transform(piece, cellToLocal, piece);

        return pieces;
    }
}
