/*
 * These tests play the picture-rubbing activity through a running app, mostly with pointer input,
 * and judge it by pixels, sounds, reachable buttons and sensor reports. Points are given as
 * fractions of the picture, which OnPicture turns into screen points for both the strokes and the
 * samples. Colourfulness then reads how much colour shows there, while Measure asks the fill
 * sensor for the share uncovered. Show opens the scene with a made-up overlay when a test needs
 * exact shares, and Listener records what the sensor and the hit detector report.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.MagicDrawing;
using Velmo.Navigation;

namespace Velmo.Joyloft.Tests.MagicPictures;

public sealed class MagicDrawingTests
{
    [Fact]
    public void Rubbing_brings_out_colour_with_glitter_and_sound_and_a_fast_stroke_leaves_no_gaps()
    {
        using var app = TestApp.Open("magic-sea");
        // Forty samples from u = 0.30 to 0.69, only 0.01 apart, so that a gap in the stroke would
        // fall on one of them.
        var water = Enumerable.Range(0, 40).Select(i => OnPicture(app, 0.3f + (i * 0.01f), 0.97f)).ToList();
        Assert.All(Colourfulness(app, water), amount => Assert.InRange(amount, 0, 20));

        // Right across the picture in a sixth of a second.
        app.Down(OnPicture(app, 0.02f, 0.97f));
        // Each frame jumps 0.098 of the width, so about ten samples lie between two pointer
        // positions and gain colour only if the stroke is joined up.
        for (var frame = 1; frame <= 10; frame++)
            app.MoveTo(OnPicture(app, frame * 0.098f, 0.97f));

        Assert.True(app.IsSounding("brush") && app.Find<ParticleSystem>("Wand").ParticleCount > 0);
        // The finger is still down here but has stopped moving, and that alone must silence the
        // brush.
        Assert.False(app.Wait(1.5).IsSounding("brush"));
        Assert.All(Colourfulness(app, water), amount => Assert.InRange(amount, 90, 255));
        Assert.InRange(Colourfulness(app, [OnPicture(app, 0.5f, 0.28f)])[0], 0, 20);

        // Lifting where the pointer already is adds no stroke. The first draw takes up whatever is
        // pending, so the next check shows that the scene comes to rest.
        app.Up(Input.Pointer.Position).DrawIfChanged();
        Assert.False(app.Wait(2).DrawIfChanged());
    }

    [Fact]
    public void A_rubbed_picture_fills_in_is_celebrated_and_can_be_played_again_from_the_dialog()
    {
        using var app = TestApp.Open("magic-space");
        var (game, corner) = (app.Find<MagicDrawingController>(), OnPicture(app, 0.98f, 0.97f));

        // The second round starts from what Replay left behind, so it fails if any progress
        // survives the first.
        for (var round = 0; round < 2; round++)
        {
            app.ForgetSounds();
            // Seven strokes, at v = 0.05, 0.19 and so on up to 0.89. The last stops at u = 0.7,
            // which leaves the corner at (0.98, 0.97) grey, so its colour later on can only come
            // from the game filling in the rest.
            for (var v = 0.05f; v < 0.9f; v += 0.14f)
                app.Drag(OnPicture(app, 0.01f, v), OnPicture(app, v > 0.8f ? 0.7f : 0.99f, v), seconds: 0.4);

            Assert.InRange(Colourfulness(app, [corner])[0], 0, 20);
            app.WaitUntil(() => game.State == EActivityTaskState.Finished);
            Assert.True(app.Wait(1).Has("Confetti") && !app.CanReach("Replay"));
            Assert.Single(app.SoundedNames, "fanfare");

            // Once the game is finished, a further stroke must leave the uncovered texture the
            // same byte for byte.
            var uncovered = game.RenderTexture!.ReadPixels().Data;
            app.Drag(corner, corner - Vector2.One);
            Assert.True(uncovered.AsSpan().SequenceEqual(game.RenderTexture.ReadPixels().Data));

            app.WaitUntil(() => app.CanReach("Replay"), seconds: 5).Tap("Close").Wait(2);
            Assert.InRange(Colourfulness(app, [corner])[0], 50, 255);
            app.Tap("More").Wait(0.5).Tap("Replay").Wait(0.5);
            Assert.Equal(0, Measure(app));
        }
    }

    [Fact]
    public void Only_a_press_on_the_picture_itself_starts_rubbing_which_then_survives_a_trip_beyond_its_edge()
    {
        using var app = TestApp.Open("magic-farm");
        var (beside, middle, listener) = (new Vector2(20, 300), OnPicture(app, 0.5f, 0.5f), new Listener());

        app.Drag(beside, middle);
        // The second drag starts while what More opened is still up, so it must not reach the
        // picture either.
        app.Tap("More").Wait(0.5).Drag(middle + new Vector2(0, 110), middle + new Vector2(60, 110)).Tap("Close").Wait(0.5);
        Assert.Equal(0, Measure(app));

        MagicDrawingCanvasHitDetector.Required.Listeners.Add(listener);
        // Moves beside the picture record nothing. Coming back gives a drag without a previous
        // hit, so that no line is drawn from where the pointer left.
        app.Down(middle, finger: 1).MoveTo(middle, finger: 1).MoveTo(beside, finger: 1).MoveTo(middle, finger: 1);
        app.MoveTo(beside, finger: 1).Up(beside, finger: 1);
        Assert.Equal(["down", "drag", "drag from nowhere", "up beside"], listener.Pointing);
    }

    [Theory]
    [InlineData(true, 0.9f, false)]
    [InlineData(true, 0.9001f, true)]
    [InlineData(false, 1, false)]
    public void The_picture_is_finished_only_beyond_nine_tenths_and_only_if_the_fill_counts(bool useFillValue, float value, bool finishes)
    {
        using var app = TestApp.Open("magic-farm");
        var game = app.Find<MagicDrawingController>();
        game.UseFillValue = useFillValue;

        // The value is handed straight to the controller, which makes the limit exact: 0.9 does
        // not finish the picture, 0.9001 does.
        game.OnFillSensorMeasurement(value);

        Assert.Equal(finishes, game.State == EActivityTaskState.Finished);
    }

    [Fact]
    public void The_sensor_counts_only_the_visible_part_of_the_overlay_within_the_picture()
    {
        // The left half is visible, and so is the top quarter, which is no part of the picture.
        using var app = Show((x, y) => x < 16 || y >= 24 ? 11 : 10);
        var uncovered = MagicDrawingController.Required.RenderTexture!;

        // This uncovers the faint right half along with its visible top quarter, and neither may
        // count.
        uncovered.Draw(Texture.White, new Rect(0.5f, 0, 0.5f, 1));
        Assert.Equal(0, Measure(app));
        // The countable part is 16 × 24 = 384 pixels, and this uncovers 16 × 8 = 128 of them, a
        // third.
        uncovered.Draw(Texture.White, new Rect(0, 0, 0.5f, 0.25f));
        Assert.Equal(1 / 3f, Measure(app), tolerance: 1e-4f);
        uncovered.Draw(Texture.White, new Rect(0, 0, 0.5f, 0.75f));
        Assert.Equal(1, Measure(app));
    }

    [Theory]
    [InlineData(255, 4)]
    [InlineData(0, 0)]
    public void The_sensor_reports_once_a_second_however_often_it_is_started_and_never_for_an_empty_overlay(int alpha, int reports)
    {
        using var app = Show((_, _) => alpha);
        // In 3.5 seconds, reports fall at about 0, 1, 2 and 3 seconds, which makes four. A second
        // start that ran beside the first would give more.
        var (sensor, listener, end) = (MagicDrawingCanvasFillSensor.Required, new Listener(), Time.Now + 3.5);
        sensor.SensorEnabled = false;
        sensor.Listeners.Add(listener);

        sensor.SensorEnabled = true;
        sensor.StartSensor();
        app.WaitUntil(() => Time.Now > end);

        Assert.Equal(reports, listener.Measurements.Count);
    }

    [Fact]
    public void A_measurement_that_is_stopped_at_any_stage_is_never_reported()
    {
        using var app = TestApp.Open("magic-farm");
        var (sensor, listener) = (MagicDrawingCanvasFillSensor.Required, new Listener());
        sensor.SensorEnabled = false;
        sensor.Listeners.Add(listener);

        // Stopping after 0, 1, 2 or 3 frames catches the measurement at different stages.
        for (var frames = 0; frames < 4; frames++)
        {
            sensor.SensorEnabled = true;
            app.Step(frames);
            sensor.SensorEnabled = false;
            // A report made while the sensor was still enabled is legitimate, so only later ones
            // are held against it.
            listener.Measurements.Clear();

            app.Wait(2);
            Assert.Empty(listener.Measurements);
        }
    }

    [Fact]
    public void A_bundle_of_the_wrong_kind_is_an_error_and_never_a_success()
    {
        var loader = new ActivityLoaderMagicDrawing();
        using var app = TestApp.Bare(new ActivitiesAssetBundlesManager(), new ActivityConfigurationMagicDrawing(), loader);
        var meta = new ActivityMeta { ResourceId = "datasets/shapes" };
        List<string> answers = [];

        loader.StartRoutine(loader.LoadActivityResources(meta, null, (result, error) => answers.Add($"{result}: {error?.Message}")));
        app.Wait(1);

        // Assert.Single also demands that the callback comes exactly once.
        Assert.StartsWith("Error: There is no MagicDrawing", Assert.Single(answers));
    }

    [Fact]
    public void Without_a_run_configuration_the_scene_logs_and_stays_idle_and_back_works()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu).ExpectLog("opened without a run configuration");
        // Only the scene's name is passed here, whereas Show passes a Scene that carries a
        // configuration.
        SceneNavigation.Required.LoadScene(Scenes.ActivityMagicDrawing);

        app.Arrive(Scenes.ActivityMagicDrawing).Drag(new Vector2(500, 400), new Vector2(700, 400)).Wait(2).DrawIfChanged();

        app.Tap("Back").Arrive(Scenes.AppMainMenu);
    }

    private static TestApp Show(Func<int, int, int> overlayAlpha)
    {
        var app = TestApp.Start(Scenes.AppMainMenu);
        var overlay = new Pixels(32, 32);
        // Pixels are stored row by row: index 40 is x = 8, y = 1.
        for (var i = 0; i < overlay.Data.Length; i++)
            overlay.Data[i] = new Pixel(0, 0, 0, (byte)overlayAlpha(i % 32, i / 32));

        var hidden = Texture.FromPixels(overlay, "Overlay");
        var configuration = new ActivityRunConfigurationMagicDrawing { MagicDrawing = new(Texture.White, hidden) };
        SceneNavigation.Required.LoadScene(new Scene(Scenes.ActivityMagicDrawing, configuration));
        return app.Arrive(Scenes.ActivityMagicDrawing);
    }

    /// <summary>
    /// The picture is one unit wide and high around its own centre, hence the 0.5 taken off: (0.5,
    /// 0.5) becomes its origin.
    /// </summary>
    private static Vector2 OnPicture(TestApp app, float u, float v) =>
        Camera.Required.WorldToScreen(app.Object("Board/Picture").ToWorld(new Vector3(u - 0.5f, v - 0.5f, 0)).XY);

    /// <summary>How far from grey the screen is at each point.</summary>
    private static List<int> Colourfulness(TestApp app, List<Vector2> points)
    {
        var screen = app.Capture();
        var pixels = points.Select(at => screen[(int)at.X, (int)at.Y]);
        // The strongest channel less the weakest: (200, 120, 90) gives 110, and any pure grey
        // gives 0.
        return [.. pixels.Select(p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)))];
    }

    /// <summary>
    /// Restarting the sensor drops a measurement already under way, which could predate the latest
    /// strokes. An overlay with nothing visible is never reported, so the wait would not be met.
    /// </summary>
    private static float Measure(TestApp app)
    {
        var (sensor, listener) = (MagicDrawingCanvasFillSensor.Required, new Listener());
        sensor.Listeners.Add(listener);
        sensor.StopSensor();
        sensor.StartSensor();
        app.WaitUntil(() => listener.Measurements.Count > 0);
        return listener.Measurements[0];
    }

    private sealed class Listener : IMagicDrawingCanvasFillSensorListener, IMagicDrawingCanvasHitDetectorListener
    {
        public List<float> Measurements { get; } = [];

        public List<string> Pointing { get; } = [];

        public void OnFillSensorMeasurement(float value) => Measurements.Add(value);

        public void OnPointerDown(MagicDrawingCanvasHit hit) => Pointing.Add("down");

        /// <summary>
        /// A null previous hit means that the pointer was not on the picture just before.
        /// </summary>
        public void OnPointerDrag(MagicDrawingCanvasHit? hitPrevious, MagicDrawingCanvasHit hit) =>
            Pointing.Add(hitPrevious is null ? "drag from nowhere" : "drag");

        public void OnPointerUp(MagicDrawingCanvasHit? hit) => Pointing.Add(hit is null ? "up beside" : "up");
    }
}
