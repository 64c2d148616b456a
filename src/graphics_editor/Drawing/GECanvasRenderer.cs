using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Photographs the picture with its outline and its stickers, for thumbnails and for the gallery.</summary>
public sealed class GECanvasRenderer : Singleton<GECanvasRenderer>
{
    public int OutputTextureWidth { get; set; } = 1024;

    public Camera RenderCamera { get => field ??= Owner.Require<Camera>(); set; }

    public Pixels Render() => Render(OutputTextureWidth);

    public Pixels Render(int width, bool withAlpha = false)
    {
        using var target = new RenderTarget(width, (int)(width * GraphicsEditor.HeightToWidthRatio));
        RenderCamera.Background = Color.White;
        RenderCamera.Render(target);
        return GraphicsUtils.ToTexture2D(target, withAlpha);
    }
}
