using Velmo.Common;
using Velmo.Localization;
using Velmo.Navigation;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The picture being edited, and the tool that the pointer works on it with.</summary>
public sealed class GraphicsEditor : Singleton<GraphicsEditor>, IGEPointerListener, IEventListener<SceneLeavingEvent>
{
    /// <summary>Every texture of the editor is square, and the 4:3 picture fills this share of its height, from the bottom.</summary>
    public const float HeightToWidthRatio = 0.75f;

    private const string LocalizationPrefix = "Velmo.Joyloft.GraphicsEditor.Editor.";

    private bool isSaved;

    public GERunConfiguration? RunConfiguration { get; set; }

    public int RenderTextureSize { get; set; } = 2048;

    public GEPictureType PictureType { get; set; }

    public GEPictureSave? CurrentSave { get; set; }

    /// <summary>Whether strokes and fills on a colouring page stay inside the region that was touched.</summary>
    public bool UseMagicBorders { get; set; } = true;

    public IGEToolUI? Tool
    {
        get;
        set
        {
            // A second finger may change the tool while the first is at work, and the old tool would never hear the release.
            if (field != value)
                field?.OnPointerUp(Input.Pointer.Position);

            field = value as GEToolUIBase;
        }
    }

    /// <summary>The canvas, which the editor owns.</summary>
    public RenderTarget? RenderTexture
    {
        get;
        set
        {
            if (field != value)
                field?.Dispose();

            // The canvas is seen through its quad alone, which shows the part of it that the picture takes.
            var canvas = GEDrawCanvas.Required;
            if (value is not null)
                value.ShownIn = (canvas.MeshRenderer, new Rect(0, 0, 1, HeightToWidthRatio));

            canvas.Texture = field = value;
        }
    }

    /// <summary>The outline picture of a colouring page, which the editor owns.</summary>
    public Texture? ColoringBookForeground
    {
        get;
        set
        {
            GEColoringBookForeground.Required.Texture = field = value;
            GEColoringBookForeground.Required.Clear();
        }
    }

    public bool UseColoringBookForeground
    {
        get;
        set => GEColoringBookForeground.Required.Owner.IsActive = field = value;
    }

    internal RenderTarget RequiredCanvas => RenderTexture ?? throw new InvalidOperationException("The editor has no canvas yet.");

    public void CreateEmptyRenderTexture()
    {
        var canvas = new RenderTarget(RenderTextureSize, RenderTextureSize, "Canvas");
        GraphicsUtils.Required.ClearTexture(canvas, Color.White);
        RenderTexture = canvas;
    }

    /// <summary>
    /// Saves the picture once on the way out, if the activity allows it; false if it could not be written. The canvas and the
    /// stickers must still be on the stage.
    /// </summary>
    public bool OnGraphicsEditorClose()
    {
        if (isSaved || RunConfiguration is not { ImageSavingAllowed: true } || CurrentSave is null)
            return true;

        isSaved = true;
        return GESavesManager.Required.Save(CurrentSave, RequiredCanvas, GETools.Decorator.GetDecorations());
    }

    /// <summary>
    /// Every way out but the window's close starts a load, and the picture is saved then, while a failure can still be told. The
    /// window's close comes to <see cref="OnGraphicsEditorClose"/> in the teardown, where nobody is left to tell.
    /// </summary>
    public void OnEvent(SceneLeavingEvent data)
    {
        if (OnGraphicsEditorClose())
            return;

        var dialog = new Dialog
        {
            Title = Text("NotSavedDialog.Title"),
            Text = Text("NotSavedDialog.Message"),
            Style = DialogStyle.Warning,
            Size = DialogSize.Normal,
        };
        dialog.Buttons.Add(new DialogButtonOK());
        Dialogs.ShowInNextScene(dialog);
    }

    public void OnPointerDown(Vector2 point) => Tool?.OnPointerDown(point);

    public void OnPointerUp(Vector2 point) => Tool?.OnPointerUp(point);

    public void OnPointerStationary(Vector2 point) => Tool?.OnPointerStationary(point);

    public void OnPointerDrag(Vector2 point1, Vector2 point2) => Tool?.OnPointerDrag(point1, point2);

    public void OnPointerPinch(Vector2 prevPoint1, Vector2 prevPoint2, Vector2 point1, Vector2 point2) =>
        Tool?.OnPointerPinch(prevPoint1, prevPoint2, point1, point2);

    private static string Text(string key) => StringLocalization.Required.Get(LocalizationPrefix + key);

    /// <summary>What a stroke or a fill that starts at this point of the canvas may paint.</summary>
    internal GEMaskTexture MaskAt(Vector2 textureCoord) => PictureType == GEPictureType.Coloring && UseMagicBorders
        ? GEColoringBookForeground.Required.GetMaskTexture(textureCoord) ?? GEMaskTexture.Black
        : GEMaskTexture.White;

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen<SceneLeavingEvent>();
    }

    protected override void OnDestroyed()
    {
        RenderTexture?.Dispose();
        ColoringBookForeground?.Dispose();
    }
}
