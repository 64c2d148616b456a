namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Paints a stroke as a row of stamps, all through the mask of the region where it began.</summary>
public sealed class ToolBrushUI : GEToolUIBase
{
    private GEMaskTexture? mask;

    /// <summary>Screen pixels between stamps.</summary>
    public float Step { get; set; } = 5;

    public Texture? BrushTexture { get; set; }

    /// <summary>A stamp's height, as a share of the canvas's.</summary>
    public float BrushSize { get; set; } = 0.1f;

    public bool IsDragging { get; private set; }

    public override void OnPointerDown(Vector2 point)
    {
        var hit = GEHitDetector.GetDrawCanvasHit(point);
        IsDragging = hit is not null;
        if (hit is not { TextureCoord: var start })
            return;

        mask = GraphicsEditor.Required.MaskAt(start);
        Stamp(start);
        GESfxEvent.Raise(GESfxEventType.BrushDrawStart);
    }

    public override void OnPointerDrag(Vector2 point1, Vector2 point2)
    {
        if (!IsDragging)
            return;

        // The end is left to the next drag, which starts there.
        var length = Vector2.Distance(point1, point2);
        for (var along = 0f; along < length; along += Step)
        {
            if (GEHitDetector.GetDrawCanvasHit(Vector2.Lerp(point1, point2, along / length)) is { } hit)
                Stamp(hit.TextureCoord);
        }

        GESfxEvent.Raise(GESfxEventType.BrushDrawContinue);
    }

    public override void OnPointerUp(Vector2 point)
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        GESfxEvent.Raise(GESfxEventType.BrushDrawEnd);
    }

    private void Stamp(Vector2 center)
    {
        var (canvas, palette) = (GraphicsEditor.Required.RequiredCanvas, GEPalette.Required);
        var rect = Rect.Around(center, new Vector2(BrushSize * canvas.Height / canvas.Width, BrushSize));
        if (palette.Mode == GEPalleteMode.Textures)
        {
            ToolBrush.Required.DrawRepeatableTexture(
                canvas, palette.MainTexture, BrushTexture, palette.MainTextureColor, rect, palette.MainTextureRepeatParameters, mask);
        }
        else
        {
            ToolBrush.Required.Draw(canvas, BrushTexture, palette.MainColor, rect, mask);
        }
    }
}
