/*
 * Exercises the spawner with its position and scale strategies, its emitters, and the helpers for
 * particle effects. Start puts the spawner, a single toy prototype and the parts under test on one
 * object, so the strategies and emitters sit beside or below the spawner they work with. Random
 * results are checked by range or by being distinct, not by exact value.
 */
namespace Velmo.Joyloft.Tests.Spawning;

using Velmo.Sfx;
using Velmo.Spawner;

public class OlderSpawnerTests
{
    private readonly Spawner spawner = new();

    [Fact]
    public void Each_strategy_falls_back_by_itself_and_is_asked_anew_for_every_copy()
    {
        var centre = new SceneObject("Centre") { LocalPosition = new(5, 0, 0) };
        using var app = Start(
            new SpawnerSpherePosition { Position = centre, R = 2 }, new SpawnerRandomScale { ScaleTo = new(2), ScaleFactor = 1 });

        var configured = spawner.Spawn(5);
        // Position and rotation are given here but scale is not, so scale alone must still come
        // from the component.
        var given = spawner.Spawn(5, new()
        {
            Position = new SpawnParameters.PointPosition(Vector3.UnitY),
            Rotation = new SpawnParameters.ConstantRotation(new(0, 0, 20)),
        });

        Assert.All(configured, copy => Assert.Equal(2, Vector3.Distance(copy.Position, centre.Position), 0.001));
        // The prototype's own 10 degrees and the given 20 add up to 30; rounding removes
        // floating-point noise.
        Assert.All(given, copy => Assert.Equal((Vector3.UnitY, 30), (copy.Position, MathF.Round(copy.Angle))));
        Assert.All(given, copy => Assert.InRange(copy.LocalScale.X, 4, 8));
        // Five different scales prove that a value is drawn for each copy and not once per call.
        Assert.Equal(5, given.DistinctBy(copy => copy.LocalScale).Count());
    }

    [Fact]
    public void Spawns_from_a_box_in_the_same_instant_land_in_different_places()
    {
        using var app = Start(new SpawnerBoxPosition { PositionFrom = new("From"), PositioTo = new("To") { LocalPosition = new(9) } });

        Assert.NotEqual(spawner.Spawn().Position, spawner.Spawn().Position);
    }

    [Theory]
    [InlineData(true, 0.5f, 0.5f, 8, 8)]
    [InlineData(true, 0.5f, 0.49f, 0, 0)]
    [InlineData(true, 0.25f, 0.5f, 16, 16)]
    [InlineData(true, 7, 1, 8, 14)]
    [InlineData(false, 0.5f, 0.5f, 8, 8)]
    [InlineData(false, 1, 0.5f, 32, 32)]
    [InlineData(false, 0.75f, 0.25f, 9, 9)]
    public void The_two_controls_shape_what_an_emitter_makes_in_eight_seconds(
        bool bursts, float intensity, float count, int least, int most)
    {
        // The controls act differently on the two kinds. At a count of 0.5, lowering intensity
        // from 0.5 to 0.25 doubles the bursts' yield from 8 to 16, while raising it from 0.5 to 1
        // lifts the timed yield from 8 to 32. A count of 0.49 makes no bursts at all.
        SpawnerEmitter emitter = bursts ? new SpawnerBurstEmitter { CountTo = 2 } : new SpawnerTimeEmitter();
        using var app = Start(new SceneObject("Emitter", emitter));

        (emitter.Intensity, emitter.Count) = (intensity, count);
        // The extra 0.1 second keeps a copy due at the eighth second from being missed by a frame.
        app.Wait(8.1);

        Assert.InRange(app.Objects.Count(candidate => candidate.Name == "Toy"), least, most);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_effect_is_removed_at_the_next_check(bool onlyDisable)
    {
        // The child's particle is dead after 0.55 seconds, yet the effect is still there at 0.7
        // and gone by 0.8: removal waits for a periodic check. It also shows that children count,
        // as the parent's own system has no burst set.
        var child = new SceneObject("Child", new ParticleSystem { Burst = 1, Lifetime = (0.55f, 0.55f) });
        var effect = new SceneObject("Effect", new ParticleSystem(), new ParticleSystemAutoDestructor { OnlyDisable = onlyDisable }, child);
        using var app = TestApp.Bare(effect);

        // A disabled effect can be switched on again, so a second round checks that it plays and
        // is removed once more; a destroyed one gets a single round.
        for (var round = 0; round < (onlyDisable ? 2 : 1); round++)
        {
            effect.IsActive = true;
            Assert.True(app.Wait(0.7).Has("Effect"));
            Assert.False(app.Wait(0.1).Has("Effect"));
        }

        Assert.Equal(!onlyDisable, effect.IsDestroyed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_colour_reaches_the_children_only_when_asked(bool setInChildren)
    {
        var (manager, child) = (new ParticleSystemManager(), new ParticleSystem());
        // Building the tree is what attaches the components, so the object itself need not be
        // kept.
        _ = new SceneObject("Effect", new ParticleSystem(), manager, new SceneObject("Child", child));

        manager.SetStartColor(Color.Black, setInChildren);

        Assert.Equal([Color.Black], manager.ParticleSystem.StartColors);
        // White is the colour a system has when nobody sets one, so it shows the child was left
        // alone.
        Assert.Equal([setInChildren ? Color.Black : Color.White], child.StartColors);
    }

    private TestApp Start(params Node[] parts)
    {
        // The 10 degree tilt makes it visible whether a given rotation replaces the prototype's or
        // is added to it.
        var prototypes = new SpawnerPrototypes { Prototypes = { new("toy", new Template("Toy", () => new("Toy") { LocalAngle = 10 })) } };
        return TestApp.Bare(new SceneObject("Spawner", [spawner, prototypes, .. parts]));
    }
}
