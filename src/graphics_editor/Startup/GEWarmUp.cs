using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>
/// Paints with every tool in no colour, and goes through the motions of saving, while the scene is still hidden. The first use of a
/// shader or a read-back stalls for several frames. It must hear of the start after the toolbar has chosen a brush.
/// </summary>
public sealed class GEWarmUp : Component, IEventListener<GEOnInitialize>
{
    private static Texture? Pattern => GEColorbar.Required.BasicTextures.FirstOrDefault()?.Texture;

    public void OnEvent(GEOnInitialize data)
    {
        var editor = GraphicsEditor.Required;
        if (editor.PictureType != GEPictureType.Decoration)
            TryBrush(editor.RequiredCanvas, GEMaskTexture.White);

        // A driver may build its programs anew for a texture whose width is a power of two, as that of a page's sky is.
        if (editor.PictureType == GEPictureType.Coloring)
        {
            TryRegion(editor.RequiredCanvas, width: 3);
            TryRegion(editor.RequiredCanvas, width: 4);
        }

        GESavesManager.Required.RenderThumbnail().EncodePng(withAlpha: false);

        // The template and the saved painting have been copied to the canvas by now, and were as large as it is.
        Textures.ReleaseUnused();
        Heaps.GiveBackGarbage();
    }

    protected override void OnCreated() => this.Listen();

    private static void TryBrush(RenderTarget canvas, GEMaskTexture mask)
    {
        var (shape, rect) = (GETools.Brush.BrushTexture, new Rect(Vector2.Zero, new Vector2(GETools.Brush.BrushSize)));
        ToolBrush.Required.Draw(canvas, shape, Color.Clear, rect, mask);
        ToolBrush.Required.DrawRepeatableTexture(canvas, Pattern, shape, Color.Clear, rect, GEPalette.DefaultRepeatParameters, mask);
    }

    private static void TryRegion(RenderTarget canvas, int width)
    {
        var mask = new GEMaskTexture(new Rect(0, 0, 0.01f, 0.01f), new byte[width * 3], width, height: 3);
        TryBrush(canvas, mask);
        ToolBucket.Required.Draw(canvas, Color.Clear, mask);
        ToolBucket.Required.DrawRepeatableTexture(canvas, Pattern, Color.Clear, GEPalette.DefaultRepeatParameters, mask);
        mask.FreeTexture();
    }
}
