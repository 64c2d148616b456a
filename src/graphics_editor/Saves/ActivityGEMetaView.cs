using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>A menu tile that shows the child's own picture, once there is one. Its scene needs a <see cref="GESavesManager"/>.</summary>
public sealed class ActivityGEMetaView : ActivityMetaView
{
    private Texture? thumbnail;

    protected override Sprite? GetMetaIcon()
    {
        thumbnail?.Dispose();
        thumbnail = ActivityMeta is { } meta ? GESavesManager.Required.GetSaveIcon(meta)?.Texture : null;
        if (thumbnail is null)
            return base.GetMetaIcon();

        var height = thumbnail.Height * GraphicsEditor.GraphicsEditor.HeightToWidthRatio;
        return new Sprite(thumbnail) { Rect = new(0, 0, thumbnail.Width, height) };
    }

    protected override void OnDestroyed() => thumbnail?.Dispose();
}
