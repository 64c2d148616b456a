using System.Runtime.CompilerServices;
using Velmo.Joyloft.MagicDrawing;
using Velmo.Joyloft.Screens;
using Velmo.Kids.LegalNotice;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// The real app without a display, on a clock that is stepped by hand, in folders of its own. Disposing of it ends the run,
/// and throws if an error or an exception was logged that the test did not expect.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    /// <summary>The scene that <see cref="With"/> and <see cref="Bare"/> add to the app's own.</summary>
    public const string TestSceneName = "Test";

    private readonly string? firstScene;
    private bool isDisposed;

    private TestApp(string? firstScene, Func<AppSetup, AppSetup> adjust, bool isFirstRun = false)
    {
        this.firstScene = firstScene;
        Log.Written += Note;
        Speakers.Started += Note;
        HttpTransfer.Started += Note;
        WebPicture.Started += Note;
        BackgroundJob.Started += Note;
        try
        {
            View.FitWindow(1280, 800);
            var setup = WholeApp.Setup(Repository.Assets, Path.Combine(Folder, "data")) with
            {
                Publisher = PublisherSettingsFile.Read(Repository.Settings),
                Calendar = Calendar,
                Language = Language.English,
                Seed = 1,
            };
            Setup = adjust(HoldTheOutside(setup));
            Launch(skipsLegalNotice: !isFirstRun && Setup.Services is not null);
        }
        catch
        {
            End();
            throw;
        }
    }

    public event Action? FrameStarting;

    public event Action? FrameEnded;

    public AppSetup Setup { get; }

    /// <summary>An empty folder for this run alone, which also holds its data folder.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("joyloft-").FullName;

    public TestCalendar Calendar { get; } = new();

    public string SceneName => Stage.SceneName;

    /// <summary>Starts the whole app, at its first scene or the named one, and runs one frame. The legal notice counts as seen.</summary>
    public static TestApp Start(string? scene = null, Func<AppSetup, AppSetup>? adjust = null) => new(scene, adjust ?? (setup => setup));

    /// <summary>Like <see cref="Start"/>, but as just installed: the legal notice is still to come.</summary>
    public static TestApp FirstRun(string? scene = null, Func<AppSetup, AppSetup>? adjust = null) =>
        new(scene, adjust ?? (setup => setup), isFirstRun: true);

    /// <summary>Starts the app with its services on a scene of the test's own, and runs one frame.</summary>
    public static TestApp With(Func<SceneObject> scene, Func<AppSetup, AppSetup>? adjust = null) => new(TestSceneName, setup =>
    {
        setup = setup with { Scenes = [.. setup.Scenes, new SceneDefinition(TestSceneName, scene)] };
        return adjust?.Invoke(setup) ?? setup;
    });

    /// <summary>Starts only the platform, on a scene of a camera and the given parts, and runs one frame.</summary>
    public static TestApp Bare(params Node[] parts) => With(
        () => new SceneObject(TestSceneName, [new SceneObject("Camera", new Camera()), .. parts]),
        setup => setup with { Services = null });

    public TestApp Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The fill sensor counts on a thread, in real time. Waiting for it makes every run go the same way.
            RealTime.Until(static () => MagicDrawingCanvasFillSensor.Instance is not { IsCounting: true }, "the fill sensor's count");
            AwaitBackgroundJobs();
            Calendar.Advance(TimeSpan.FromSeconds(Time.FrameLength));
            FrameStarting?.Invoke();
            GameLoop.Step(Time.FrameLength);
            if (DrawsEveryFrame)
                DrawIfChanged();

            FrameEnded?.Invoke();
        }

        return this;
    }

    /// <summary>
    /// Whether each frame waits for the background jobs that earlier frames started, as if they took no time; every run then goes
    /// the same way. The benchmark turns it off, to see them take their real time.
    /// </summary>
    public bool AwaitsBackgroundJobs { get; set; } = true;

    public TestApp Wait(double seconds) => Step((int)Math.Round(seconds * Time.FramesPerSecond));

    /// <summary>Steps until the condition holds, and throws if it does not within that much game time.</summary>
    public TestApp WaitUntil(Func<bool> condition, double seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.Now + seconds; !condition(); Step())
        {
            if (Time.Now > end)
                throw new TimeoutException($"After {seconds} s in {SceneName}, still not: {what}");
        }

        return this;
    }

    /// <summary>Steps until the named scene has had its first frame.</summary>
    public TestApp WaitForScene(string name) => WaitUntil(() => SceneName == name && !Stage.IsSceneNew, what: $"the scene {name}");

    /// <summary>Closes the app as its window's button would, and starts it again on the same folders.</summary>
    public TestApp Restart()
    {
        GameLoop.Stop();
        playbacks.Clear();
        Launch();
        return this;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;

        End();
        ThrowIfAnythingFailed();
    }

    private void Launch(bool skipsLegalNotice = false)
    {
        GameLoop.Start(Setup, firstScene);
        if (skipsLegalNotice)
            LegalNotice.UpdateDisplayTime();

        Step();
    }

    private void End()
    {
        isDisposed = true;
        GameLoop.Stop();
        Log.Written -= Note;
        Speakers.Started -= Note;
        HttpTransfer.Started -= Note;
        WebPicture.Started -= Note;
        BackgroundJob.Started -= Note;
        window.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
