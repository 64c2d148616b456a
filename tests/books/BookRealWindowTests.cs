using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.App.MainMenu;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>
/// The built program in a real window reads each book to the end by itself, and what came out of it is measured: each page's
/// reading stands well above the music, all are alike in loudness, and none starts or ends with a click.
/// JOYLOFT_BOOK_SHOTS names a folder for screenshots of the window as the book reads itself.
/// </summary>
public sealed partial class BookRealWindowTests(BookRealWindowTests.Recordings recordings) : IClassFixture<BookRealWindowTests.Recordings>
{
    private const int Rate = 44100;

    /// <summary>Sound is followed in 20 ms steps; a step this loud is reading, as the music's loudest steps stay well under it.</summary>
    private const int Step = Rate / 50;
    private const double ReadingLevel = -30;

    private static readonly string? Shots = Environment.GetEnvironmentVariable("JOYLOFT_BOOK_SHOTS");

    /// <summary>
    /// The book made to be read by itself, with the number of its pages, in each language. The others read alike, and the first waits
    /// on its tasks.
    /// </summary>
    private static readonly (string Book, int Pages, string Locale, Language Language)[] Rows = [..
        from book in ((string, int)[])[("good-night-bunny", 13)]
        from voice in ((string, Language)[])[("ru_RU.UTF-8", Language.Russian), ("pl_PL.UTF-8", Language.Polish), ("en_GB.UTF-8", Language.English)]
        select (book.Item1, book.Item2, voice.Item1, voice.Item2)];

    public static TheoryData<string, int, string, Language> Readers => [.. Rows];

    [Theory]
    [MemberData(nameof(Readers))]
    public void In_a_real_window_a_book_reads_every_page_to_the_end_above_the_music_alike_and_without_clicks(
        string book, int pages, string locale, Language language)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A virtual display needs Linux.");
        var (code, log, sound, pressed) = recordings.Of(book, locale);
        Assert.Equal(0, code);
        Assert.DoesNotMatch(" (Warning|Error|Exception): ", log);

        var readings = Readings(sound);
        readings.RemoveAll(reading => IsPress(reading, pressed));
        var levels = readings.Select(reading => Loudness(sound[reading])).ToList();
        float[] between = [.. Between(sound, readings)];
        var music = between.Length > 0 ? Loudness(between) : double.NegativeInfinity;
        var described = Describe(sound, readings, levels, music, pressed).ToList();
        if (Shots is not null)
            File.WriteAllLines(Path.Combine(Shots, $"{book}-{language}-levels.txt"), described);

        Assert.True(readings.Count == pages, $"{readings.Count} readings of {pages} pages:\n{string.Join('\n', described)}");

        // Within the LU that levelling leaves between clips, and the music that goes on under them.
        Assert.InRange(levels.Max() - levels.Min(), 0, 1.5);
        Assert.True(levels.Min() - music >= 15, $"readings at {string.Join(", ", levels.Select(level => $"{level:F1}"))}, music at {music:F1} LUFS");

        // A clip that started or stopped without a fade would jump at its edge by about its own loudness; the voice itself
        // moves by far less there, as its clips fade in and out and a left page's reading fades away.
        // A hiss moves by as much from sample to sample, so a step is a click only if it stands out from the voice just inside it.
        foreach (var reading in readings)
        {
            var (into, outOf) = Edges(sound, reading);
            var (start, end) = (reading.Start.Value + (Step / 2), reading.End.Value - (Step / 2));
            var (after, before) = (Jump(sound.AsSpan(start, 5 * Step)), Jump(sound.AsSpan(end - (5 * Step), 5 * Step)));
            Assert.InRange(Jump(into), 0, Math.Max(Peak(sound.AsSpan(reading)) / 4, 1.25f * after));
            Assert.InRange(Jump(outOf), 0, Math.Max(Peak(sound.AsSpan(reading)) / 4, 1.25f * before));
        }
    }

    /// <summary>
    /// How a program ended, what it logged, the left channel of what it played from the click on its book on, and how far into
    /// that the autoplay was pressed.
    /// </summary>
    public sealed record Recording(int Code, string Log, float[] Sound, int Pressed);

    /// <summary>
    /// Every row's reading, all at once, each by a program of its own on a display of its own: each takes more than a minute of
    /// real time, nearly all of it spent listening. The rows then measure what each heard.
    /// </summary>
    public sealed class Recordings : IDisposable
    {
        /// <summary>Far more than a reading takes on a busy machine, within which each of its own waits has a bound.</summary>
        private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

        private readonly Dictionary<(string Book, string Locale), Task<Recording>> readings = [];

        public Recordings()
        {
            if (!OperatingSystem.IsLinux())
                return;

            // The rehearsals run the app in this process, so they come one after another, before any of the programs starts.
            var ways = Rows.Select(row => (row, Clicks: WhereToClick(row.Book, row.Language), Menu: RealProgram.WayIntoMenu())).ToList();
            foreach (var (row, clicks, menu) in ways)
                readings[(row.Book, row.Locale)] = Task.Run(() => Read(row.Book, row.Pages, row.Locale, row.Language, clicks, menu));
        }

        public Recording Of(string book, string locale)
        {
            var reading = readings[(book, locale)];
            try
            {
                return RealTime.Await(reading, $"the reading of {book} in {locale}", Patience);
            }
            catch (AggregateException failure) when (failure.InnerExceptions is [var inner])
            {
                ExceptionDispatchInfo.Throw(inner);
                throw;
            }
        }

        /// <summary>Lets every reading end, also those that no row has looked at, so that none outlives the class.</summary>
        public void Dispose()
        {
            foreach (var reading in readings.Values)
            {
                try
                {
                    RealTime.Await(reading, "a reading to end", Patience);
                }
                catch (AggregateException)
                {
                    // Its row has failed with it.
                }
            }
        }

        private static Recording Read(string book, int pages, string locale, Language language, Vector2[] clicks, (Vector2, Vector2) menu)
        {
            using var display = new VirtualDisplay();
            var recording = Path.GetTempFileName();
            try
            {
                using var program = new RealProgram(
                    display, null, ("LANG", locale), ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

                // What is heard on the way to the book, the clicks of its buttons, is not the book's: two clicks close together,
                // as on a busy machine, sound as long as a short title. The sound is kept from the click on the book's tile on.
                var (opened, tile) = (0L, clicks.Length - 2);
                program.EnterMenu(menu);
                Pause(2);
                foreach (var (index, point) in clicks[..^1].Index())
                {
                    Screenshot(display, $"{book}-{language}-way-{index}");
                    if (index == tile)
                        opened = new FileInfo(recording).Length / (2 * sizeof(float));
                    program.Click(point);
                    Pause(1.5);
                }

                program.AwaitScene(Scenes.ActivityInteractiveBook);
                Pause(3);
                var pressed = new FileInfo(recording).Length / (2 * sizeof(float));
                program.Click(clicks[^1]);
                program.AwaitLog("BookAutoPlay: Autoplay: OK");
                Screenshot(display, $"{book}-{language}-reading-itself");
                // A page takes some five seconds to be read, and more in Polish.
                program.AwaitLog("BookAutoPlay: Last View => Disable", patience: TimeSpan.FromSeconds(pages * 8));
                // The autoplay stops at its first look at the last page, which may still be read for a while: six seconds in Polish.
                Screenshot(display, $"{book}-{language}-at-its-end");
                Pause(8);
                var code = program.Quit();

                if (Shots is not null)
                    File.Copy(recording, Path.Combine(Shots, $"{book}-{language}-recording.f32"), overwrite: true);
                var sound = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray()
                    .Where((_, index) => index % 2 == 0).Skip((int)opened).ToArray();
                return new(code, program.LogText, sound, (int)(pressed - opened));
            }
            finally
            {
                File.Delete(recording);
            }
        }
    }

    /// <summary>Around where a reading is first heard and where it has gone.</summary>
    private static (float[] Into, float[] OutOf) Edges(float[] sound, Range reading) =>
        (sound[(reading.Start.Value - Step)..(reading.Start.Value + (Step / 2))], sound[(reading.End.Value - (Step / 2))..(reading.End.Value + Step)]);

    private static IEnumerable<string> Describe(float[] sound, List<Range> readings, List<double> levels, double music, int pressed)
    {
        yield return $"music between the readings: {music:F1} LUFS; the autoplay pressed at {pressed / (double)Rate:F2} s";
        foreach (var (reading, level) in readings.Zip(levels))
        {
            var (into, outOf) = Edges(sound, reading);
            yield return $"{reading.Start.Value / (double)Rate,6:F2} s to {reading.End.Value / (double)Rate,6:F2} s: {level:F1} LUFS, "
                + $"peak {Peak(sound.AsSpan(reading)):F3}, largest step in {Jump(into):F3} and out {Jump(outOf):F3}";
        }
    }

    /// <summary>
    /// The stretches where a page is read: loud steps, with the pauses of up to 0.7 s between words and sentences counted in. Each
    /// page's clip ends with a pause longer than that, and the turn adds to it.
    /// </summary>
    private static List<Range> Readings(float[] sound)
    {
        List<Range> readings = [];
        int? start = null;
        var quiet = 0;
        for (var at = 0; at + Step <= sound.Length; at += Step)
        {
            var loud = Level(sound.AsSpan(at, Step)) > ReadingLevel;
            if (loud)
                (start, quiet) = (start ?? at, 0);
            else if (start is not null && ++quiet * Step > Rate * 0.7)
            {
                var end = at - ((quiet - 1) * Step);
                if (end - start.Value > Rate / 2)
                    readings.Add(start.Value..end);
                start = null;
            }
        }

        return readings;
    }

    /// <summary>
    /// The click of the autoplay's button: on a busy machine it may come well after a short title and sound on its own. The
    /// recording's length, which tells when it was pressed, lags what has been played by up to a buffer of the device; the next
    /// page is read only once the autoplay has turned to it, seconds later.
    /// </summary>
    private static bool IsPress(Range reading, int pressed) =>
        reading.Start.Value >= pressed - (Rate / 4) && reading.Start.Value < pressed + Rate;

    /// <summary>
    /// The music between the readings, from the second page on: the autoplay is pressed while the cover is read, and the click of
    /// its button may come after a short title.
    /// </summary>
    private static IEnumerable<float> Between(float[] sound, List<Range> readings)
    {
        for (var i = 2; i < readings.Count; i++)
        {
            var (from, to) = (readings[i - 1].End.Value + (Rate / 2), readings[i].Start.Value - (Rate / 4));
            for (var at = from; at < to; at++)
                yield return sound[at];
        }
    }

    private static double Level(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return 10 * Math.Log10((sum / samples.Length) + 1e-12);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    private static float Jump(ReadOnlySpan<float> samples)
    {
        var jump = 0f;
        for (var i = 1; i < samples.Length; i++)
            jump = Math.Max(jump, Math.Abs(samples[i] - samples[i - 1]));
        return jump;
    }

    /// <summary>Integrated loudness by EBU R128, as ffmpeg measures it, of mono samples.</summary>
    internal static double Loudness(float[] samples)
    {
        var file = Path.GetTempFileName();
        File.WriteAllBytes(file, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());
        var start = new ProcessStartInfo(
            "ffmpeg", ["-nostats", "-hide_banner", "-f", "f32le", "-ar", $"{Rate}", "-ac", "1", "-i", file, "-af", "ebur128", "-f", "null", "-"])
        {
            RedirectStandardError = true,
        };
        using var ffmpeg = Process.Start(start)!;
        var report = ffmpeg.StandardError.ReadToEnd();
        RealTime.Exit(ffmpeg, "ffmpeg");
        File.Delete(file);
        var summary = report[Math.Max(0, report.LastIndexOf("Summary:", StringComparison.Ordinal))..];
        return double.Parse(IntegratedLoudness().Match(summary).Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"I:\s+(-?[\d.]+) LUFS")]
    private static partial Regex IntegratedLoudness();

    /// <summary>
    /// A rehearsal without a window tells where to click: the carousel's item to the left of the middle, which the books are on a
    /// first start, then the middle one, the book's tile, and in the book the autoplay.
    /// </summary>
    private static Vector2[] WhereToClick(string book, Language language)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { Language = language }).Wait(1);
        var carousel = app.Find<CategoryHorizontalListView>();
        var (left, middle) = (app.PointOf(carousel.GetItem(carousel.MainItemIndex - 1).Owner), app.PointOf(carousel.MainItem!.Owner));
        var tile = app.WalkToTile(book).PointOf($"Tiles/{book}");
        app.Tap(tile).WaitForActivity().WaitUntil(() => app.Find<BookNavigation>().CurrentBookView is not null);
        return [left, middle, tile, app.PointOf("AutoPlay")];
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The program runs and sounds in real time.")]
    private static void Pause(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));

    private static void Screenshot(VirtualDisplay display, string name)
    {
        if (Shots is null)
            return;

        Directory.CreateDirectory(Shots);
        display.Capture(Path.Combine(Shots, $"{name}.png"));
    }
}
