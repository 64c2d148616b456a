/*
 * Fills a whole canvas through a mask, with a plain colour or a repeated pattern.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Covers all that a mask lets through.</summary>
public sealed class ToolBucket : Singleton<ToolBucket>
{
    /// <summary>
    /// A white texture stretched over the unit rectangle leaves the colour alone to show.
    /// </summary>
    public void Draw(RenderTarget target, Color color, GEMaskTexture mask) =>
        GraphicsUtils.Required.DrawTexture(target, Texture.White, color, Rect.Unit, mask);

    /// <summary>
    /// The canvas is passed twice.
    /// </summary>
    public void DrawRepeatableTexture(RenderTarget target, Texture? texture, Color color, Vector4 repeatParameters, GEMaskTexture mask) =>
        GraphicsUtils.Required.DrawRepeatableTextureBlit(
            target, target, texture, brushTexture: null, color, new Vector4(0, 0, 1, 1), repeatParameters, mask);
}
