/*
 * Checks the falling shapes activity: how shapes are added and replaced, come to rest, speak,
 * follow the device's tilt and find a free place to start from. Most tests open a game, let time
 * pass and read the controller's views through Shapes. Gravity is global state that both the tests
 * and the scene change, so the order in which it is read and set matters. The spawner box is
 * tested alone in a bare app, with no game around it.
 */
using Velmo.Audio;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.Spawner;
using Velmo.Joyloft.FallingShapes;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.PictureGames;

public class FallingShapesTests
{
    /// <summary>
    /// Asks the controller anew on each use, so it needs the scene to be open and follows shapes
    /// that come and go.
    /// </summary>
    private static List<AFallingShapeView> Shapes => FallingShapesController.Required.Views;

    [Fact]
    public void Three_shapes_become_five_and_a_tapped_one_speaks_and_is_replaced()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).WalkTo("falling-figures");
        SoundSettings.SoundEffectsVolume = 0.4f;
        // The elements are evaluated from left to right: the count on arrival, then one after each
        // half second. The repeated 5 shows that the number stops growing there.
        Assert.Equal(
            [3, 4, 5, 5], [Shapes.Count, .. Enumerable.Range(0, 3).Select(_ => app.Wait(0.5).FindAll<ShapeFromImageView>().Count)]);

        var tapped = Shapes[0];
        app.Wait(3).Tap(tapped.Owner);

        Assert.Equal((true, 4), (tapped.IsDestroyed, Shapes.Count));
        Assert.Contains(new HeardSound(tapped.Image!.Sound!, 0.4f), app.Sounding);
        Assert.Equal(5, app.Wait(0.5).FindAll<AFallingShapeView>().Count);
    }

    [Theory]
    [InlineData("falling-figures")]
    [InlineData("falling-fruit")]
    [InlineData("falling-toys")]
    [InlineData("falling-numbers")]
    public void Shapes_come_to_rest_inside_the_window_whatever_its_size(string game)
    {
        using var app = TestApp.Open(game);

        // Sideways gravity, to the right in even rounds and to the left in odd ones, heaps the
        // shapes at one side of a wide window. The window then narrows to 4:3, so shapes near the
        // edge have to get back inside.
        for (var round = 0; round < 6; round++)
        {
            app.Resize(1920, 1080).Wait(1);
            Physics.Gravity = new(round % 2 == 0 ? 9 : -9, -3);
            app.Wait(4);
            Physics.Gravity = new(0, -9.81f);
            app.Resize(1024, 768).Wait(20);

            var places = Shapes.ConvertAll(shape => shape.Owner.Position.XY);
            Assert.All(places, place => Assert.True(Camera.Required.VisibleArea.Inset(0.2f).Contains(place), $"{place} in round {round}"));
            // At rest means exactly equal positions a second later, with no tolerance.
            app.Wait(1);
            Assert.Equal(places, Shapes.Select(shape => shape.Owner.Position.XY));
            // Clicking the shapes away makes the next round start with new ones.
            Shapes.ForEach(shape => shape.OnClick());
        }

        // The first call draws what is still pending; after that a resting pile must give no
        // reason to draw.
        app.Wait(30).DrawIfChanged();
        Assert.False(app.Wait(1).DrawIfChanged());
    }

    [Theory]
    [InlineData("falling-toys")]
    [InlineData("falling-numbers")]
    public void A_pile_in_motion_makes_no_garbage(string game)
    {
        using var app = TestApp.Open(game).Wait(5);
        var allocated = 0L;

        // The first rounds fill the physics world's pools.
        for (var round = 0; round < 8; round++)
        {
            Physics.Gravity = new(round % 2 == 0 ? 6 : -6, -8);
            var before = GC.GetAllocatedBytesForCurrentThread();
            app.Wait(2);
            // Overwritten in each round, so only the eighth is judged: at most 4096 bytes in 2 s.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.InRange(allocated, 0, 4096);
    }

    [Fact]
    public void Leaving_the_scene_does_not_sound_the_shapes()
    {
        using var app = TestApp.Open("falling-numbers").Wait(2);
        // Collected while the controller still exists, as leaving closes its scene.
        var words = app.Find<FallingShapesController>().Images.ConvertAll(image => image.Sound);

        // The voice is moved out of the scene, whose closing would silence it anyway.
        app.Object("Voice").KeepAcrossScenes();
        app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu);

        Assert.DoesNotContain(app.Sounded, sound => words.Contains(sound.Clip));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Gravity_follows_the_tilt_only_with_a_sensor_and_only_while_the_scene_lasts(bool gyroscope, bool accelerometer)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        // The usual gravity is noted before the scene opens, to compare with after leaving. The
        // acceleration points up, so shapes that follow it gather above y = 0, while without a
        // sensor they lie below. The accelerometer alone is expected to switch on GyroscopeEnabled
        // too.
        var (sensors, hasSensor, usual) = (app.MotionSensors, gyroscope || accelerometer, Physics.Gravity);
        (sensors.HasGyroscope, sensors.HasAccelerometer, sensors.Acceleration) = (gyroscope, accelerometer, new(0, 1, 0));

        app.OpenFromMenu("falling-numbers").Wait(6);
        Assert.Equal((hasSensor, hasSensor), (Shapes.Average(shape => shape.Owner.Position.Y) > 0, sensors.GyroscopeEnabled));

        app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu);
        Assert.Equal((usual, false), (Physics.Gravity, sensors.GyroscopeEnabled));
    }

    /// <summary>
    /// The box spans x from -2 to 2. A collider 1 wide blocks a quarter of it, yet all 20 positions
    /// must be free; one 9 wide covers it whole, so none can be.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(9, 0)]
    public void A_new_shape_avoids_colliders_if_it_can(float blockedWidth, int expectedFree)
    {
        var box = new FallingShapesSpawnerRandomPositionBox { PositionFrom = new(-2, 0, 0), PositionTo = new(2, 0, 0) };
        using var app = TestApp.Bare(box, new BoxCollider { Size = new(blockedWidth) });
        var parameters = Enumerable.Range(0, 20).Select(_ => new SpawnParameters()).ToList();

        parameters.ForEach(each => box.Configure(each, null));

        Assert.Equal(expectedFree, parameters.Count(each => Physics.ColliderAt(each.Position.XY) is null));
        // Positions must differ even when nothing is free, so a blocked box may not fall back on
        // one fixed point.
        Assert.Equal(20, parameters.DistinctBy(each => each.Position).Count());
    }

    [Theory]
    [InlineData(false, "no run configuration")]
    [InlineData(true, "blank has no sprite")]
    public void With_nothing_to_show_the_scene_stays_idle_and_back_works(bool hasConfiguration, string warning)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).ExpectLog(warning);
        var configuration = new ActivityRunConfigurationFallingShapes { ImageSets = [new() { Images = [new() { Id = "blank" }] }] };

        SceneNavigation.Required.LoadScene(
            new SceneIntent(new Scene(Scenes.ActivityFallingShapes, hasConfiguration ? configuration : null)));

        Assert.Empty(app.Arrive(Scenes.ActivityFallingShapes).Wait(3).FindAll<AFallingShapeView>());
        app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu);
    }
}
