/*
 * Opens and closes dialogs and keeps their state in step with their views. Show spawns a view from
 * the template for the style, marks the dialog as shown and fills the view; Close marks it as
 * closed, reports the result code to OnClose and lets the view animate away. The message box and
 * the confirmation are ready-made dialogs that go through the same Show. Dialogs meant for the
 * next scene wait in a static list until the first frame of that scene's instance.
 */
using Velmo.Common;

namespace Velmo.UI.Dialogs;

/// <summary>Shows message boxes and confirmations over its scene. There is no queue: a later dialog lies over an earlier one.</summary>
public sealed class Dialogs : Singleton<Dialogs>
{
    /// <summary>
    /// The built-in codes are zero or negative, so a caller's own buttons can use positive codes
    /// without a clash.
    /// </summary>
    public const int BUTTON_CLOSE = 0;
    public const int BUTTON_OK = -1;
    public const int BUTTON_YES = -2;
    public const int BUTTON_NO = -3;
    public const int BUTTON_CANCEL = -4;
    public const DialogStyle DEFAULT_DIALOG_STYLE = DialogStyle.Default;
    public const DialogSize DEFAULT_DIALOG_SIZE = DialogSize.Normal;

    /// <summary>
    /// Static, because it has to outlive the instance of the scene being left.
    /// </summary>
    private static readonly RunScoped<List<Dialog>> ForNextScene = new(() => []);

    public SceneObject? DialogsRoot { get; init; }

    public ITemplate? DialogTemplateDefault { get; init; }

    public ITemplate? DialogTemplateInfo { get; init; }

    public ITemplate? DialogTemplateWarning { get; init; }

    public ITemplate? DialogTemplateError { get; init; }

    public Dialog ShowMessageBox(
        string? title, string? text, Sprite? icon, DialogStyle style = DEFAULT_DIALOG_STYLE, DialogSize size = DEFAULT_DIALOG_SIZE)
    {
        var dialog = new Dialog { Title = title, Text = text, Image = icon, Style = style, Size = size };
        // No OnClose is set; a caller that wants the result can assign it on the returned dialog.
        dialog.Buttons.Add(new DialogButtonOK());
        Show(dialog);
        return dialog;
    }

    public Dialog ShowConfirmation(string? title, string? text, Sprite? icon, GenericProcedure<bool>? callback, bool iconButtons = true) =>
        ShowConfirmation(title, text, icon, callback, DEFAULT_DIALOG_STYLE, DEFAULT_DIALOG_SIZE, iconButtons);

    /// <summary>The callback gets true for the positive button, and false however else the dialog is closed.</summary>
    public Dialog ShowConfirmation(
        string? title, string? text, Sprite? icon, GenericProcedure<bool>? callback, DialogStyle style, DialogSize size, bool iconButtons)
    {
        var dialog = new Dialog { Title = title, Text = text, Image = icon, Style = style, Size = size, ShowCloseButton = false };
        dialog.Buttons.Add(iconButtons ? new DialogButtonIconNegative() : new DialogButtonNo());
        dialog.Buttons.Add(iconButtons ? new DialogButtonIconPositve() : new DialogButtonYes());
        // BUTTON_NO gives false, and so does a Close from code, which passes BUTTON_CLOSE by
        // default.
        dialog.OnClose = (_, code) => callback?.Invoke(code == BUTTON_YES);
        Show(dialog);
        return dialog;
    }

    /// <summary>For a scene that is being left: the dialog comes up over the next scene, in its first frame.</summary>
    public static void ShowInNextScene(Dialog dialog) => ForNextScene.Value.Add(dialog);

    public void Show(Dialog dialog)
    {
        if (dialog.IsShown)
            return;

        // Comes before the flags change: a missing template throws here and leaves the dialog not
        // shown, so it can be tried again. Refresh has to follow the flags, as it skips a dialog
        // that is not shown.
        CreateDialogView(dialog);
        (dialog.IsShown, dialog.IsClosed) = (true, false);
        Refresh(dialog);
    }

    public void Close(Dialog dialog, int resultCode = BUTTON_CLOSE)
    {
        if (!dialog.IsShown)
            return;

        // Held in a local because OnClose may show the dialog again and so replace DialogView. The
        // flags change before the callback for the same reason: Show would ignore a dialog still
        // marked as shown, and a nested Close returns at once.
        var view = dialog.DialogView;
        (dialog.IsShown, dialog.IsClosed) = (false, true);
        try
        {
            dialog.OnClose?.Invoke(dialog, resultCode);
        }
        finally
        {
            // A callback that fails must not leave the screen covered, and one that shows the dialog again keeps its new view.
            view.Alive()?.Destroy();
            if (dialog.DialogView == view)
                dialog.DialogView = null;
        }
    }

    public void Refresh(Dialog dialog)
    {
        if (dialog.IsShown)
            dialog.DialogView?.Refresh();
    }

    /// <summary>
    /// Gives null for Custom, whose template comes from the dialog itself, and for a style whose
    /// template is not set.
    /// </summary>
    public ITemplate? GetDialogTemplate(DialogStyle style) => style switch
    {
        DialogStyle.Default => DialogTemplateDefault,
        DialogStyle.Info => DialogTemplateInfo,
        DialogStyle.Warning => DialogTemplateWarning,
        DialogStyle.Error => DialogTemplateError,
        _ => null,
    };

    protected override void OnFirstFrame()
    {
        // Copied and cleared before anything is shown, so a dialog that is queued while these come
        // up stays for the following scene.
        var waiting = ForNextScene.Value.ToList();
        ForNextScene.Value.Clear();
        waiting.ForEach(Show);
    }

    private void CreateDialogView(Dialog dialog)
    {
        var template = (dialog.Style == DialogStyle.Custom ? dialog.DialogViewTemplate : GetDialogTemplate(dialog.Style))
            ?? throw new InvalidOperationException($"No template for a {dialog.Style} dialog.");
        dialog.DialogView = template.Spawn(DialogsRoot).Require<DialogView>();
        // The view reads its content from here, so this must be set before the Refresh in Show.
        dialog.DialogView.Dialog = dialog;
    }
}
