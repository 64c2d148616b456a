using Velmo.Common;

namespace Velmo.Joyloft.MagicDrawing;

/// <summary>Stamps a soft brush into the texture that says what has been uncovered.</summary>
public sealed class MagicDrawingBrushTool : Singleton<MagicDrawingBrushTool>
{
    public required Texture BrushTexture { get; set; }

    /// <summary>As a share of the texture's height.</summary>
    public float BrushSize { get; set; } = 0.1f;

    public required Material DrawMaterial { get; set; }

    public RenderTarget? RenderTexture => MagicDrawingController.Required.RenderTexture;

    public void Draw(MagicDrawingCanvasHit hit)
    {
        if (RenderTexture is { } target)
            Draw(target, BrushTexture, Rect.Around(hit.TextureCoord, BrushSize * new Vector2(target.Height / (float)target.Width, 1)));
    }

    /// <param name="textureRect">In shares of the target's width and height, from its bottom left.</param>
    public void Draw(RenderTarget renderTex, Texture brushTexture, Rect textureRect) =>
        renderTex.Draw(DrawMaterial.Set("_Tex", brushTexture), textureRect);
}
