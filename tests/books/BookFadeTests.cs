/*
 * Steps two fades through the app's clock and reads colours and activity at chosen moments:
 * FadableObject, which shows and hides a target, and the cover animation, whose routine darkens,
 * waits for an operation and then clears. The bounds are loose where a fade is under way and exact
 * where it has ended.
 */
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The fades that pages and the cover between scenes are shown and hidden with.</summary>
public sealed class BookFadeTests
{
    [Fact]
    public void A_fadable_object_hides_to_off_with_its_colours_back_and_a_show_in_mid_hide_starts_from_nothing()
    {
        var picture = new SpriteRenderer { Color = new Color(1, 0.5f, 0.5f, 0.8f) };
        var target = new SceneObject("Target", picture);
        var fadable = new FadableObject { Target = target, FadeDuration = 0.5f };
        using var app = TestApp.Bare(new SceneObject("Fader", fadable, target));

        fadable.Show();
        Assert.Equal(0.8f, app.Step().Find<SpriteRenderer>().Color.A);

        fadable.Hide();
        app.Wait(0.25);
        // Half of the 0.5 s has passed, so 0.8 has sunk to about 0.4; the show that follows must
        // start near zero and not from there.
        Assert.InRange(picture.Color.A, 0.3f, 0.5f);
        fadable.Show();
        Assert.InRange(app.Step().Find<SpriteRenderer>("Target").Color.A, 0, 0.1f);

        fadable.Hide();
        app.Wait(0.6);
        Assert.False(target.IsActive);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.8f), picture.Color);
    }

    [Fact]
    public void The_cover_darkens_and_clears_each_over_its_own_time_and_waits_for_the_load_between()
    {
        var cover = new Panel(Color.Clear);
        var fade = new BookSceneTransitionFadeAnimation
        {
            Image = cover,
            FadeColor = Color.White,
            FadeOutDuration = 0.5f,
            FadeInDuration = 0.1f,
        };
        var holder = new SceneObject("Holder", fade);
        using var app = TestApp.Bare(holder, new SceneObject("Cover", cover).Inactive());
        var loading = new Loading();

        fade.StartRoutine(fade.BookSceneTransitionAnimationRoutine(loading));
        app.Wait(0.25);
        Assert.InRange(cover.Color.A, 0.4f, 0.6f);
        // By now 0.75 s have passed, well over the fade's 0.5 s, and the cover still stays opaque
        // because the load is not done.
        app.Wait(0.5);
        Assert.True(cover.Owner.IsActive);
        Assert.Equal(1, cover.Color.A);

        loading.Done = true;
        // Enough for the 0.1 s clearing but not for 0.5 s, so mixed-up durations would fail here.
        app.Wait(0.15);
        Assert.False(cover.Owner.IsActive);
        Assert.Equal(0, cover.Color.A);
    }

    private sealed class Loading : Operation
    {
        public bool Done { get; set; }

        public override bool IsDone => Done;
    }
}
