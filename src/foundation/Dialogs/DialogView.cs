/*
 * Draws one dialog and animates its coming and going. Dialogs spawns the view, sets Dialog and
 * calls Refresh, which copies the dialog's content, rebuilds the buttons and then runs the
 * customizers. The first frame starts the growing animation. A click goes back to Dialogs.Close,
 * which in turn calls Destroy here to shrink the window and remove the object.
 */
namespace Velmo.UI.Dialogs;

/// <summary>A <see cref="UI.Dialogs.Dialog"/> on the screen.</summary>
public sealed class DialogView : ANoticeView
{
    /// <summary>
    /// Growing shows 0, 0.3, 0.6 and 0.9, and then exactly 1; shrinking shows 1, 0.7, 0.4 and 0.1
    /// before the object goes.
    /// </summary>
    private const float ScalePerFrame = 0.3f;

    /// <summary>
    /// The colour at the start of an animation. ShowAt scales from this one, as scaling the current
    /// colour would compound the fading from frame to frame.
    /// </summary>
    private Color backgroundBaseColor;
    private bool isLeaving;

    public Dialog Dialog { get; internal set; } = null!;

    public required ITemplate ButtonTemplate { get; init; }

    public ITemplate? PositiveIconButtonTemplate { get; init; }

    public ITemplate? NegativeIconButtonTemplate { get; init; }

    public ButtonBackground? ButtonBackgroundDefault { get; init; }

    public ButtonBackground? ButtonBackgroundNeutral { get; init; }

    public ButtonBackground? ButtonBackgroundPositive { get; init; }

    public ButtonBackground? ButtonBackgroundNegative { get; init; }

    /// <summary>Covers the screen behind the window.</summary>
    public required Graphic Background { get; init; }

    public required SceneObject DialogWindow { get; init; }

    public required SceneObject ButtonsRoot { get; init; }

    public required SceneObject CloseButton { get; init; }

    public Sprite? Image
    {
        get => Picture.Sprite;
        set => ShowPicture(value);
    }

    /// <summary>Shrinks the window away and then destroys the view's object.</summary>
    public new void Destroy()
    {
        // Set first, so that neither a click nor a first frame still to come acts on a leaving
        // view. The appearance routine is stopped because both animations write the same scale and
        // colour.
        isLeaving = true;
        StopAllRoutines();
        StartRoutine(DestroyAnimation());
    }

    public void Refresh()
    {
        (Title, Text, Image, CustomView) = (Dialog.Title, Dialog.Text, Dialog.Image, Dialog.CustomView);
        CloseButton.IsActive = Dialog.ShowCloseButton;
        Background.Owner.IsActive = Dialog.ShowBackground;

        // The buttons are built anew each time, so without this a second Refresh would double
        // them.
        ButtonsRoot.DestroyChildren();
        foreach (var button in Dialog.Buttons)
        {
            var view = GetButtonTemplate(button).Spawn(ButtonsRoot).Require<DialogButtonView>();
            (view.Title, view.Code) = (button.Title, button.Code);
            // Icon styles, and styles whose colours are not set, keep the colours of their
            // template.
            if (GetButtonBackground(button) is { } background)
                view.Background = background;
        }

        // Runs last, because customizers adjust what was filled in above: DialogStyleCustomizer,
        // for one, supplies a picture only where the dialog has none.
        foreach (var customizer in Owner.FindAllBelow<IDialogCustomizer>())
            customizer.Customize(Dialog, this);
    }

    /// <summary>
    /// Ignores clicks while the window shrinks. If OnClose has shown the same dialog again, a late
    /// click on the old view would otherwise close the new one.
    /// </summary>
    public void OnDialogButtonClick(int code)
    {
        if (!isLeaving)
            Dialogs.Required.Close(Dialog, code);
    }

    protected override void OnFirstFrame()
    {
        if (!isLeaving)
            StartRoutine(AppearanceAnimation());
    }

    private ITemplate GetButtonTemplate(IDialogButton button) => button.Style switch
    {
        EDialogButtonStyle.PositiveIcon => PositiveIconButtonTemplate ?? ButtonTemplate,
        EDialogButtonStyle.NegativeIcon => NegativeIconButtonTemplate ?? ButtonTemplate,
        _ => ButtonTemplate,
    };

    private ButtonBackground? GetButtonBackground(IDialogButton button) => button.Style switch
    {
        EDialogButtonStyle.Default => ButtonBackgroundDefault,
        EDialogButtonStyle.Neutral => ButtonBackgroundNeutral,
        EDialogButtonStyle.Positive => ButtonBackgroundPositive,
        EDialogButtonStyle.Negative => ButtonBackgroundNegative,
        _ => null,
    };

    private IEnumerable<Wait> AppearanceAnimation()
    {
        backgroundBaseColor = Background.Color;
        for (var scale = 0f; scale < 1; scale += ScalePerFrame)
        {
            ShowAt(scale);
            yield return Wait.Frame;
        }

        ShowAt(1);
    }

    private IEnumerable<Wait> DestroyAnimation()
    {
        backgroundBaseColor = Background.Color;
        for (var scale = 1f; scale > 0; scale -= ScalePerFrame)
        {
            ShowAt(scale);
            yield return Wait.Frame;
        }

        Owner.Destroy();
    }

    /// <summary>
    /// The window's size and the background's opacity move together: a base alpha of 0.8 at scale
    /// 0.3 gives 0.24.
    /// </summary>
    private void ShowAt(float scale)
    {
        DialogWindow.LocalScale = new Vector3(scale);
        Background.Color = backgroundBaseColor.WithAlpha(backgroundBaseColor.A * scale);
    }
}
