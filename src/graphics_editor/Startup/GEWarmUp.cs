using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>
/// Paints with every tool in no colour, and goes through the motions of saving, while the scene is still hidden. The first use of a
/// shader, a read-back or the serializer stalls for several frames. It must hear of the start after the toolbar has chosen a brush.
/// </summary>
public sealed class GEWarmUp : Component, IEventListener<GEOnInitialize>
{
    public void OnEvent(GEOnInitialize data)
    {
        // The template's picture has been copied by now, and is as large as the canvas.
        Textures.ReleaseUnused();

        var editor = GraphicsEditor.Required;
        if (editor.PictureType != GEPictureType.Decoration)
        {
            // A driver builds its programs anew for each kind of texture, so a region is tried as well as the plain mask.
            var region = new GEMaskTexture(new Rect(0, 0, 0.01f, 0.01f), new byte[9], width: 3, height: 3);
            TryBrush(editor.RequiredCanvas, GEMaskTexture.White);
            TryBrush(editor.RequiredCanvas, region);
            TryBucket(editor.RequiredCanvas, region);
            region.FreeTexture();
        }

        GESavesManager.Required.RenderThumbnail().EncodePng(withAlpha: false);
        XmlSerializationUtil.Serialize(new GEPictureSave { Decorations = [new()] });
    }

    protected override void OnCreated() => this.Listen();

    private static Texture? Pattern => GEColorbar.Required.BasicTextures.FirstOrDefault()?.Texture;

    private static void TryBrush(RenderTarget canvas, GEMaskTexture mask)
    {
        var (shape, rect) = (GETools.Brush.BrushTexture, new Rect(Vector2.Zero, new Vector2(GETools.Brush.BrushSize)));
        ToolBrush.Required.Draw(canvas, shape, Color.Clear, rect, mask);
        ToolBrush.Required.DrawRepeatableTexture(canvas, Pattern, shape, Color.Clear, rect, GEPalette.DefaultRepeatParameters, mask);
    }

    private static void TryBucket(RenderTarget canvas, GEMaskTexture mask)
    {
        ToolBucket.Required.Draw(canvas, Color.Clear, mask);
        ToolBucket.Required.DrawRepeatableTexture(canvas, Pattern, Color.Clear, GEPalette.DefaultRepeatParameters, mask);
    }
}
