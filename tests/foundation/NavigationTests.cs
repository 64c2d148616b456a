/*
 * Tests moving between scenes, the history behind going back, background loading and the splash
 * screen. The app starts in home, and all three scenes come from Build, so each has its own
 * navigator, a controller and the two buttons. Controllers of all scenes write to the shared calls
 * list, which shows what a scene is handed on arrival. A load is not finished when its call
 * returns, so tests wait for the scene by name before they look at it.
 */
using Velmo.Navigation;
using Velmo.UI.SplashScreen;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class NavigationTests : IDisposable
{
    private readonly List<string> calls = [];
    private readonly TestApp app;

    /// <summary>
    /// The order of the names matters: game comes first and is the scene that index 0 loads further
    /// down.
    /// </summary>
    public NavigationTests() => app = TestApp.Start("home", setup => setup with
    {
        Services = null,
        Scenes = [.. new[] { "game", "home", "menu" }.Select(name => new SceneDefinition(name, Build))],
    });

    /// <summary>
    /// Looked up on each use, because every scene brings its own navigation component and a stored
    /// one would belong to a scene already left.
    /// </summary>
    private static SceneNavigation Navigator => SceneNavigation.Required;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Going_back_hands_a_scene_its_configuration_and_then_the_state_it_left_with()
    {
        Navigator.LoadScene(new Scene("menu", "options"));
        // The state is left in the controller, whose GetCurrentState supplies it when the scene is
        // left for game.
        app.WaitForScene("menu").Find<Controller>().State = "scrolled";
        Navigator.LoadScene("game");
        app.WaitForScene("game");
        Assert.Equal(2, SceneNavigation.History.Count);
        // Drops what the controllers noted on the way out, so that only the return is compared.
        calls.Clear();

        app.Tap("Back").WaitForScene("menu");
        Assert.Equal(["configuration options", "state scrolled"], calls);

        app.Tap("Back").WaitForScene("home");
        Assert.True(SceneNavigation.IsHistoryEmpty);
    }

    /// <summary>
    /// The history holds home when each way is taken. The Home button empties it, clearHistory wins
    /// over adding the current scene, and going back to a scene that is not in the history empties
    /// it as well.
    /// </summary>
    [Theory]
    [InlineData("home", "home")]
    [InlineData("clearing", "menu")]
    [InlineData("stranger", "menu")]
    public void Some_ways_on_leave_no_history(string way, string arrival)
    {
        Navigator.LoadScene("game");
        app.WaitForScene("game");

        if (way == "home")
            app.Tap("Home");
        else if (way == "clearing")
            Navigator.LoadScene("menu", addCurrentSceneToHistory: true, clearHistory: true);
        else
            Navigator.LoadPreviousScene(new Scene("menu"));

        app.WaitForScene(arrival);
        Assert.True(SceneNavigation.IsHistoryEmpty);
    }

    [Fact]
    public void Back_with_no_history_goes_home_and_of_two_requests_the_second_holds()
    {
        // Both requests are made before the app runs on. The first is dropped entirely: its
        // configuration is not delivered, and it leaves no entry for home, as the empty history
        // below shows.
        Navigator.LoadScene(new Scene("menu", "first"));
        Navigator.LoadScene(new Scene(0, "second"), addCurrentSceneToHistory: false);
        app.WaitForScene("game");
        Assert.Equal("second", Navigator.CurrentSceneConfiguration);

        Navigator.LoadPreviousSceneAsync(immediateActivation: true);
        app.ExpectLog("History is empty").WaitForScene("home");
    }

    [Fact]
    public void A_background_load_announces_each_step_once_and_waits_to_be_activated()
    {
        List<EAsyncSceneLoaderEventType> steps = [];
        var loader = Navigator.LoadSceneAsync("menu", immediateActivation: false, callback: (step, _, _, _) => steps.Add(step));

        app.Wait(1);
        // The load is complete after a second, but home stays on until ActivateScene is called.
        Assert.Equal(("home", true, EAsyncSceneLoaderEventType.SceneLoaded), (app.SceneName, loader.IsLoaded, steps[^1]));

        loader.ActivateScene();
        app.WaitForScene("menu");
        // Enum.GetValues is in ascending order, so the steps must come in that order, none left
        // out or repeated.
        Assert.Equal(Enum.GetValues<EAsyncSceneLoaderEventType>(), steps);
    }

    [Fact]
    public void A_splash_fades_its_logo_in_and_stays_for_the_longer_of_its_two_times()
    {
        // The alpha of 0.8 is what the fade ends at, so about 0.4 to 0.6 is expected partway, and
        // exactly 0.8 later.
        var logo = new Panel(Color.White.WithAlpha(0.8f));
        Stage.Add(new SceneObject(
            "Splash",
            new SplashScreen { SceneName = "menu" },
            new SplashScreenSceneLoader(),
            new SplashScreenLogoViewController { Logo = logo, MinimalDuration = 2 },
            new SceneObject("Logo", logo).Inactive()));

        app.Wait(0.15);
        Assert.InRange(logo.Color.A, 0.4f, 0.6f);
        // A second run is only logged and does not start the time again, or the scene would not
        // change when it is expected to.
        SplashScreen.Required.Run();
        app.ExpectLog("Splashscreen is already running").Wait(1.8);
        // By now 1.95 seconds have passed, just short of the logo's two. The next wait brings it
        // to 2.1, and the menu is there.
        Assert.Equal(("home", 0.8f), (app.SceneName, logo.Color.A));
        Assert.Equal("menu", app.Wait(0.15).SceneName);
    }

    /// <summary>
    /// The home scene's name must be set here, since both the Home button and going back without a
    /// history lead there. Back is anchored to the top so that it does not lie under the Home
    /// button of the same size.
    /// </summary>
    private SceneObject Build() => new(
        "Scene",
        new SceneNavigation { HomeSceneBuildName = "home" },
        new Controller(calls),
        new SceneObject(
            "Buttons",
            new Canvas(),
            new SceneObject("Back", new Panel(Color.White), new Button(), new SceneNavigationButtonBack()).Sized(100).At(Anchor.Top),
            new SceneObject("Home", new Panel(Color.White), new Button(), new SceneNavigationButtonHome()).Sized(100)));

    private sealed class Controller(List<string> calls) : SceneController
    {
        public override void ApplyConfiguration(object? configuration) => calls.Add($"configuration {configuration}");

        public override void ApplySavedState(object? savedState) => calls.Add($"state {savedState}");

        public override object? GetCurrentState() => State;
    }
}
