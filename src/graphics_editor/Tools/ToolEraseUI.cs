/*
 * Clears the canvas, the stickers or both when Erase is called; it answers to no pointer gesture.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Starts the picture afresh.</summary>
public sealed class ToolEraseUI : GEToolUIBase
{
    public void Erase(bool clearTexture, Color color, bool removeDecorations)
    {
        if (clearTexture)
            GraphicsUtils.Required.ClearTexture(GraphicsEditor.Required.RequiredCanvas, color);
        // Stickers are scene objects, which clearing the texture leaves in place.
        if (removeDecorations)
            GETools.Decorator.RemoveAllDecorations();
    }
}
