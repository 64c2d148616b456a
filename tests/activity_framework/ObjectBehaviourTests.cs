/*
 * Tries out the small behaviours that can be attached to a scene object: swinging, squashing,
 * moving, turning, disappearing, sounding and showing only in debug builds. Most tests attach them
 * to the shared toy, let a bare app run for a set time, and compare the object's state with worked
 * values. xUnit makes a new instance for each case, so the toy starts fresh.
 */
using Velmo.Joyloft.Common.ObjectBehaviours;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Spawning;

public class ObjectBehaviourTests
{
    private readonly SceneObject toy = new("Toy");

    [Theory]
    [InlineData(GOBPendulum.EWorkType.SIN, 0.5, 40)]
    [InlineData(GOBPendulum.EWorkType.SIN, 1.5, -20)]
    [InlineData(GOBPendulum.EWorkType.LINEAR, 0.5, 10)]
    [InlineData(GOBPendulum.EWorkType.LINEAR, 1, 40)]
    [InlineData(GOBPendulum.EWorkType.LINEAR, 2, -20)]
    public void A_pendulum_swings_about_its_first_rotation(GOBPendulum.EWorkType type, double seconds, float angle)
    {
        toy.Angle = 10;
        using var app = TestApp.Bare(toy);

        // Angles are added to the starting 10. SIN starts mid-swing: a quarter of the period of 2
        // gives 10 + 30 = 40, three quarters give 10 - 30 = -20. LINEAR starts at the From end, so
        // it is at the middle, 10, after 0.5, at 40 after 1 and back at -20 after 2.
        toy.Add(new GOBPendulum { WorkType = type, Period = 2, RotationFrom = new(0, 0, -30), RotationTo = new(0, 0, 30) });
        app.Wait(seconds);

        Assert.Equal(angle, toy.Angle, 0.01);
    }

    [Fact]
    public void Jello_keeps_its_area_and_gives_the_true_shape_back_however_it_is_started_and_stopped()
    {
        var jello =
            new GOBJelloAnimation { AutoStart = false, Mode = GOBJelloAnimation.EMode.PlayOnce, AnimationCurve = Curve.Constant(2) };
        toy.LocalScale = new(3);
        using var app = TestApp.Bare(toy.With(jello));

        // Stopping before the first play must leave the scale alone.
        jello.Stop();
        jello.Play();
        app.Wait(0.5);
        jello.Play();
        // The curve doubles the width and halves the height: 3 × 2 = 6 and 3 / 2 = 1.5, so the
        // area stays 9. Had the second Play taken the stretched shape as the true one, the width
        // would be 12.
        Assert.Equal(new(6, 1.5f, 3), toy.LocalScale);
        app.Wait(1.1);
        Assert.Equal(new(3), toy.LocalScale);

        // A round that ends exactly on a frame must not end the loop.
        (jello.Mode, jello.Duration) = (GOBJelloAnimation.EMode.Loop, 2 * Time.FrameLength);
        jello.Play();
        app.Wait(1);
        Assert.Equal(6, toy.LocalScale.X);
    }

    [Fact]
    public void Objects_go_when_they_pass_their_bound_or_their_time_but_not_on_it()
    {
        var onPlane = new SceneObject("On plane", new GOBDestroyOnOutOfPlane()) { LocalPosition = new(0, -10, 0) };
        // The toy stands at the origin and marks the box's other corner, so this object starts
        // exactly on the bound.
        var inBox = new SceneObject("In box", new GOBDestroyOnOutOfBox { PointFrom = new(-1), TransformTo = toy });
        var timed = new SceneObject("Timed", new GOBDestructionTimer());
        using var app = TestApp.Bare(onPlane, inBox, timed).Wait(0.9);
        Assert.DoesNotContain([onPlane, inBox, timed], candidate => candidate.IsDestroyed);

        onPlane.Add(new GOBLinearMovement { Speed = -Vector3.UnitY });
        inBox.Add(new GOBLinearMovement { Speed = Vector3.UnitZ });
        // Both moving objects are now about 0.2 past their bounds, and the timed one has lived 1.1
        // seconds in all.
        app.Wait(0.2);

        Assert.All([onPlane, inBox, timed], candidate => Assert.True(candidate.IsDestroyed));
    }

    [Fact]
    public void A_tap_is_announced_before_the_object_goes_and_leaves_its_effect_behind()
    {
        var (heard, effect) = ("", new Template("Puff", () => new("Puff")));
        toy.LocalPosition = new(2, 1, 0);
        toy.With(
            new BoxCollider(),
            new GOBLinearRotation { RotationSpeed = new(0, 0, 90) },
            new GOBDestroyOnPointerClick { Clicked = { tapped => heard += $"{tapped.Name} tapped, " } },
            new GOBOnDestroyEffect { EffectTemplate = effect, OnDestroy = { gone => heard += $"{gone.Name} gone" } });
        using var app = TestApp.Bare(toy).Step(29);
        Assert.Equal(45, toy.Angle, 0.01);

        var puff = app.Tap("Toy").Object("Puff");

        // The effect takes over the position but not the 45 degree turn, and has no parent, so it
        // can outlive the toy.
        Assert.Equal(("Toy tapped, Toy gone", new(2, 1, 0), 0, null), (heard, puff.Position, puff.Angle, puff.Parent));
    }

    [Fact]
    public void Sounds_are_found_by_id_or_index_and_a_miss_is_only_a_warning()
    {
        using var app = TestApp.With(() => toy).ForgetSounds().ExpectLog("No sound with index=5").ExpectLog("Unknown sound with id=POP");
        var sounds = toy.Add(new GOBAnimatorSoundEffectsFunctions
        {
            SoundEffects = [new("pop", Art.Sound("pop")), new("silent", null), new("flip", Art.Sound("flip"))],
        });

        // Index 1 exists but has no sound and passes silently, 5 is warned about, and -1 plays
        // nothing either. Only "flip" sounds from this loop.
        foreach (var index in (int[])[2, 1, 5, -1])
            sounds.PlaySoundEffectByIndex(index);
        // Ids are matched by exact case, so "POP" gives the warning and "pop" plays.
        sounds.PlaySoundEffectByString("POP");
        sounds.PlaySoundEffectByString("pop");

        Assert.Equal(["flip", "pop"], app.SoundedNames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_for_debugging_shows_only_in_a_debug_build(bool isDebug)
    {
        using var app = TestApp.With(
            () => toy.With(new GOBApplicationBuildModeActivator()),
            setup => setup with { Publisher = setup.Publisher with { Build = setup.Publisher.Build with { IsDebug = isDebug } } });

        Assert.Equal(isDebug, toy.IsActive);
    }
}
