/*
 * Drives toasts, a popup and a sprite button through a test app with simulated time and taps, then
 * looks at what the scene still holds. The waits are chosen to fall between two events, so their
 * lengths depend on the durations of the widgets and must change with them.
 */
using Velmo.Joyloft.Screens;
using Velmo.UI;
using Velmo.UI.Toasts;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class ToastAndPopupTests
{
    [Fact]
    public void Toasts_stack_let_the_pointer_through_and_expire_each_in_its_own_time()
    {
        using var app = TestApp.With(Notices.DialogsAndToasts);
        var (brief, usual) = (Toasts.Required.Show("Brief", Toasts.DURATION_SHORT), Toasts.Required.Show("Usual"));
        var cancels = 0;
        // Cancelling again from inside the callback must not call it a second time, hence the
        // expected count of 1.
        brief.OnCancel = toast =>
        {
            cancels++;
            toast.Cancel();
        };

        app.Wait(1.9);
        Assert.True(brief.ToastView!.Owner.Box.ScreenRect.Y >= usual.ToastView!.Owner.Box.ScreenRect.Top);
        Assert.False(app.CanReach("Toast"));
        Assert.Equal(0, cancels);

        // The time is now 2.4 s, when the short toast has run out and the usual one has not; one
        // more second ends that one too.
        app.Wait(0.5);
        Assert.Equal((1, true), (cancels, brief.IsCanceled));
        Assert.Equal("Usual", Assert.Single(app.FindAll<ToastView>()).Text);
        Assert.False(app.Wait(1).Has("Toast"));
    }

    [Fact]
    public void A_shown_toast_takes_a_new_title_and_new_content()
    {
        var demo = new Demo { FirstContent = new SceneObject("First"), SecondContent = new Template("Second", () => new("Second")) };
        using var app = TestApp.With(() => Notices.DialogsAndToasts().With(demo));
        demo.Toast.Show();
        Assert.Equal((true, false), (app.Step().Has("First"), app.Has("Title")));

        demo.ChangeToastContent();

        Assert.Equal("New title", app.Step().Find<Label>("Title").Text);
        Assert.Equal((false, "Second"), (app.Has("First"), demo.Toast.CustomView?.Instance?.Name));
    }

    [Fact]
    public void A_popup_shown_while_it_closes_ends_up_open_as_it_first_was()
    {
        var body = new SceneObject("Body").Scaled(2);
        using var app = TestApp.Bare(Panels.Widgets("Layer", 0, Popups.Resident("Popup", body, out var popup)));
        popup.Close();
        Assert.False(body.IsActive);

        // With the closing the longer of the two, it would have the last word.
        popup.DisappearanceDuration = 1;
        popup.Show();
        app.Wait(0.5);
        // The closing takes 1 s and is interrupted after 0.1 s. The later wait of 2 s outlasts it,
        // so a closing that still ran to its end would leave the body inactive.
        popup.Close();
        app.Wait(0.1);
        popup.Show();
        app.Wait(2);

        // The scale must return to the body's own 2, not to 1 or to a value caught in
        // mid-animation.
        Assert.Equal((true, 2, Palette.Scrim), (body.IsActive, body.LocalScale.X, app.Find<Panel>("Scrim").Color));
        popup.Close();
        // Tuple items are evaluated from left to right, so the wait of 1.1 s is over before the
        // body and the scrim are looked for.
        Assert.Equal((true, false, false), (app.Wait(1.1).Has("Popup"), app.Has("Body"), app.Has("Scrim")));
    }

    [Fact]
    public void A_sprite_button_flashes_sounds_and_fires()
    {
        var (clicks, red) = (0, new Color(1, 0, 0));
        var button = new SpriteButton { ColorOnClick = red, OnClick = { () => clicks++ } };
        using var app = TestApp.With(() =>
            new SceneObject("Test", Panels.MainCamera(), new SceneObject("Sprite", new SpriteRenderer(), new BoxCollider(), button)));

        // The button has 0.15 s to turn red and as long again to return to white.
        app.Tap("Sprite").WaitUntil(() => button.Color == red, seconds: 0.15).Wait(0.15);

        Assert.Equal((1, Color.White, true), (clicks, button.Color, app.HasSounded("button-click")));
    }
}
