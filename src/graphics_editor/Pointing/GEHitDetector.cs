namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>
/// Finds the point of the canvas, or the sticker, under a point. Flat points are on the screen, those with depth in the world.
/// </summary>
public static class GEHitDetector
{
    public static DrawCanvasHit? GetDrawCanvasHit(Vector2 screenPoint) =>
        GetDrawCanvasHit(Camera.Required.ScreenToWorld(screenPoint).WithZ(0));

    /// <summary>The canvas's edges count as part of it.</summary>
    public static DrawCanvasHit? GetDrawCanvasHit(Vector3 worldPosition) =>
        Physics.HitQuad(worldPosition.XY, GELayers.DrawCanvasMask) is { } hit ? new DrawCanvasHit(hit.TextureCoord) : null;

    public static bool IsPointOnCanvas(Vector2 screenPoint) => GetDrawCanvasHit(screenPoint) is not null;

    public static bool IsPointOnCanvas(Vector3 worldPosition) => GetDrawCanvasHit(worldPosition) is not null;

    /// <summary>The topmost sticker there.</summary>
    public static DecorationHit? GetDecorationHit(Vector2 screenPoint)
    {
        GEDecorationView? top = null;
        foreach (var collider in Physics.CollidersAt(Camera.Required.ScreenToWorld(screenPoint)))
        {
            if (collider.Owner.FindAbove<GEDecorationView>() is { } view && view.SortingOrder > (top?.SortingOrder ?? -1))
                top = view;
        }

        return top is null ? null : new DecorationHit(top, top.Decoration);
    }

    /// <param name="OriginalTextureCoord">From 0 to 1 across the 4:3 picture.</param>
    public readonly record struct DrawCanvasHit(Vector2 OriginalTextureCoord)
    {
        /// <summary>From 0 to 1 across the square canvas.</summary>
        public Vector2 TextureCoord => OriginalTextureCoord * new Vector2(1, GraphicsEditor.HeightToWidthRatio);
    }

    public readonly record struct DecorationHit(GEDecorationView DecorationView, GEDecoration? Decoration);
}
