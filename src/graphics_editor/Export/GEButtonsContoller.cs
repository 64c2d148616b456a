/*
 * Handles the erase and export buttons of the graphics editor. The export button is shown or
 * hidden when the editor's initialize event arrives, which needs the subscription made on awake.
 * Erasing goes through a confirmation whose answer comes back to a callback here, while exporting
 * renders the picture and hands the encoded bytes to the gallery routine, which asks its own
 * question.
 */
using Velmo.Brightnest;
using Velmo.Common;
using Velmo.Localization;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The picture has been started afresh.</summary>
public sealed class GEOnImageErase : EventBase;

/// <summary>The two buttons that act on the whole picture: erasing it, and putting it into the gallery.</summary>
public sealed class GEButtonsContoller : Singleton<GEButtonsContoller>, IEventListener<GEOnInitialize>
{
    public const string STRING_LOCALIZATION_PREFIX = "Velmo.Joyloft.GraphicsEditor.Editor.";

    private const int JpegQuality = 95;

    public SceneObject? ExportImageButton { get; set; }

    /// <summary>
    /// Without a run configuration the pattern fails too, so the button is hidden.
    /// </summary>
    public void OnEvent(GEOnInitialize data) =>
        ExportImageButton?.IsActive = GraphicsEditor.Required.RunConfiguration is { ImageExportAllowed: true };

    public void OnButtonClick_EraseImage() => Dialogs.Required.ShowConfirmation(
        StringLocalization.Required.Get(STRING_LOCALIZATION_PREFIX + "EraseImageDialog.Title"),
        StringLocalization.Required.Get(STRING_LOCALIZATION_PREFIX + "EraseImageDialog.Message"),
        icon: null,
        EraseIfConfirmed,
        DialogStyle.Default,
        DialogSize.Small,
        iconButtons: true);

    /// <summary>
    /// The picture is rendered and encoded before the prompt appears, so what gets saved is the
    /// state at the click, and the work is done even if the answer is no. The renderer's default
    /// width of 1024 gives 1024 by 768 pixels.
    /// </summary>
    public void OnButtonClick_ExportImage() => GalleryExportUtils.SaveImageToGallery(
        (result, message) => Log.Info($"{result} {message}"),
        GECanvasRenderer.Required.Render().EncodeJpeg(JpegQuality),
        album: GameLoop.Setup.ProductName,
        fileName: $"{UnixTime.NOW}.jpg",
        showSaveImagePrompt: true);

    protected override void OnAwake() => this.Listen();

    private static void EraseIfConfirmed(bool isConfirmed)
    {
        if (!isConfirmed)
            return;

        // A decoration's background is not the child's work, so its canvas is kept and only the
        // stickers go.
        var hasOwnBackground = GraphicsEditor.Required.PictureType == GEPictureType.Decoration;
        GETools.Eraser.Erase(clearTexture: !hasOwnBackground, Color.White, removeDecorations: true);
        // Raised after the erasing, so that listeners find the picture already empty.
        EventsManager.RaiseEvent(new GEOnImageErase());
    }
}
