/*
 * Turns button clicks into the editor's active tool. The click methods for brush, bucket and
 * stickers all end in Choose, which sets the tool, marks its button and raises GEOnToolUpdate;
 * magic borders are a separate switch that leaves the tool alone. On GEOnInitialize the type of
 * the picture decides which buttons are offered and which tool comes first.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Another tool has been chosen.</summary>
public sealed class GEOnToolUpdate : EventBase;

/// <summary>Chooses the tool, and offers those that suit the picture.</summary>
public sealed class GEToolbarController : Singleton<GEToolbarController>, IEventListener<GEOnInitialize>
{
    /// <summary>
    /// Empty until the first frame has collected the buttons below this object; before that, a
    /// choice of tool marks none of them.
    /// </summary>
    private List<GEToolbarButtonTool> toolButtons = [];

    public enum EBrushType
    {
        Pencil,
        Brush,
        BroadBrush,
    }

    public required GEToolbarButtonBrush DefaultTool { get; init; }

    public List<BrushConfig> BrushesConfigs { get; init; } = [];

    public required GEToolbarButton ButtonBucket { get; init; }

    public required GEToolbarButton ButtonStickers { get; init; }

    public required GEToolbarButton ButtonMagicBorders { get; init; }

    /// <summary>
    /// Falls back to the button's own object when no other is given to be shown or hidden in its
    /// place.
    /// </summary>
    public SceneObject ButtonBucketObject { get => field ?? ButtonBucket.Owner; init; }

    public SceneObject ButtonMagicBordersObject { get => field ?? ButtonMagicBorders.Owner; init; }

    private static GraphicsEditor Editor => GraphicsEditor.Required;

    public void OnEvent(GEOnInitialize data)
    {
        // A decoration picture is worked on with stickers alone, so that tool is chosen and the
        // whole toolbar hidden.
        if (Editor.PictureType == GEPictureType.Decoration)
        {
            OnButtonClick_Sticker();
            Owner.IsActive = false;
            return;
        }

        ButtonBucketObject.IsActive = ButtonMagicBordersObject.IsActive = Editor.PictureType == GEPictureType.Coloring;
        OnButtonClick_Brush(DefaultTool);
        MagicBorders(true);
    }

    public void OnButtonClick_Brush(GEToolbarButtonBrush button)
    {
        // The brush buttons differ only in the settings they load into GETools.Brush. A type
        // without a config throws here, before the brush or the active tool has changed.
        var (brush, config) = (GETools.Brush, GetBrushConfig(button.Type));
        (brush.BrushTexture, brush.BrushSize, brush.Step) = (config.Texture, config.Size, config.Step);
        Choose(brush, button);
    }

    public void OnButtonClick_Bucket() => Choose(GETools.Bucket, ButtonBucket);

    public void OnButtonClick_Sticker() => Choose(GETools.Decorator, ButtonStickers);

    public void OnButtonClick_MagicBorders() => MagicBorders(!Editor.UseMagicBorders);

    /// <summary>
    /// Sets the editor and the button together, so that the button shows the real state.
    /// </summary>
    public void MagicBorders(bool value) => Editor.UseMagicBorders = ButtonMagicBorders.IsSelected = value;

    public BrushConfig GetBrushConfig(EBrushType type) =>
        BrushesConfigs.Find(config => config.Type == type) ?? throw new ArgumentException($"No config for brush type={type}");

    /// <summary>
    /// A button that is not in the list leaves all the tool buttons unselected.
    /// </summary>
    public void UpdateToolSelection(GEToolbarButton button) => toolButtons.ForEach(each => each.IsSelected = each == button);

    protected override void OnAwake() => this.Listen();

    protected override void OnFirstFrame() => toolButtons = Owner.FindAllBelow<GEToolbarButtonTool>();

    private void Choose(GEToolUIBase tool, GEToolbarButton button)
    {
        // The tool must be set before the event goes out, because listeners such as
        // GEStickerColorbarController read it from the editor.
        Editor.Tool = tool;
        UpdateToolSelection(button);
        EventsManager.RaiseEvent(new GEOnToolUpdate());
    }

    /// <param name="Size">A stamp's height, as a share of the canvas's.</param>
    /// <param name="Step">Screen pixels between stamps.</param>
    public sealed record BrushConfig(EBrushType Type, Texture Texture, float Size, float Step = 5);
}
