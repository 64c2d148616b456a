/*
 * Describes a dialog's buttons as data: DialogView picks the template and colours from the style
 * and hands the code to Dialogs.Close on a click. Changes to a button reach an open dialog at its
 * next Refresh.
 */
namespace Velmo.UI.Dialogs;

public enum EDialogButtonStyle
{
    Default,
    Neutral,
    Positive,
    Negative,
    PositiveIcon,
    NegativeIcon,
}

public interface IDialogButton
{
    string? Title { get; }

    /// <summary>The result that the dialog closes with.</summary>
    int Code { get; }

    EDialogButtonStyle Style { get; }
}

public class DialogButton(string? title, int code, EDialogButtonStyle style) : IDialogButton
{
    public string? Title { get; set; } = title;

    public int Code { get; set; } = code;

    public EDialogButtonStyle Style { get; set; } = style;
}

/// <summary>
/// Shares BUTTON_YES with the text button, so ShowConfirmation's callback treats both alike.
/// </summary>
public sealed class DialogButtonIconPositve() : DialogButton(title: null, Dialogs.BUTTON_YES, EDialogButtonStyle.PositiveIcon);

public sealed class DialogButtonIconNegative() : DialogButton(title: null, Dialogs.BUTTON_NO, EDialogButtonStyle.NegativeIcon);
