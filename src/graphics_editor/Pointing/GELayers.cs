/*
 * Holds the name, index and bit mask of each picture layer; the masks follow from the indices,
 * while the names are separate values.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The layers that the picture is made of.</summary>
public static class GELayers
{
    public const string DrawCanvasName = "GraphicsEditor.DrawCanvas";
    public const int DrawCanvasIndex = 8;
    /// <summary>
    /// 1 &lt;&lt; 8 is 256, the single bit that GEHitDetector passes to Physics.HitQuad.
    /// </summary>
    public const int DrawCanvasMask = 1 << DrawCanvasIndex;

    public const string ColoringBookForegroundName = "GraphicsEditor.ColoringBookForeground";
    public const int ColoringBookForegroundIndex = 9;
    public const int ColoringBookForegroundMask = 1 << ColoringBookForegroundIndex;

    public const string DecorationsName = "GraphicsEditor.Decorations";
    public const int DecorationsIndex = 10;
    public const int DecorationsMask = 1 << DecorationsIndex;
}
