namespace Velmo.UI.Dialogs;

/// <summary>A component of a dialog's view that adjusts it each time it has been filled.</summary>
public interface IDialogCustomizer
{
    void Customize(Dialog dialog, DialogView dialogView);
}

public abstract class ADialogCustomizer : Component, IDialogCustomizer
{
    public abstract void Customize(Dialog dialog, DialogView dialogView);
}

/// <summary>Sizes the window. A dialog of a custom size keeps its template's.</summary>
public sealed class DialogSizeCustomizer : ADialogCustomizer
{
    public Size? ContentSizeSmall { get; set; } = new(450, 300);

    public Size? ContentSizeNormal { get; set; } = new(450, 450);

    public Size? ContentSizeLarge { get; set; } = new(450, 600);

    public override void Customize(Dialog dialog, DialogView dialogView)
    {
        var size = dialog.Size switch
        {
            DialogSize.Small => ContentSizeSmall,
            DialogSize.Normal => ContentSizeNormal,
            DialogSize.Large => ContentSizeLarge,
            _ => null,
        };
        if (size is not null)
            dialogView.DialogWindow.Sized(size.Width, size.Height);
    }

    public sealed record Size(int Width, int Height);
}

/// <summary>Gives a dialog without a picture of its own the one of its style.</summary>
public sealed class DialogStyleCustomizer : ADialogCustomizer
{
    public Sprite? ImageInfo { get; set; }

    public Sprite? ImageWarning { get; set; }

    public Sprite? ImageError { get; set; }

    public override void Customize(Dialog dialog, DialogView dialogView) => dialogView.Image ??= dialog.Style switch
    {
        DialogStyle.Info => ImageInfo,
        DialogStyle.Warning => ImageWarning,
        DialogStyle.Error => ImageError,
        _ => null,
    };
}
