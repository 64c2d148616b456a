/*
 * Runs one export as a routine on the singleton, which must therefore exist before the static
 * entry point is called. The steps are strictly ordered: the optional question, the permission,
 * then the write, and a refusal at either of the first two ends the routine before anything is
 * written. Whichever way it ends, the optional callback is told the result once.
 */
using Velmo.Common;
using Velmo.Localization;
using Velmo.UI.Dialogs;

namespace Velmo.Brightnest;

/// <summary>Puts a picture into the device's gallery: asks first, gets the permission, and tells how it went.</summary>
public sealed class GalleryExportUtils : Singleton<GalleryExportUtils>
{
    public const string LOCALIZATION_PREFIX = "Velmo.Brightnest.GalleryExportUtils.";

    public delegate void SaveImageToGalleryCallback(EResult result, string? message);

    public enum EResult
    {
        Canceled,
        ParentVerificationFailed,
        AccessToGalleryDenied,
        Success,
        Error,
    }

    public static void SaveImageToGallery(
        SaveImageToGalleryCallback? callback, byte[] data, string album, string fileName, bool showSaveImagePrompt) =>
        Required.StartRoutine(SaveImageToGalleryRoutine(callback, data, album, fileName, showSaveImagePrompt));

    private static IEnumerable<Wait> SaveImageToGalleryRoutine(
        SaveImageToGalleryCallback? callback, byte[] data, string album, string fileName, bool showSaveImagePrompt)
    {
        var dialogs = Dialogs.Required;
        // Null means not answered yet. Without a prompt it starts as true, so the wait is skipped
        // and the check below passes.
        bool? isConfirmed = showSaveImagePrompt ? null : true;
        if (showSaveImagePrompt)
        {
            var (title, question) = (Text("SaveImageDialog.Title"), Text("SaveImageDialog.Message"));
            dialogs.ShowConfirmation(
                title, question, icon: null, yes => isConfirmed = yes, DialogStyle.Default, DialogSize.Small, iconButtons: true);
            // The dialog's callback sets the captured variable, and either answer, yes or no, ends
            // the wait.
            yield return Wait.Until(() => isConfirmed is not null);
        }

        if (isConfirmed != true)
        {
            callback?.Invoke(EResult.Canceled, null);
            yield break;
        }

        // Checked only after a yes, so that a child who cancels never meets the system's
        // permission request.
        if (GetPermission() != GalleryPermission.Granted)
        {
            // Nothing waits for the box to be closed, so the callback runs while it may still be
            // open.
            dialogs.ShowMessageBox(Text("AccessToGalleryDeniedDialog.Title"), Text("AccessToGalleryDeniedDialog.Message"), icon: null);
            callback?.Invoke(EResult.AccessToGalleryDenied, null);
            yield break;
        }

        var save = Device.Gallery.Save(data, album, fileName);
        yield return Wait.For(save);

        if (save.Succeeded)
        {
            dialogs.ShowMessageBox(
                title: null, Text("ImageSavedSuccessfullyDialog.Message"), icon: null, DialogStyle.Info, DialogSize.Small);
            callback?.Invoke(EResult.Success, null);
        }
        else
        {
            // The failure's own text is shown after the localized message, and also goes to the
            // callback.
            dialogs.ShowMessageBox(title: null, $"{Text("ImageSaveErrorDialog.Message")} {save.Text}", icon: null, DialogStyle.Error);
            callback?.Invoke(EResult.Error, save.Text);
        }
    }

    /// <summary>
    /// A request is made only while the state is still undecided; a known grant or denial is
    /// returned as it stands.
    /// </summary>
    private static GalleryPermission GetPermission() =>
        Device.Gallery.CheckPermission() is not GalleryPermission.ShouldAsk and var known ? known : Device.Gallery.RequestPermission();

    private static string Text(string key) => StringLocalization.Required.Get(LOCALIZATION_PREFIX + key);
}
