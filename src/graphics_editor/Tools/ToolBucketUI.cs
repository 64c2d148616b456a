/*
 * Turns a press into one fill of the canvas, with the colour or pattern that GEPalette holds.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Fills the region that is pressed, or the whole canvas where regions do not count.</summary>
public sealed class ToolBucketUI : GEToolUIBase
{
    public override void OnPointerDown(Vector2 point)
    {
        // A press off the canvas ends here, with neither paint nor sound.
        if (GEHitDetector.GetDrawCanvasHit(point) is not { } hit)
            return;

        var (editor, palette, bucket) = (GraphicsEditor.Required, GEPalette.Required, ToolBucket.Required);
        // The mask is looked up in texture coordinates, not screen pixels.
        var (canvas, mask) = (editor.RequiredCanvas, editor.MaskAt(hit.TextureCoord));
        if (palette.Mode == GEPalleteMode.Textures)
            bucket.DrawRepeatableTexture(canvas, palette.MainTexture, palette.MainTextureColor, palette.MainTextureRepeatParameters, mask);
        else
            bucket.Draw(canvas, palette.MainColor, mask);

        GESfxEvent.Raise(GESfxEventType.BucketDraw);
    }
}
