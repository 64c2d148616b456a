/*
 * Checks that visited scenes leave nothing behind, by comparing counts after few and many visits
 * and by following one closed scene through a weak reference. The last test plants leaks in every
 * scene on purpose, which shows that the counts used by the first test do rise when something is
 * left.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.EndToEnd;

public class LeakTests
{
    [Fact]
    public void A_hundred_visits_leave_no_more_behind_than_ten()
    {
        using var app = TestApp.Start();
        var visitor = new Visitor(app);

        var afterTen = visitor.VisitUpTo(10);
        var afterHundred = visitor.VisitUpTo(100);

        Assert.Equal(afterTen, afterHundred);
        Assert.Empty(visitor.Survivors());
    }

    [Fact]
    public void A_closed_scene_is_let_go_by_its_singletons_its_contacts_and_the_hit_test()
    {
        WeakReference? closed = null;
        using var app = TestApp.With(() =>
        {
            // The second load runs this builder again. Returning early keeps the weak reference on
            // the first scene, the one that has to go.
            if (closed is not null)
                return new SceneObject("Empty");

            var scene = new SceneObject("Full", new Camera(),
                new SceneObject("Zone", new BoxCollider { IsTrigger = true }, new Zone()),
                new SceneObject("Thing", new BoxCollider(), new Button()));
            // Only a weak reference may leave the lambda, as a captured strong one would itself
            // keep the scene alive.
            closed = new WeakReference(scene);
            return scene;
        });
        app.Tap(View.Size / 2);

        Stage.Load(TestApp.TestSceneName);
        app.Step(3);

        // A weak reference stays alive until a collection has run, even when nothing else holds
        // its target.
        Census.CollectGarbage();
        Assert.False(closed!.IsAlive);
    }

    [Fact]
    public void Planted_leaks_are_counted()
    {
        using var app = TestApp.Start(adjust: setup => setup with
        {
            Scenes = [.. setup.Scenes.Select(scene => scene with { Build = () => scene.Build().With(new Leaker()) })],
        });
        var visitor = new Visitor(app);

        // The tuple is evaluated left to right, so the smaller count is taken before the further
        // visits.
        var (first, second) = (visitor.VisitUpTo(1), visitor.VisitUpTo(2));

        Assert.True(second.Objects > first.Objects && second.Components > first.Components, $"{first}, {second}");
        Assert.True(second.Listeners > first.Listeners && second.Textures > first.Textures, $"{first}, {second}");
        Assert.True(second.Bundles > first.Bundles, $"{first}, {second}");
        Assert.Contains(visitor.Survivors(), survivor => survivor.StartsWith(nameof(Leaker), StringComparison.Ordinal));
    }

    private sealed class Zone : Singleton<Zone>, IContactHandler;

    private sealed class Leaker : Component, IEventListener<RemoveAllActivitiesSavedDataEvent>
    {
        public void OnEvent(RemoveAllActivitiesSavedDataEvent data)
        {
        }

        protected override void OnFirstFrame()
        {
            // Each step leaves something undone: the listener is not removed, the object outlives
            // its scene, and the bundle and render target are not released.
            EventsManager.AddListener(this);
            Stage.Add(new SceneObject("Left behind", new SoundSource())).KeepAcrossScenes();
            Bundle.Open(File.ReadAllBytes(Path.Combine(Repository.Assets, "catalogue")), "Copy");
            _ = new RenderTarget(1, 1);
        }
    }
}
