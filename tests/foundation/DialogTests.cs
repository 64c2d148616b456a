/*
 * Checks how dialogs open, answer, refresh and close on a scene with just a camera and the
 * notices. Opening and closing are animated over frames, so the tests step the app before they
 * look at the view, and the dialog's own state changes ahead of its view. Closing runs OnClose
 * with the code of the button.
 */
using Velmo.Joyloft.Screens;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class DialogTests : IDisposable
{
    private readonly TestApp app = TestApp.With(() => new SceneObject("Test", Panels.MainCamera(), Notices.DialogsAndToasts()));

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void A_confirmation_answers_once_though_its_view_lingers(string button, bool expected)
    {
        List<bool> answers = [];
        var dialog = Dialogs.Required.ShowConfirmation("Sure?", "Really?", icon: null, answers.Add);
        // A confirmation offers no Close button. The five steps also let the opening animation
        // finish.
        Assert.False(app.Step(5).Has("Close"));

        app.Tap(button);
        // The view is still there while it closes, so its button can be clicked again. Neither
        // this nor the Close below may add a second answer.
        app.Find<DialogButtonView>("Yes").OnClick();
        dialog.Close();

        Assert.Equal([expected], answers);
        Assert.True(dialog is { IsShown: false, IsClosed: true, DialogView: null });
        Assert.False(app.Step(5).Has("Dialog"));
    }

    [Fact]
    public void A_message_box_grows_in_five_frames_with_its_styles_picture_and_closes_with_zero()
    {
        var dialog = Dialogs.Required.ShowMessageBox(title: "", "Oh dear", icon: null, DialogStyle.Error, DialogSize.Small);
        // Nullable, so that a callback that never ran differs from a code of zero.
        int? code = null;
        dialog.OnClose = (_, result) => code = result;
        var view = dialog.DialogView!;

        // One frame per value, rounded because the scale is a sum of floats. It grows by 0.3 a
        // frame from 0 and stops at 1, where a further 0.3 would pass it.
        float[] scales = [.. Enumerable.Range(0, 5).Select(_ => MathF.Round(app.Step().Object("Sheet").LocalScale.X, 2))];

        Assert.Equal([0, 0.3f, 0.6f, 0.9f, 1], scales);
        // With no icon given, the picture comes from the error style, and an empty title creates
        // no title object.
        Assert.Equal(("error", false, "OK"), (view.Image?.Name, app.Has("Title"), app.Find<DialogButtonView>().Title));
        app.Tap("Close");
        Assert.Equal(Dialogs.BUTTON_CLOSE, code);
    }

    [Fact]
    public void Refreshing_rebuilds_the_buttons_and_replaces_only_changed_custom_content()
    {
        var template = new Template("Custom", () => new SceneObject("From template"));
        var dialog = new Dialog { CustomView = template, Buttons = { new DialogButtonOK() } };
        dialog.Show();
        var copy = dialog.CustomViewInstance!;

        dialog.Buttons.Add(new DialogButtonCancel());
        (dialog.CustomView, dialog.Size) = (template, DialogSize.Large);
        // The template is the same one as before, so its copy must survive although the size and
        // the buttons change.
        dialog.Refresh();

        Assert.Same(copy, dialog.CustomViewInstance);
        Assert.Equal(800, app.Object("Sheet").Box.Rect.Width);
        Assert.Equal(
            [(-1, Palette.Sky.Face), (-4, Palette.Slate.Face)],
            app.FindAll<DialogButtonView>().Select(b => (b.Code, b.Face.Color)));

        // An object handed in directly instead of a template. It takes the place of the earlier
        // copy, which is destroyed.
        dialog.CustomView = new SceneObject("Handed in");
        dialog.Refresh();
        Assert.True(app.Step().Has("Custom/Handed in") && copy.IsDestroyed);
    }

    [Fact]
    public void A_close_callback_may_show_the_dialog_again_or_fail_without_leaving_a_dead_view()
    {
        var dialog = Dialogs.Required.ShowMessageBox("Title", "Text", icon: null);
        // Shows the dialog while it is still closing, so the old view is on its way out as the new
        // one comes in. After the steps only the new one may remain, and the dialog must point to
        // it.
        dialog.OnClose = (same, _) => same.Show();
        app.Step(5).Tap("Button").Step(6);
        Assert.Same(dialog.DialogView, Assert.Single(app.FindAll<DialogView>()));

        dialog.OnClose = (_, _) => throw new InvalidOperationException("callback failed");
        // The exception is logged, and the view must still be removed.
        app.ExpectLog("callback failed").Tap("Button").Step(6);
        Assert.False(app.Has("Dialog"));
    }
}
