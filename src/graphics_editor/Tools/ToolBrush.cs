/*
 * Passes a stamp on to GraphicsUtils, in a plain colour or with a repeated pattern, for
 * ToolBrushUI, which works out its place and size.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Puts one stamp of the brush on the canvas.</summary>
public sealed class ToolBrush : Singleton<ToolBrush>
{
    public void Draw(RenderTarget target, Texture? brushTexture, Color color, Rect rect, GEMaskTexture? mask) =>
        GraphicsUtils.Required.DrawTexture(target, brushTexture, color, rect, mask);

    /// <summary>
    /// The mask may be null, as ToolBrushUI's is before its first stroke.
    /// </summary>
    public void DrawRepeatableTexture(
        RenderTarget target, Texture? texture, Texture? brushTexture, Color color, Rect rect,
        Vector4 repeatParameters, GEMaskTexture? mask) =>
        GraphicsUtils.Required.DrawTextureRepeatable(target, texture, brushTexture, color, rect, mask, repeatParameters);
}
