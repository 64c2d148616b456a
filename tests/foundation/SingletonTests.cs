/*
 * Tests which component becomes the instance of a singleton and what happens to the others. It
 * covers a plain duplicate, a derived class, a component that names another class as the
 * singleton, and a root that outlives its scene. Manager notes whether its OnAwake ran, which
 * tells a component that was accepted from one that was turned away.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class SingletonTests
{
    [Fact]
    public void A_second_copy_loses_its_component_and_a_later_one_takes_over_from_the_destroyed()
    {
        var (first, second) = (new Manager(), new Manager());
        using var app = TestApp.Bare(new SceneObject("First", first), new SceneObject("Second", second));

        Assert.Same(first, Manager.Instance);
        // The second copy is destroyed without having been awakened, but its object stays, and the
        // last step of this test puts a new Manager on it.
        Assert.Equal((true, false, true, false), (first.IsAwake, second.IsAwake, second.IsDestroyed, second.Owner.IsDestroyed));

        first.Destroy();
        // The instance is null once the destruction has been carried out. The next Manager added
        // takes its place at once.
        app.Step();
        Assert.Null(Manager.Instance);
        Assert.Same(second.Owner.Add(new Manager()), Manager.Instance);
    }

    [Fact]
    public void A_derived_component_makes_the_first_on_stage_the_instance_and_destroys_the_others_objects()
    {
        var first = new DerivedManager();
        using var app = TestApp.Bare(new SceneObject("First", first), new SceneObject("Second", new DerivedManager()));

        Assert.Same(first, Manager.Instance);
        // Unlike an exact Manager, a derived one becomes the instance without its OnAwake being
        // run, and a duplicate costs its whole object rather than just the component.
        Assert.False(first.IsAwake);
        Assert.False(app.Has("Second"));
    }

    [Fact]
    public void A_component_that_is_no_manager_itself_adds_one()
    {
        using var app = TestApp.Bare(new SceneObject("Host", new Stranger()));

        // Stranger is no Manager itself, so one is added to the same object and becomes the
        // instance.
        Assert.Same(app.Object("Host"), Manager.Required.Owner);
    }

    [Fact]
    public void A_persistent_root_keeps_its_children_and_its_place_when_its_scene_comes_again()
    {
        using var app = TestApp.With(
            () => new SceneObject("Scene", new SceneObject("Root", new PersistentRootObject(), new SceneObject("Child"))),
            setup => setup with { Services = null });
        var (root, child) = (PersistentRootObject.Required, app.Object("Child"));

        // The scene is built again with a second root. Only the first may remain, and the child
        // fetched before the load must still be alive.
        Stage.Load(TestApp.TestSceneName);
        app.Step(2);

        Assert.Equal([root], app.FindAll<PersistentRootObject>());
        Assert.False(child.IsDestroyed);
    }

    private class Manager : Singleton<Manager>
    {
        public bool IsAwake { get; private set; }

        protected override void OnAwake() => IsAwake = true;
    }

    private sealed class DerivedManager : Manager;

    private sealed class Stranger : Singleton<Manager>;
}
