namespace Velmo.Joyloft.Tests.Platform;

public class ParticleTests
{
    [Fact]
    public void An_effect_is_alive_until_the_last_particle_below_it_has_died()
    {
        var burst = new ParticleSystem { Burst = 5, Lifetime = (0.5f, 0.5f) };
        var stream = new ParticleSystem { Rate = 10, Duration = 1.05f, Lifetime = (2, 2) };
        using var app = TestApp.Bare(new SceneObject("Effect", burst, new SceneObject("Stream", stream)));

        Assert.Equal((5, 0), (burst.ParticleCount, stream.ParticleCount));
        app.Wait(1.5);
        Assert.Equal((0, 10, true), (burst.ParticleCount, stream.ParticleCount, burst.IsAlive));
        app.Wait(1.6).DrawIfChanged();

        Assert.False(burst.IsAlive);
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

        new SceneObject("Effect", system) { LocalScale = new(amongWidgets ? 100 : 1) }.SetParent(amongWidgets ? widgets : null);
        system.StartColors = [new Color(1, 0, 0)];
        app.Wait(1);

        Assert.Equal((new Pixel(255, 0, 0), new Pixel(255, 255, 255)), (app.PixelAt(new(640, 600)), app.PixelAt(new(640, 400))));
    }

    [Fact]
    public void An_endless_stream_makes_no_garbage()
    {
        using var app = TestApp.Bare(
            new ParticleSystem { Rate = 200, Duration = float.PositiveInfinity, Size = (0.1f, 0.2f), Speed = (1, 3) });
        app.DrawsEveryFrame = true;
        app.Step(5);

        Assert.Equal(0, Garbage.Of(() => app.Wait(0.5)));
    }
}
