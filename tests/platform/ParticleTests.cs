/*
 * Checks the life, movement, drawing and memory use of particle systems by stepping a bare app
 * through time. Particle counts and IsAlive show when an effect ends, and captured pixels show
 * where its particles are. One test compares each partly redrawn frame with a full redraw of the
 * same moment, so it depends on capturing before the view is invalidated.
 */
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Platform;

public class ParticleTests
{
    [Fact]
    public void An_effect_is_alive_until_the_last_particle_below_it_has_died()
    {
        var burst = new ParticleSystem { Burst = 5, Lifetime = (0.5f, 0.5f) };
        // At 10 a second for 1.05 seconds the stream spawns 10 particles, the last at about 1
        // second. With 2 seconds of life it is gone by about 3, before the 3.1 seconds waited in
        // all.
        var stream = new ParticleSystem { Rate = 10, Duration = 1.05f, Lifetime = (2, 2) };
        using var app = TestApp.Bare(new SceneObject("Effect", burst, new SceneObject("Stream", stream)));

        Assert.Equal((5, 0), (burst.ParticleCount, stream.ParticleCount));
        app.Wait(1.5);
        // The burst has no particles left itself but still counts as alive, because the stream
        // below it has some.
        Assert.Equal((0, 10, true), (burst.ParticleCount, stream.ParticleCount, burst.IsAlive));
        app.Wait(1.6).DrawIfChanged();

        Assert.False(burst.IsAlive);
        // The draw before this wiped the last particles away, so a finished effect asks for no
        // more frames.
        Assert.False(app.Step().DrawIfChanged());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_fly_in_their_objects_space_in_the_colour_set_after_spawning(bool amongWidgets)
    {
        var system = new ParticleSystem { Burst = 1, Lifetime = (9, 9), Direction = (90, 90), Speed = (2, 2) };
        var widgets = new SceneObject("Widgets", new Canvas());
        using var app = TestApp.Bare(widgets);

        // A widget's unit is one pixel and a scene's is 100, so the scale of 100 makes both cases
        // rise the same 200 pixels in a second, from y = 400 to 600.
        new SceneObject("Effect", system) { LocalScale = new(amongWidgets ? 100 : 1) }.SetParent(amongWidgets ? widgets : null);
        system.StartColors = [new Color(1, 0, 0)];
        app.Wait(1);

        Assert.Equal((new Pixel(255, 0, 0), new Pixel(255, 255, 255)), (app.PixelAt(new(640, 600)), app.PixelAt(new(640, 400))));
    }

    /// <summary>Among widgets, where the part that the particles take is not known, the whole picture is drawn.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_redraws_only_where_its_particles_were_and_are_from_its_spawning_to_its_removal(bool amongWidgets)
    {
        var widgets = new SceneObject("Widgets", new Canvas());
        using var app = TestApp.Bare(
            new SceneObject("Ground", new ShapeRenderer { Size = new(3, 2), CornerRadius = 0.5f, Color = new Color(0.2f, 0.5f, 0.9f) }),
            widgets);
        app.Capture();
        var system = new ParticleSystem
        {
            Burst = 4,
            Direction = (60, 120),
            Speed = (2, 6),
            Lifetime = (0.3f, 1),
            Size = (0.3f, 0.8f),
            Spin = (-300, 300),
            Flutter = (0, 3),
            Sprites = [null, Art.Sprite("effects/twinkle")],
            SortingOrder = 1,
        };
        var effect = new SceneObject("Effect", system) { LocalScale = new(amongWidgets ? 100 : 1) };
        effect.SetParent(amongWidgets ? widgets : null);

        // Up to the frame in which the last one is wiped away.
        List<bool> drewInPart = [];
        // The body runs once more after the last particle dies, since that frame must still erase
        // it.
        do
        {
            app.Step();
            Assert.True(ScreenPainter.HasNewPicture);
            var inPart = app.Capture();
            // An older frame number means that this capture redrew only a part. It has to be read
            // before the full redraw below.
            drewInPart.Add(ScreenPainter.LastDrawnFrame < Time.Frame);
            View.Invalidate();
            Assert.Equal(app.Capture().Data, inPart.Data);
        }
        while (system.ParticleCount > 0);

        effect.Destroy();
        // Outside widgets the last particles are already wiped, so removing the effect changes
        // nothing; among widgets it causes one more drawing.
        Assert.Equal(amongWidgets, app.Step().DrawIfChanged());
        Assert.All(drewInPart, inPart => Assert.Equal(!amongWidgets, inPart));
        // The loop lasts as long as the longest-lived of the four particles, at most 1 second,
        // with some room for the wiping frame.
        Assert.InRange(drewInPart.Count, 0.8 * Time.FramesPerSecond, 1.1 * Time.FramesPerSecond);
    }

    [Fact]
    public void An_endless_stream_makes_no_garbage()
    {
        using var app = TestApp.Bare(
            new ParticleSystem { Rate = 200, Duration = float.PositiveInfinity, Size = (0.1f, 0.2f), Speed = (1, 3) });
        app.DrawsEveryFrame = true;
        // Running first lets the stream and the drawing code make their lasting allocations before
        // garbage is counted over half a second, about 100 spawns.
        app.Step(5);

        Assert.Equal(0, Garbage.Of(() => app.Wait(0.5)));
    }
}
