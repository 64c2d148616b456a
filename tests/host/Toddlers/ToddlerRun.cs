using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.UI;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// Leaves a <see cref="Toddler"/> alone with the app. Afterwards no error may have been logged and no link opened without the gate,
/// and taps must still lead to the home screen and on from it. The seed also picks the language and the circumstances.
/// </summary>
public sealed class ToddlerRun(int seed)
{
    private const int Circumstances = 5;

    private string? failure;

    public enum Circumstance
    {
        FirstStart,

        /// <summary>It is handed the app inside an activity.</summary>
        InAnActivity,

        /// <summary>It starts in the parents' area, and now and then an adult answers a gate for it.</summary>
        CarelessParent,

        /// <summary>The app has been played for long enough to ask for a rating, and is closed and started again half-way.</summary>
        OldHand,

        /// <summary>The publisher's service advertises other apps. On even seeds an adult answers gates here too.</summary>
        Online,
    }

    public Circumstance Start { get; init; } = (Circumstance)(seed % Circumstances);

    /// <summary>For <see cref="Circumstance.InAnActivity"/>; null leaves it to the seed.</summary>
    public string? ActivityId { get; init; }

    public Func<AppSetup, AppSetup> Adjust { get; init; } = setup => setup;

    /// <summary>Where to put a picture of the screen if the run fails.</summary>
    public string? ScreenshotPath { get; init; }

    public Reach Reach { get; init; } = new();

    /// <summary>Plays for that much game time. Returns the first failure, or null.</summary>
    public string? Play(double seconds)
    {
        var language = AppServices.SupportedLanguages[seed % AppServices.SupportedLanguages.Count];
        Log.Written += NoteErrors;
        try
        {
            using var service = Start == Circumstance.Online ? SampleService() : null;
            Func<AppSetup, AppSetup> adjust = setup => Adjust(setup with
            {
                Seed = seed,
                Language = language,
                Publisher = service is null ? setup.Publisher : setup.Publisher with { Service = new(OfflineMode: false, service.Host) },
            });
            using var app = Start == Circumstance.FirstStart ? TestApp.FirstRun(adjust: adjust) : TestApp.Start(adjust: adjust);
            try
            {
                Play(app, seconds);
            }
            catch (Exception exception)
            {
                Fail(exception.ToString());
            }

            if (failure is not null && ScreenshotPath is not null)
                app.Screenshot(ScreenshotPath);
        }
        catch (InvalidOperationException) when (failure is not null)
        {
            // The app's own account of the errors, which have been noted already.
        }
        finally
        {
            Log.Written -= NoteErrors;
        }

        return failure is null ? null : $"Seed {seed} ({language}, {Start}), {failure}";
    }

    private void Play(TestApp app, double seconds)
    {
        var gates = new GateWatch(app);
        app.FrameEnded += () => Fail(gates.Check());

        // Other threads get to finish between two frames, or a seed would not play the same again.
        app.FrameEnded += app.AwaitTransfers;
        Prepare(app);
        var sittings = Start == Circumstance.OldHand ? 2 : 1;
        for (var sitting = 0; sitting < sittings && failure is null; sitting++)
        {
            if (sitting > 0)
                app.Restart();

            var toddler = new Toddler(app, (seed * sittings) + sitting);
            Reach.Follow(toddler);
            if (Start == Circumstance.CarelessParent || (Start == Circumstance.Online && seed % 2 == 0))
                toddler.Stepped += () => HelpNowAndThen(app);

            toddler.Play(seconds / sittings, stop: () => failure is not null);
        }

        Reach.Links.UnionWith(app.OpenedLinks);
        if (failure is null)
            app.Resize(1280, 800).GoHome().Tap("Play").Arrive(Scenes.AppMainMenu);
    }

    private void Prepare(TestApp app)
    {
        if (Start == Circumstance.OldHand)
        {
            InGameTimeCounter.InGameTime = 3600;
        }
        else if (Start == Circumstance.CarelessParent)
        {
            app.OpenParentsArea();
        }
        else if (Start == Circumstance.InAnActivity && Catalogue.Root.AllActivities().ToList() is [_, ..] activities)
        {
            var id = ActivityId ?? activities[seed / Circumstances % activities.Count].Id;
            app.GoHome().Tap("Play").Arrive(Scenes.AppMainMenu).OpenFromMenu(id);
        }
    }

    private static LoopbackServer SampleService()
    {
        var server = new LoopbackServer().Answer("/picture", new Pixels(400, 100).EncodePng());
        var sample = File.ReadAllText(Path.Combine(Repository.Root, "tools", "sample-service", "sample", "app-data.xml"));
        var reply = sample.Replace("{picture}", server.Url("/picture?id=")).Replace("{started}", "2000000000");
        return server.Answer("/Tinyware/Main", reply);
    }

    private static void HelpNowAndThen(TestApp app)
    {
        if (Time.Frame % 45 != 0 || GateWatch.Gates.LastOrDefault() is not { } gate || !gate.Owner.Require<Popup>().IsOpen)
            return;

        foreach (var _ in GateWatch.TypedInto(gate))
            gate.OnButtonClick_Backspace();
        foreach (var digit in TestApp.DigitsAskedBy(gate))
            gate.OnDigitButtonClick(digit);

        app.Step();
    }

    private void NoteErrors(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Fail(entry.ToString());
    }

    private void Fail(string? problem) => failure ??= problem is null ? null : $"at {Time.Now:F2} s in {Stage.SceneName}: {problem}";
}
