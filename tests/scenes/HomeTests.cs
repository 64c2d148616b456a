/*
 * Covers the app from its intro to the home screen: start-up tasks, the music switch, links behind
 * the adults' gate, the rate notice, the wipe of saved data and the fit to the window. Most tests
 * start straight in the home scene and act through named objects. Those about lasting state call
 * Restart and look again, since settings, play time and the calendar carry over from one start to
 * the next within a test.
 */
using Velmo.Audio;
using Velmo.Joyloft.App.Intro;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.Screens;

public sealed class HomeTests
{
    [Fact]
    public void The_intro_is_short_and_leaves_no_history_and_a_double_click_on_play_opens_one_menu()
    {
        using var app = TestApp.Start().Arrive(Scenes.AppHome);
        Assert.InRange(Time.Now, 0.5, 1);
        Assert.True(SceneNavigation.IsHistoryEmpty);

        var play = app.PointOf("Play");
        // Eight frames later the second tap falls on the same point, whatever is there by then.
        // One entry in the history shows that the menu was loaded once, and the missing Group that
        // the tap opened no tile.
        app.Tap(play).Step(8).Tap(play).Arrive(Scenes.AppMainMenu);

        Assert.Equal(Scenes.AppHome, Assert.Single(SceneNavigation.History).BuildName);
        Assert.False(app.Has("Group"));
        app.Tap("Hud/Home").Arrive(Scenes.AppHome);
    }

    [Fact]
    public void Slow_start_up_tasks_hold_the_intro_and_fill_the_first_half_of_its_bar()
    {
        using var app = TestApp.With(() =>
        {
            var scene = IntroScene.Build();
            // The tasks are added while the scene is being built, before the controller can start
            // on its list.
            scene.FindBelow<IntroSceneController>()!.InitializationAsyncTasks.AddRange(
                new DummyInitializationAsyncTask { Duration = 2 }, new DummyInitializationAsyncTask { Duration = 2 });
            return scene;
        });
        Assert.False(app.Has("Progress"));

        // The two tasks share half of the bar, a quarter each. The bar counts tasks and not time:
        // 1.5 of 4 seconds would give 0.1875.
        Assert.Equal(0.25f, app.Wait(1.5).Find<Slider>("Progress").Value);
        Assert.Equal(0.5f, app.Wait(2).Find<Slider>("Progress").Value);
        app.Arrive(Scenes.AppHome);
    }

    [Fact]
    public void The_music_switch_shows_its_state_and_keeps_it_over_a_restart()
    {
        using var app = TestApp.Start(Scenes.AppHome).Arrive(Scenes.AppHome);

        app.Tap("Music").Restart().Arrive(Scenes.AppHome);
        Assert.Equal((0, "music-off"), (SoundSettings.MusicVolume, app.Find<Picture>("Music").Sprite?.Name));

        app.Tap("Music");
        Assert.Equal((1, "music-on"), (SoundSettings.MusicVolume, app.Find<Picture>("Music").Sprite?.Name));
    }

    [Theory]
    [InlineData("Rate us", "market://details?id=")]
    [InlineData("Social page", "https://")]
    public void An_adults_button_opens_its_page_only_through_the_gate(string button, string page)
    {
        using var app = TestApp.Start(Scenes.AppHome).Arrive(Scenes.AppHome);

        // The first round closes the gate and the second passes it. A single link at the end shows
        // that the refused request was not kept and opened later.
        app.Tap(button).Wait(0.5).Tap("Gate/Close").Wait(0.5);
        Assert.Empty(app.OpenedLinks);

        app.Tap(button).PassGate();
        Assert.StartsWith(page, Assert.Single(app.OpenedLinks));
    }

    [Fact]
    public void The_rate_notice_needs_both_play_time_and_calendar_time_and_a_rating_ends_it()
    {
        using var app = TestApp.Start(Scenes.AppHome);
        // ShowsAfter adds to the totals and restarts, so these calls build on each other and their
        // order matters.
        Assert.False(ShowsAfter(playSeconds: 1800, days: 0));

        // Play time also grows while the app runs: 1800 seconds were not enough, and 1.2 more are.
        app.Wait(1.2);
        Assert.True(ShowsAfter(playSeconds: 0, days: 0));
        // After a showing both waits begin anew. There is enough play here, but a single day is
        // too short; the next call brings the total to 2.1 days and needs no further play.
        Assert.False(ShowsAfter(playSeconds: 1801, days: 1));
        Assert.True(ShowsAfter(playSeconds: 0, days: 1.1));

        app.Wait(0.5).Tap("Rate notice/Rate").PassGate();
        Assert.Single(app.OpenedLinks);
        Assert.False(ShowsAfter(playSeconds: 9000, days: 9));

        Preferences.SetString(RateNotice.PPKEY_RealWorldShowTime, "abc");
        // A stored time that cannot be parsed is logged and read as 0.
        Assert.Equal(0, app.ExpectLog("FormatException").Find<RateNotice>().RealWorldShowTime);

        bool ShowsAfter(int playSeconds, double days)
        {
            InGameTimeCounter.InGameTime += playSeconds;
            app.Calendar.Advance(TimeSpan.FromDays(days));
            return app.Restart().Has("Rate notice/Sheet");
        }
    }

    [Fact]
    public void The_wipe_removes_saved_data_and_then_progress_but_only_once_confirmed()
    {
        using var app = TestApp.Start(Scenes.AppHome).OpenParentsArea().Reveal("Remove all");
        var remover = app.Object("Data removers").Add(new Remover());

        app.Hold("Remove all", seconds: 2.1).Wait(0.5).Tap("No").Wait(0.5);
        Assert.Empty(remover.Removed);

        app.Hold("Remove all", seconds: 2.1).Wait(0.5).Tap("Yes").Wait(0.5);
        // The order is part of the check: saved data goes before progress.
        Assert.Equal(["saved", "progress"], remover.Removed);
        Assert.Contains("All saved data has been removed", app.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void Every_activitys_data_remover_is_there_to_hear_the_wipe()
    {
        using var app = TestApp.Start(Scenes.AppHome);
        // Looks through the exported types of the assemblies that the whole app references
        // directly, so a new activity's remover is demanded here without a change to the test. The
        // check for a non-empty list keeps the comparison from passing on nothing.
        var projects = typeof(WholeApp).Assembly.GetReferencedAssemblies().Select(System.Reflection.Assembly.Load);
        var removers = projects.SelectMany(project => project.ExportedTypes).Where(type => type.IsSubclassOf(typeof(AActivityDataRemover)));

        Assert.NotEmpty(removers);
        Assert.Empty(removers.Except(app.FindAll<AActivityDataRemover>().Select(remover => remover.GetType())));
    }

    [Fact]
    public void The_corner_buttons_keep_clear_of_a_notch()
    {
        using var app = TestApp.Start(Scenes.AppHome);
        var before = app.PointOf("Music");

        // Cuts 80 off the left of a window 1280 wide, which is how far the button has to move.
        View.SafeArea = new Rect(80, 0, 1200, 800);

        Assert.Equal(before.X + 80, app.Step().PointOf("Music").X, tolerance: 0.01f);
    }

    /// <summary>
    /// Both cases keep the same visible width: size times width / height is 4 * 1024 / 768 = 5.33
    /// and 3 * 1280 / 720 = 5.33.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 4)]
    [InlineData(1280, 720, 3)]
    public void The_zone_camera_follows_the_window(int width, int height, float size)
    {
        using var app = TestApp.Bare(new MainMenuAdaptiveZoneCamera()).Resize(width, height);

        Assert.Equal(size, Camera.Required.OrthographicSize, tolerance: 0.01f);
    }

    private sealed class Remover : AActivityDataRemover
    {
        public List<string> Removed { get; } = [];

        public override void RemoveSavedData() => Removed.Add("saved");

        public override void RemoveProgressData() => Removed.Add("progress");
    }
}
