/*
 * Checks the balloons activity in the running app: popping and sound, the number and place of
 * balloons, garbage per frame, colour, and the fitting of pictures. Tests of the shipped games
 * reach them through the menu or TestApp.Open. Those that need pictures of their own, or none,
 * start at the main menu, announce the expected log and then call Play, which loads the scene with
 * their configuration.
 */
using Velmo.Audio;
using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.PictureGames;

public class BalloonsTests
{
    [Fact]
    public void A_touched_balloon_pops_at_once_and_says_its_picture_over_the_one_before_at_the_set_volume()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).WalkTo("balloons-letters-en").Wait(3);
        SoundSettings.SoundEffectsVolume = 0.4f;
        // Balloons with the same picture share a sound, so two different pictures are needed to
        // tell which one is speaking.
        var balloons = app.FindAll<BalloonView>().Where(view => app.CanReach(view.Owner)).DistinctBy(view => view.BalloonImage).ToList();

        // The second balloon gets only a Down by another finger, so it has to pop on touch and not
        // on release.
        app.Tap(balloons[0].Owner).Down(app.PointOf(balloons[1].Owner), finger: 1);

        Assert.True(balloons[0].IsDestroyed && balloons[1].IsDestroyed && app.Has("Burst") && app.IsSounding("pop"));
        Assert.Contains(new HeardSound(balloons[1].BalloonImage!.Sound!, 0.4f), app.Sounding);
        Assert.DoesNotContain(app.Sounding, sound => sound.Clip == balloons[0].BalloonImage!.Sound);
        Assert.False(app.Wait(2).Has("Burst") || app.Has("Tapped picture"));
    }

    [Fact]
    public void Ten_minutes_of_untouched_balloons_stay_few_silent_and_inside_the_window()
    {
        using var app = TestApp.Open("balloons-numbers").Resize(1024, 768).Wait(15).ForgetSounds();

        // Looks every 5 s, 120 times. Balloons at or below y = -4 are left out of the check on
        // width but still count towards the number.
        for (var second = 0; second < 600; second += 5)
        {
            var balloons = app.Wait(5).FindAll<BalloonView>(includeInactive: true);
            Assert.InRange(balloons.Count, 6, 12);
            Assert.All(balloons.Where(view => view.Owner.Position.Y > -4), view => Assert.InRange(view.Owner.Position.X, -4.9, 4.9));
            Assert.All(balloons, view => Assert.InRange(view.BallonImageRenderer.SortingOrder, 1, 101));
        }

        Assert.False(app.HasSounded("pop") || app.HasSounded("one"));
    }

    [Fact]
    public void Only_frames_in_which_a_balloon_comes_or_goes_make_garbage()
    {
        using var app = TestApp.Open("balloons-numbers");
        app.DrawsEveryFrame = true;
        app.Step(5);

        // The counter is read right around Step, so what the counting itself allocates stays out.
        // Up to 8 of the 60 frames may allocate, for balloons that come or go.
        var framesWithGarbage = Enumerable.Range(0, 60).Count(_ =>
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            app.Step();
            return GC.GetAllocatedBytesForCurrentThread() > allocated;
        });

        Assert.InRange(framesWithGarbage, 0, 8);
    }

    [Fact]
    public void A_balloon_that_teaches_a_colour_has_that_colour()
    {
        using var app = TestApp.Open("balloons-colours");

        // Which balloon comes next is not set by the test, so it waits up to two minutes for a red
        // one.
        app.WaitUntil(() => Red() is not null, seconds: 120);

        Assert.Equal("E8282B", Red()!.BalloonBodySpriteRenderer.Color.ToHex());

        BalloonView? Red() => app.FindAll<BalloonView>().Find(view => view.BalloonImage!.Id == "colours.red");
    }

    /// <summary>
    /// Covering means that the shorter side equals the frame and the longer one overhangs: in a
    /// frame 1 wide, 200 x 100 is shown as 2 x 1 and 50 x 400 as 1 x 8.
    /// </summary>
    [Theory]
    [InlineData(200, 100)]
    [InlineData(50, 400)]
    public void A_picture_covers_its_frame_however_often_it_is_fitted_and_one_without_a_sprite_is_left_out(int width, int height)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).ExpectLog("blank has no sprite");
        var sprite = new Sprite(Texture.FromPixels(new Pixels(width, height), "Picture"));

        Play(app, new() { BalloonImageSets = [new() { BalloonImages = [new() { Id = "blank" }, new() { Image = sprite }] }] });

        Assert.NotEmpty(app.FindAll<BalloonView>());
        Assert.All(app.FindAll<BalloonView>(), view =>
        {
            // The view has been fitted once already; a scale that built up on the last one would
            // show here.
            view.Refresh();
            var shown = view.BallonImageRenderer.Sprite!.Size * view.BallonImageRenderer.Owner.LocalScale.XY;
            Assert.Equal(view.BalloonImageFrame.LocalScale.X, Math.Min(shown.X, shown.Y), 0.001);
        });
    }

    [Theory]
    [InlineData(false, "no run configuration")]
    [InlineData(true, "no pictures")]
    public void With_nothing_to_show_the_scene_stays_idle_and_back_works(bool hasConfiguration, string warning)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).ExpectLog(warning);

        Play(app, hasConfiguration ? new() : null);

        Assert.Empty(app.FindAll<BalloonView>());
        app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu);
    }

    /// <summary>
    /// A null configuration is passed on as it is. The 5 s after arrival give balloons time to
    /// appear, so that finding none means something.
    /// </summary>
    private static void Play(TestApp app, ActivityRunConfigurationBalloons? configuration)
    {
        SceneNavigation.Required.LoadScene(new SceneIntent(new Scene(Scenes.ActivityBalloons, configuration)));
        app.Arrive(Scenes.ActivityBalloons).Wait(5);
    }
}
