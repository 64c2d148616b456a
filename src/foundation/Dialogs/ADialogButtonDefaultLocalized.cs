/*
 * Defines the standard buttons by pairing a localization code with a fixed result code and style.
 * The title is looked up on each read, but DialogView copies it when it fills itself, so an open
 * dialog needs a Refresh to follow a change of language.
 */
using Velmo.Localization;

namespace Velmo.UI.Dialogs;

/// <summary>A standard button, whose title is always in the current language.</summary>
public abstract class ADialogButtonDefaultLocalized(string localizationCode, int code, EDialogButtonStyle style) : IDialogButton
{
    public string Title => StringLocalization.Required.Get("Velmo.UI.Dialogs.Button." + LocalizationCode);

    public string LocalizationCode => localizationCode;

    public int Code => code;

    public EDialogButtonStyle Style => style;
}

public sealed class DialogButtonOK() : ADialogButtonDefaultLocalized("OK", Dialogs.BUTTON_OK, EDialogButtonStyle.Default);

public sealed class DialogButtonYes() : ADialogButtonDefaultLocalized("Yes", Dialogs.BUTTON_YES, EDialogButtonStyle.Positive);

public sealed class DialogButtonNo() : ADialogButtonDefaultLocalized("No", Dialogs.BUTTON_NO, EDialogButtonStyle.Negative);

public sealed class DialogButtonCancel() : ADialogButtonDefaultLocalized("Cancel", Dialogs.BUTTON_CANCEL, EDialogButtonStyle.Neutral);

/// <summary>
/// Shares its code with the default result of Dialogs.Close, so OnClose cannot tell the two apart.
/// </summary>
public sealed class DialogButtonClose() : ADialogButtonDefaultLocalized("Close", Dialogs.BUTTON_CLOSE, EDialogButtonStyle.Negative);
