/*
 * Builds a small scene around a Spawner and checks what its copies look like, where they land and
 * how many the emitters make. Start puts together the shared copies object and a Spawner object
 * that holds the spawner, a prototype provider, a parent configurator and then the parts under
 * test. The tests either call Spawn and look at the returned copies, or let an emitter run on the
 * app's clock and count the children of copies. xUnit creates the class anew for each test case,
 * so the two fields never carry copies from one case to another.
 */
namespace Velmo.Joyloft.Tests.Spawning;

using Velmo.Joyloft.Common.Sfx;
using Velmo.Joyloft.Common.Spawner;

public class SpawnerTests
{
    /// <summary>
    /// Stands 50 units off the origin, so a copy's place in the scene and its place under this
    /// parent cannot be mistaken for one another.
    /// </summary>
    private readonly SceneObject copies = new("Copies") { LocalPosition = new(50, 0, 0) };
    private readonly Spawner spawner = new();

    [Fact]
    public void Copies_appear_in_a_box_that_follows_its_corners_unless_the_caller_gives_parameters()
    {
        var corner = new SceneObject("Corner") { LocalPosition = new(1, 1, 0) };
        using var app = Start(new SceneObject("Box", new SPCRandomPositionBox { TransformFrom = corner, PositionTo = new(4, 4, 0) }));

        // The corner moves from (1, 1) to (3, 2) after the start, so the box has to be read at the
        // time of the spawn: up to (4, 4) it is 1 wide and 2 high.
        corner.Position = new(3, 2, 0);
        Assert.All(spawner.Spawn(30, null), copy => Assert.True(new Rect(3, 2, 1, 2).Contains(copy.Position.XY)));
        var given = spawner.Spawn(1, new SpawnParameters { Prototype = new Template("Other", () => new("Other")) }, null)[0];

        Assert.Equal(("Other", Vector3.Zero, copies), (given.Name, given.Position, given.Parent));
        Assert.Empty(spawner.Spawn(-1, null));
    }

    [Fact]
    public void Object_configurators_turn_scale_and_place_each_copy_in_order()
    {
        // Equal bounds pin X at 20 and Y at 30; the second rotation must leave those two alone and
        // turn Z only.
        using var app = Start(
            new GOCRandomRotation { RotationFrom = new(20, 30, 0), RotationTo = new(20, 30, 0) },
            new GOCRandomRotation { RotateX = false, RotateY = false, RotationFrom = new(10), RotationTo = new(50) },
            new GOCRandomScale { ScaleFrom = Vector3.One, ScaleTo = new(2, 4, 1) },
            new GOCRandomScaleMultiplier { ScaleFrom = new(2), ScaleTo = new(2) },
            new GOCRandomPositionSphere { Center = new(0, 9, 0), Radius = 2 });

        Assert.All(spawner.Spawn(30, null), copy =>
        {
            var angles = Turn.AnglesOf(copy.Rotation);
            Assert.InRange(Vector2.Distance(angles.XY, new(20, 30)), 0, 0.01);
            Assert.InRange(angles.Z, 10, 50);
            // One random share t serves both axes: X is 2(1 + t) and Y is 2(1 + 3t). At t = 0.5
            // they are 3 and 5, and 3 * (3 - 2) = 5 - 2.
            Assert.Equal(3 * (copy.LocalScale.X - 2), copy.LocalScale.Y - 2, 0.001);
            Assert.InRange(Vector3.Distance(copy.Position, new(0, 9, 0)), 0, 2.001);
        });
    }

    [Fact]
    public void Bubbles_get_their_pictures_and_a_place_on_the_screen()
    {
        Sprite bubble = new(Texture.White), toy = new(Texture.White);
        using var app = Start(
            new BubblesWithToysSpawnerConfigurator { Bubbles = [bubble], Toys = [toy] }, new GOCRandomPositionOnScreen { ZValue = 3 });
        var template = new Template("Bubble", () => new("Bubble", new BubblesWithToysItem { BubbleRenderer = new(), ToyRenderer = new() }));

        Assert.All(spawner.Spawn(20, new SpawnParameters { Prototype = template }, null), copy =>
        {
            var item = copy.Require<BubblesWithToysItem>();
            Assert.Equal((bubble, toy, 3), (item.Bubble, item.Toy, copy.Position.Z));
            Assert.True(Camera.Required.VisibleArea.Contains(copy.Position.XY));
        });
    }

    [Fact]
    public void A_burst_emitter_never_reaches_its_upper_count_and_a_single_burst_switches_itself_off()
    {
        var emitter = new SpawnerEmitterBurst { CountFrom = 2, CountTo = 5, Periodicity = 0.5f };
        using var app = Start(emitter);

        // Shifts the half-second windows a quarter off the bursts, so each window holds exactly
        // one.
        app.Wait(0.25);
        var bursts = Enumerable.Range(0, 40).Select(_ => SpawnedDuring(() => app.Wait(0.5))).ToHashSet();
        Assert.Equal([2, 3, 4], bursts.Order());

        (emitter.Loop, emitter.CountTo) = (false, 2);
        // The burst comes within the setter, before any time passes, and equal bounds of 2 still
        // give two copies.
        Assert.Equal(2, SpawnedDuring(() => emitter.IsActive = true));
        Assert.Equal((0, false), (SpawnedDuring(() => app.Wait(3)), emitter.IsActive));
    }

    /// <summary>
    /// At 2.5 a second a copy is due every 0.4 s: none by 0.38 s, 25 by 10.1 s. SpawnOnActivate
    /// adds one at once, and 138 * 0.1 = 13.8 is cut to 13.
    /// </summary>
    [Theory]
    [InlineData(2.5f, false, 0.38, 0)]
    [InlineData(2.5f, false, 10.1, 25)]
    [InlineData(2.5f, true, 0.38, 1)]
    [InlineData(138, false, 0.1, 13)]
    public void A_time_emitter_keeps_its_rate_while_its_group_is_active(float intensity, bool spawnOnActivate, double seconds, int expected)
    {
        var emitter = new SpawnerEmitterTime { IsActive = false, Intensity = intensity, SpawnOnActivate = spawnOnActivate };
        var group = new SpawnerEmitterGroup { Emitters = [emitter] };
        using var app = Start(emitter, group).Wait(1);

        group.Activate();
        app.Wait(seconds);
        group.Deactivate();
        app.Wait(2);

        // Counts from the very start, so a copy made in the second before Activate or the two
        // after Deactivate would show.
        Assert.Equal(expected, copies.Children.Count);
    }

    private int SpawnedDuring(Action action)
    {
        var before = copies.Children.Count;
        action();
        return copies.Children.Count - before;
    }

    private TestApp Start(params Node[] parts)
    {
        var provider = new SimpleProrotypeProvider { Prototypes = [new Template("Toy", () => new("Toy"))] };
        return TestApp.Bare(copies, new SceneObject("Spawner", [spawner, provider, new SPCParent { Parent = copies }, .. parts]));
    }
}
