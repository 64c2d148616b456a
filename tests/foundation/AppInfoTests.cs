/*
 * Checks when a first run, an update and a change of consent are announced. Start builds an app
 * with scenes A and B, each with its own notifier, and hooks up handlers that write what they
 * hear, with the scene's name, into heard. The tests then move between scenes or restart, and
 * compare the whole list, so a repeated announcement fails them too.
 */
using Velmo.AppPolicies;
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public class AppInfoTests
{
    private readonly List<string> heard = [];
    /// <summary>
    /// Read each time the services are built, so a new value counts from the next restart.
    /// </summary>
    private int versionCode = 5;

    [Fact]
    public void A_first_run_and_an_update_are_each_announced_once_in_the_first_scene()
    {
        using var app = Start(() => new ApplicationUpdateNotifier());
        Visit(app, "B", "A");
        app.Restart();
        // The restart before this line keeps version 5 and must stay silent. Of the two after it,
        // only the first sees the step from 5 to 6.
        versionCode = 6;
        app.Restart().Restart();

        Assert.Equal(["A: first run True True", "A: update True True 5 6"], heard);
    }

    /// <summary>
    /// The first flag tells whether the scene is the first of the run, the second whether this
    /// scene is told for the first time. Coming back to A gives False False, or silence when each
    /// scene is told once.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "A: first run True True", "B: first run False True" })]
    [InlineData(false, new[] { "A: first run True True", "B: first run False True", "A: first run False False" })]
    public void Later_scenes_can_be_told_too(bool once, string[] expected)
    {
        using var app = Start(() => new ApplicationUpdateNotifier { NotifyOnlyFirstScene = false, NotifySceneOnce = once });

        Visit(app, "B", "A");

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_first_consent_manager_stays_and_announces_real_changes_only()
    {
        var manager = new AppPoliciesConsentManager { AlwaysDemandConsent = false };
        using var app = TestApp.Bare(manager, new SceneObject("Copy", new AppPoliciesConsentManager())).ExpectLog("not a single instance");
        EventsManager.AddCallback<AppPoliciesConsentStateChangedEvent>(_ => heard.Add($"{manager.ConsentState}"));

        // Expected to match the state already held, so no event may follow.
        manager.ConsentState = EConsentState.Unknown;
        manager.ConsentState = EConsentState.Obtained;

        Assert.Equal(["Obtained"], heard);
        Assert.Same(manager, AppPoliciesConsentManager.Instance);
        Assert.False(manager.IsConsentRequired());
        // The condition joins the manager's own object after a first answer of false, so the
        // manager has to look for conditions anew at each question.
        manager.Owner.Add(new Demanding());
        Assert.True(manager.IsConsentRequired());
    }

    private static void Visit(TestApp app, params string[] scenes)
    {
        foreach (var scene in scenes)
        {
            Stage.Load(scene);
            app.WaitForScene(scene);
        }
    }

    private TestApp Start(Func<Component> notifier) => TestApp.Start("A", setup => setup with
    {
        Scenes = [new("A", () => new("A", notifier())), new("B", () => new("B", notifier()))],
        Services = () =>
        {
            // Registered with the services so that the handlers are in place before the notifier
            // of scene A speaks.
            EventsManager.AddCallback<OnApplicationFirstRun>(e => Hear($"first run {e.FirstScene} {e.FirstRunOnCurrentScene}"));
            EventsManager.AddCallback<OnApplicationUpdate>(e =>
                Hear($"update {e.FistScene} {e.FirstRunOnCurrentScene} {e.PreviousVersionCode} {e.CurrentVersionCode}"));
            return new SceneObject("Build", new ApplicationBuildInfo { VersionCode = versionCode });
        },
    });

    private void Hear(string what) => heard.Add($"{Stage.SceneName}: {what}");

    private sealed class Demanding : Component, IConsentCondition
    {
        public bool IsConsentRequired() => true;
    }
}
