using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>
/// Every way of painting on the canvas, each one pass through a material. Rectangles are in canvas coordinates: 0 to 1 across the
/// target, v up. A pass is drawn only inside its mask's box, as every pixel counts where there is no graphics card.
/// </summary>
public sealed partial class GraphicsUtils : Singleton<GraphicsUtils>
{
    public required Material ClearTextureMaterial { get; init; }

    public required Material DrawOnTextureMaterial { get; init; }

    public required Material DrawTextureBlitMaterial { get; init; }

    public required Material DrawRepeatableTextureMaterial { get; init; }

    public required Material DrawRepeatableTextureBlitMaterial { get; init; }

    public static Vector2 ToRectCoordinates(Vector2 point, Rect rect) => (point - rect.Min) / rect.Size;

    public static int GetPixelPosition(int rowLength, int x, int y) => x + (rowLength * y);

    public void ClearTexture(RenderTarget target, Color color) =>
        target.Draw(ClearTextureMaterial.Set(Material.MainColorName, color), Rect.Unit);

    /// <summary>Stamps a tinted texture.</summary>
    public void DrawTexture(RenderTarget target, Texture? texture, Color color, Rect rect, GEMaskTexture? mask) =>
        Stamp(DrawOnTextureMaterial, target, texture, color, rect, mask);

    /// <summary>Stamps the brush's shape, cut out of a pattern that is fixed to the canvas.</summary>
    /// <param name="repeatParameters">The pattern's offset in tiles, then the size of a tile.</param>
    public void DrawTextureRepeatable(
        RenderTarget target, Texture? texture, Texture? brushTexture, Color color, Rect rect, GEMaskTexture? mask, Vector4 repeatParameters)
    {
        var (offset, tile) = (new Vector2(repeatParameters.X, repeatParameters.Y), new Vector2(repeatParameters.Z, repeatParameters.W));
        DrawRepeatableTextureMaterial
            .Set("_BrushTex", brushTexture)
            .Set("_RepeatParameters", Join((new Vector2(rect.X, rect.Top) / tile) + offset, rect.Size / tile));
        Stamp(DrawRepeatableTextureMaterial, target, texture, color, rect, mask);
    }

    /// <summary>The target becomes the source with a pattern over it.</summary>
    /// <param name="drawRect">Left, bottom, right and top.</param>
    public void DrawRepeatableTextureBlit(
        Texture source,
        RenderTarget target,
        Texture? texture,
        Texture? brushTexture,
        Color color,
        Vector4 drawRect,
        Vector4 repeatParameters,
        GEMaskTexture? mask)
    {
        DrawRepeatableTextureBlitMaterial.Set("_RepeatParameters", repeatParameters).Set("_BrushTex", brushTexture);
        Blit(DrawRepeatableTextureBlitMaterial, source, target, texture, color, drawRect, mask);
    }

    /// <summary>The target becomes the source with a texture over it.</summary>
    /// <param name="drawRect">Left, bottom, right and top.</param>
    public void DrawTextureBlit(Texture source, RenderTarget target, Texture? texture, Color color, Vector4 drawRect, GEMaskTexture? mask)
    {
        DrawTextureBlitMaterial.Set("_RelativeRectSize", new Vector4(1 / (drawRect.Z - drawRect.X), 1 / (drawRect.W - drawRect.Y), 0, 0));
        Blit(DrawTextureBlitMaterial, source, target, texture, color, drawRect, mask);
    }

    private static Vector4 Join(Vector2 xy, Vector2 zw = default) => new(xy, zw.X, zw.Y);

    private static void Stamp(Material material, RenderTarget target, Texture? texture, Color color, Rect rect, GEMaskTexture? mask)
    {
        material.Set("_Tex", texture).Set("_Color", color);
        if (mask is null)
        {
            material.Set("_MaskBounds", Join(Vector2.Zero, Vector2.One)).Set("_MaskScale", Vector4.Zero);
        }
        else
        {
            material
                .Set("_MaskTex", mask.Texture)
                .Set("_MaskBounds", Join(ToRectCoordinates(mask.Rect.Min, rect), ToRectCoordinates(mask.Rect.Max, rect)))
                .Set("_MaskScale", Join(rect.Size / mask.Size))
                .Set("_MaskOffset", Join(ToRectCoordinates(rect.Min, mask.Rect)));
        }

        target.Draw(material, rect, only: mask?.Rect);
    }

    /// <summary>The materials blend over the target, so a canvas that is its own source need not be copied.</summary>
    private static void Blit(
        Material material, Texture source, RenderTarget target, Texture? texture, Color color, Vector4 drawRect, GEMaskTexture? mask)
    {
        if (source != target)
        {
            target.Fill(Color.Clear);
            target.Draw(source, Rect.Unit);
        }

        mask ??= GEMaskTexture.White;
        material
            .Set("_DrawRect", drawRect)
            .Set("_Tex", texture)
            .Set("_Color", color)
            .Set("_MaskTex", mask.Texture)
            .Set("_MaskPos", mask.Position)
            .Set("_MaskSize", Join(mask.Size));
        target.Draw(material, Rect.Unit, only: mask.Rect);
    }
}
