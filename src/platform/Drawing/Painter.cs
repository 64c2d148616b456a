using SkiaSharp;

namespace Velmo.Platform;

/// <summary>
/// What a <see cref="Renderer"/> draws with, in its object's own space with y up. Skia's y runs down; only this class knows.
/// </summary>
internal sealed class Painter
{
    /// <summary>A picture shrunk below this share of its pixels needs mipmaps. Above it, leaving them out is much quicker.</summary>
    public const float MipmapsBelow = 0.6f;

    private static readonly SKPaint Paint = new();
    private static readonly SKRoundRect ClipShape = new();

    private SKCanvas canvas = null!;
    private Matrix3x2 worldToPixels;
    private Matrix3x2 placement;

    /// <summary>Multiplies the opacity of whatever is drawn.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The part of the target that the view takes, in pixels from its top left.</summary>
    public SKRect Viewport { get; set; }

    /// <summary>Target pixels to one unit of the current placement.</summary>
    private float PixelsPerUnit => new Vector2(placement.M11, placement.M12).Length();

    public void Begin(SKCanvas target, Matrix3x2 toPixels) => (canvas, worldToPixels, Opacity) = (target, toPixels, 1);

    /// <summary>Chooses the space of the calls that follow.</summary>
    public void Place(Matrix3x2 localToWorld)
    {
        var m = placement = Matrix3x2.CreateScale(1, -1) * localToWorld * worldToPixels;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <param name="flat">Draws only the sprite's shape, filled with the tint's colour.</param>
    /// <param name="growth">How many times as large the sprite may soon be shown, which a drawing readies its pixels for.</param>
    public void Sprite(Sprite sprite, Rect area, Color tint, bool flat = false, float growth = 1)
    {
        if (IsUnseen(area, tint))
            return;

        var textureWidthOnTarget = area.Width * PixelsPerUnit * sprite.Texture.Width / sprite.Rect.Width;
        if (sprite.Texture.ImageFor(textureWidthOnTarget) is not { } image)
            return;
        if (growth > 1)
            sprite.Texture.ReadyToGrow(textureWidthOnTarget * growth);

        var (part, density) = (sprite.Rect, new Vector2(image.Width, image.Height) / sprite.Texture.Size);
        var source =
            SKRect.Create(part.X * density.X, image.Height - (part.Top * density.Y), part.Width * density.X, part.Height * density.Y);
        var needsMipmaps = textureWidthOnTarget < image.Width * MipmapsBelow && sprite.Texture is not RenderTarget;
        var paint = Prepare(Color.White.WithAlpha(tint.A), smoothEdges: placement.M12 != 0);
        paint.ColorFilter = flat ? Tints.FlatFilterFor(tint) : Tints.FilterFor(tint);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, needsMipmaps ? SKMipmapMode.Nearest : SKMipmapMode.None);
        canvas.DrawImage(image, source, ToSkia(area), sampling, paint);
        paint.ColorFilter = null;
    }

    /// <summary>
    /// A band of the given width from one point to the other, along which the texture's shader repeats a set number of times. The
    /// shader maps one texture pixel to one unit; it is made once for a texture, so that drawing makes no garbage.
    /// </summary>
    public void Band(Vector2 from, Vector2 to, float width, SKShader texture, Vector2 textureSize, float repeats, Color tint)
    {
        var length = Vector2.Distance(from, to);
        if (repeats <= 0 || length <= 0 || width <= 0 || tint.A * Opacity <= 0)
            return;

        var paint = Prepare(Color.White.WithAlpha(tint.A), smoothEdges: true);
        (paint.Shader, paint.ColorFilter) = (texture, Tints.FilterFor(tint));
        canvas.Save();
        canvas.Translate(from.X, -from.Y);
        canvas.RotateRadians(-MathF.Atan2(to.Y - from.Y, to.X - from.X));
        canvas.Scale(length / (repeats * textureSize.X), width / textureSize.Y);
        canvas.DrawRect(0, -textureSize.Y / 2, repeats * textureSize.X, textureSize.Y, paint);
        canvas.Restore();
        (paint.Shader, paint.ColorFilter) = (null, null);
    }

    /// <summary>Covers the whole view. A drawing is copied pixel for pixel, the cheapest way there is to fill a screen.</summary>
    public void Backdrop(Texture texture)
    {
        var area = new Rect(Viewport.Left, Viewport.Top, Viewport.Width, Viewport.Height).Cover(texture.Size);
        var width = MathF.Ceiling(area.Width - 0.01f);
        if (texture.ImageFor(width, exactly: true) is not { } image)
            return;

        var isExact = image.Width == width && image.Height >= Viewport.Height;
        var size = isExact ? new Vector2(image.Width, image.Height) : area.Size;
        var corner = Vector2.Round(area.Center - (size / 2));
        var paint = Prepare(Color.White, smoothEdges: false, SKBlendMode.Src);
        canvas.ResetMatrix();
        var sampling = new SKSamplingOptions(isExact ? SKFilterMode.Nearest : SKFilterMode.Linear);
        canvas.DrawImage(image, SKRect.Create(corner.X, corner.Y, size.X, size.Y), sampling, paint);
    }

    /// <summary>A corner radius of half the shorter side or more gives a pill or a circle.</summary>
    public void RoundRect(Rect area, float cornerRadius, Color color)
    {
        if (IsUnseen(area, color))
            return;

        var radius = RadiusWithin(area, cornerRadius);
        canvas.DrawRoundRect(ToSkia(area), radius, radius, Prepare(color, smoothEdges: radius > 0 || placement.M12 != 0));
    }

    /// <summary>Draws the part <paramref name="drawn"/> of a quad whose shader coordinates run across <paramref name="area"/>.</summary>
    public void Quad(Material material, Rect area, Rect drawn, Color tint, bool smoothEdges = true, float cornerRadius = 0)
    {
        var visible = SKRect.Intersect(ToSkia(area), ToSkia(drawn));
        if (visible.IsEmpty || IsUnseen(area, tint))
            return;

        var blend =
            material.Blend switch { Blend.Multiply => SKBlendMode.Modulate, Blend.Replace => SKBlendMode.Src, _ => SKBlendMode.SrcOver };
        var paint = Prepare(Color.White.WithAlpha(tint.A), smoothEdges, blend);
        MaterialBinding.Bind(
            paint, material, SKMatrix.CreateScaleTranslation(area.Width, -area.Height, area.X, -area.Y), area.Width * PixelsPerUnit);
        paint.ColorFilter = Tints.FilterFor(tint);
        canvas.DrawRoundRect(visible, cornerRadius, cornerRadius, paint);
        paint.ColorFilter = null;
        MaterialBinding.Unbind(paint);
    }

    /// <summary>Draws glyphs that were laid out from the top left, with y down, filled or as an outline of the given width.</summary>
    public void Glyphs(SKTextBlob glyphs, Vector2 topLeft, float scale, Color color, float outlineWidth = 0)
    {
        var paint = Prepare(color, smoothEdges: true);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (outlineWidth > 0, 2 * outlineWidth / scale, SKStrokeJoin.Round);
        canvas.Save();
        canvas.Translate(topLeft.X, -topLeft.Y);
        canvas.Scale(scale);
        canvas.DrawText(glyphs, 0, 0, paint);
        canvas.Restore();
        paint.IsStroke = false;
    }

    public void BeginClip(Rect area, float cornerRadius)
    {
        canvas.Save();
        var radius = RadiusWithin(area, cornerRadius);
        ClipShape.SetRect(ToSkia(area), radius, radius);
        canvas.ClipRoundRect(ClipShape, antialias: radius > 0);
    }

    public void EndClip() => canvas.Restore();

    private static SKRect ToSkia(Rect area) => new(area.X, -area.Top, area.Right, -area.Y);

    private static float RadiusWithin(Rect area, float radius) => Math.Clamp(Math.Min(area.Width, area.Height) / 2, 0, Math.Max(0, radius));

    private bool IsUnseen(Rect area, Color color) => color.A * Opacity <= 0 || area.Width <= 0 || canvas.QuickReject(ToSkia(area));

    private SKPaint Prepare(Color color, bool smoothEdges, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        (Paint.Color, Paint.IsAntialias, Paint.BlendMode) = (color.WithAlpha(color.A * Opacity).ToSkia(), smoothEdges, blend);
        return Paint;
    }
}
