/*
 * Drives the frame around a running activity: its More button, the navigation dialog, the finish
 * and the ways back to the menu. The tests start SampleShell either directly in its game scene or
 * from the start and then through the menu, which gives the navigation a history to go back
 * through. What the dialog offers can be changed by a configurator, which a test adds to the
 * loader before the activity opens. Waits of half a second after a tap let the dialog come or go
 * before the next check.
 */
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.DragAndDrop;
using Velmo.Joyloft.Screens;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.Screens;

public sealed class ActivityFrameTests
{
    private static readonly Vector2 BesideTheDialog = new(640, 60);

    [Fact]
    public void Home_unloads_the_bundles_and_clears_the_history()
    {
        using var app = SampleShell.Start().OpenFromMenu("game");
        // The test loads a bundle itself so that Home has something to unload; the expected log
        // line names that bundle.
        ActivitiesAssetBundlesManager.Required.LoadFromStreamingAssets("datasets/shapes", (_, _) => { });

        app.Tap("More").Wait(0.5).Tap("Home").Arrive(Scenes.AppHome).ExpectLog("Unload Asset Bundle: datasets/shapes");

        Assert.True(SceneNavigation.IsHistoryEmpty);
    }

    [Fact]
    public void A_finish_is_celebrated_and_replay_asks_the_task_before_it_starts_again()
    {
        using var app = SampleShell.Start(SampleShell.GameScene).Arrive(SampleShell.GameScene);
        var game = app.Find<SampleShell.Game>();
        (game.State, game.CanReset) = (EActivityTaskState.Finished, false);

        app.Tap("More").Wait(0.5).Tap("Replay");
        // The first Replay meets a task that refuses, so the count of resets stays 0 and the
        // confetti is still there.
        Assert.Equal((true, true, 0), (app.HasSounded("fanfare"), app.Has("Confetti"), game.Resets));

        game.CanReset = true;
        // The point is taken once because the first tap closes the sheet. The second tap lands on
        // the same spot and must not reset the game again, hence a count of 1.
        var replay = app.PointOf("Replay");
        app.Tap(replay).Tap(replay).Wait(0.5);
        Assert.Equal((false, false, 1), (app.Has("Sheet"), app.Has("Confetti"), game.Resets));
    }

    [Fact]
    public void A_tap_beside_the_dialog_closes_it_unless_it_is_unclosable()
    {
        using var app = SampleShell.Start(SampleShell.GameScene).Arrive(SampleShell.GameScene);
        var (dialog, more) = (ActivityNavigationDialog.Required, app.PointOf("More"));

        // The second tap on More comes six frames after the first, while the dialog is still
        // opening, and must not shut it.
        app.Tap(more).Step(6).Tap(more).Wait(0.5);
        Assert.True(dialog.IsVisible);
        app.Tap(BesideTheDialog).Wait(0.5);
        Assert.False(dialog.IsVisible);

        dialog.Show(ActivityNavigationDialog.EMode.Unclosable);
        app.Wait(0.5).Tap("More").Tap(BesideTheDialog).Wait(0.5);
        Assert.Equal((true, false, false), (app.CanReach("Sheet/Back"), app.Has("Scrim"), app.Has("Close")));
    }

    [Fact]
    public void A_configurator_in_the_loader_scene_decides_what_the_activity_offers()
    {
        List<string> clicks = [];
        using var app = SampleShell.Start(adjustLoader: loader => loader.NavigationConfigurators.Add(new Configurator(clicks)));
        app.OpenFromMenu("game");
        Assert.False(app.Has("More"));

        // ShowDialog = false takes away the More button, but code can still show the dialog, and
        // its configured buttons then work.
        ActivityNavigationDialog.Required.Show();
        app.Wait(0.5).Tap("Next").Tap("Buttons/Button");
        Assert.Equal(["next", "extra"], clicks);
        // The configurator sets an action for Next only, so there is no Previous button.
        Assert.Equal(("7", false), (app.Find<Label>("Buttons/Button").Text, app.Has("Previous")));

        Assert.Equal(Scenes.AppMainMenu, app.Tap("Sheet/Back").SceneName);
    }

    /// <summary>
    /// Without a configurator the dialog is offered and survives a tap beside it. With one that
    /// sets ShowDialog to false, ShowIfOffered returns false and nothing is shown, so the same flag
    /// answers all three checks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_game_ends_on_the_unclosable_dialog_unless_the_activity_offers_none(bool offered)
    {
        using var app = SampleShell.Start(adjustLoader: loader =>
        {
            if (!offered)
                loader.NavigationConfigurators.Add(new Configurator([]));
        });
        app.OpenFromMenu("game");

        Assert.Equal(offered, FinishDialog.ShowIfOffered());
        app.Wait(0.5).Tap(BesideTheDialog).Wait(0.5);
        Assert.Equal(offered, ActivityNavigationDialog.Required.IsVisible);
        Assert.Equal(offered, app.CanReach("Sheet/Back"));
    }

    [Fact]
    public void The_childproof_back_button_ignores_a_tap_and_leaves_on_a_swipe_without_a_fade()
    {
        using var app = SampleShell.Start().OpenFromMenu("game");
        var button = ChildproofButtons.SwipeButton("Swipe", Icons.Back, Palette.Coral).With(new ActivityNavigationBackButtonChildproof());
        app.Find<SampleShell.Game>().Owner.Add(Panels.Widgets("Way out", LayerOrder.Popups, button.At(Anchor.Center)));

        Assert.Equal(SampleShell.GameScene, app.Step().Tap("Knob").Wait(1).SceneName);

        var rest = app.PointOf("Knob");
        // The finger is still down when the scene is read, so the swipe acts on travel and not on
        // release. Two frames leave no room for a fade.
        app.Down(rest).MoveTo(rest + new Vector2(300, 0)).Step(2);
        Assert.Equal(Scenes.AppMainMenu, app.SceneName);
    }

    private sealed class Configurator(List<string> clicks) : AActivityNavigationConfigurator
    {
        public override void ConfigureActivityNavigation(ref ActivityNavigationConfiguration configuration)
        {
            // Assigning a whole new configuration through the ref parameter drops whatever the
            // loader had filled in.
            configuration = new() { DialogConfiguration = new() { ShowDialog = false, ButtonNextAction = () => clicks.Add("next") } };
            configuration.DialogConfiguration.AddButton(() => clicks.Add("extra"), label: "7");
        }
    }
}
