/*
 * Drives Stage through a TestApp with three scenes, each one object with a Probe that writes its
 * hooks to the shared calls list. The tests request scenes, step the app and compare that list,
 * the scene name and the load's progress. They pin down in which frame a change takes effect and
 * in which order the hooks run.
 */
namespace Velmo.Joyloft.Tests.Platform;

public sealed class StageTests : IDisposable
{
    private readonly List<string> calls = [];
    private readonly TestApp app;

    public StageTests()
    {
        app = TestApp.Start(adjust: setup => setup with { Services = null, Scenes = [Scene("a"), Scene("b"), Scene("c")] });
        // Starting the app has already created scene a; its hooks are dropped so that a test sees
        // only what follows.
        calls.Clear();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_last_request_wins_at_the_frames_end_and_the_old_scene_goes_first()
    {
        (bool IsClosing, float Age) seen = default;
        // Runs while scene a is being torn down. The object added here must not come to life: no
        // "late" entry may appear in calls.
        app.Wait(seconds: 1).Find<Probe>().On["destroyed"] = _ =>
        {
            seen = (Stage.IsClosing, Time.SinceSceneLoad);
            Stage.Add(new SceneObject("Too late", new Probe("late", calls)));
        };

        Stage.Load("b");
        Stage.Load("c");
        Assert.Equal("a", Stage.SceneName);
        app.Step();

        Assert.Equal(["a disabled", "a destroyed", "c created", "c enabled"], calls);
        // The age is still scene a's, one second and a step; the new scene's would be near zero.
        Assert.True(seen is (true, > 1));
        Assert.False(app.DrawIfChanged());
        Assert.True(app.Step().DrawIfChanged());
        Assert.Throws<ArgumentException>(() => Stage.Load("nowhere"));
    }

    [Fact]
    public void Kept_objects_keep_their_children_until_the_app_closes()
    {
        app.Object("a").Add(new SceneObject("Kept", new SceneObject("Child", new Probe("child", calls)))).KeepAcrossScenes();

        Stage.Load("b");
        app.Step(2);
        Assert.True(app.Has("Kept/Child"));

        app.Restart();
        Assert.Contains("child destroyed", calls);
        Assert.False(app.Has("Kept"));
    }

    [Fact]
    public void A_background_load_holds_until_it_is_allowed_and_is_always_seen_loaded_first()
    {
        var held = Stage.LoadInBackground("b");
        held.AllowActivation = false;
        app.Wait(seconds: 1);
        Assert.Equal((0.9f, "a"), (held.Progress, Stage.SceneName));

        held.AllowActivation = true;
        app.Step();
        Assert.Equal((true, "b"), (held.IsDone, Stage.SceneName));

        var free = Stage.LoadInBackground("c");
        app.Step();
        // Even a load that nothing holds stays at 0.9 for one frame before the scene changes.
        Assert.Equal((0.9f, "b"), (free.Progress, Stage.SceneName));
        app.WaitForScene("c");
    }

    private SceneDefinition Scene(string name) => new(name, () => new SceneObject(name, new Probe(name, calls)));
}
