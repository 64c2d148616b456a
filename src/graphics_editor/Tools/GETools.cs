/*
 * Gathers the scene's tools in one singleton, so that code without a reference to a tool, such as
 * the bin, can reach it through a static property.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The scene's five tools.</summary>
public sealed class GETools(
    ToolBrushUI brush, ToolBucketUI bucket, ToolEraseUI eraser, ToolDecoratorUI decorator, ToolDecoratotionsRemoverUI decorationRemover)
    : Singleton<GETools>
{
    /// <summary>
    /// In these initializers the right-hand name is the constructor's parameter; elsewhere in the
    /// class it is the field.
    /// </summary>
    private readonly ToolBrushUI brush = brush;
    private readonly ToolBucketUI bucket = bucket;
    private readonly ToolEraseUI eraser = eraser;
    private readonly ToolDecoratorUI decorator = decorator;
    private readonly ToolDecoratotionsRemoverUI decorationRemover = decorationRemover;

    public static ToolBrushUI Brush => Required.brush;

    public static ToolBucketUI Bucket => Required.bucket;

    public static ToolEraseUI Eraser => Required.eraser;

    public static ToolDecoratorUI Decorator => Required.decorator;

    public static ToolDecoratotionsRemoverUI DecorationRemover => Required.decorationRemover;
}
