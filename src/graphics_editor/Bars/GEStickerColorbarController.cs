using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Shows the stickers in place of the colours while the sticker tool is chosen.</summary>
public sealed class GEStickerColorbarController : Singleton<GEStickerColorbarController>, IEventListener<GEOnToolUpdate>
{
    public required SceneObject Colorbar { get; init; }

    public required SceneObject Stickerbar { get; init; }

    /// <summary>Kept as wide as this object, also when the window is resized.</summary>
    public Box? ColorbarContent { get; init; }

    /// <inheritdoc cref="ColorbarContent"/>
    public Box? StickerbarContent { get; init; }

    public void OnEvent(GEOnToolUpdate data)
    {
        Stickerbar.IsActive = GraphicsEditor.Required.Tool == GETools.Decorator;
        Colorbar.IsActive = !Stickerbar.IsActive;
    }

    protected override void OnAwake() => this.Listen();

    protected override void OnFrame()
    {
        var width = Owner.Box.Rect.Width;
        ColorbarContent?.Size = ColorbarContent.Size with { X = width };
        StickerbarContent?.Size = StickerbarContent.Size with { X = width };
    }
}
