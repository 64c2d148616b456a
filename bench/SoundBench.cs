using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// What a child hears: how loud each kind of clip is beside speech, in the files and at the real output, and whether the music
/// holds while every core is busy. Loudness is integrated loudness by EBU R128, as ffmpeg measures it.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "It records real sound for real seconds.")]
internal static partial class SoundBench
{
    private const int Rate = 44100;

    /// <summary>Within the first tune, which is longer than the app's start and this together.</summary>
    private const double RecordedSeconds = 30;

    private const int SettlingSeconds = 3;

    /// <summary>A stretch of exact silence this long, in frames, inside the music is a dropout: a millisecond.</summary>
    private const int ShortestDropout = Rate / 1000;

    /// <summary>
    /// In milliseconds, from the tap being sent to its sound leaving the server. A sound that lags what is seen by more than
    /// about a tenth of a second stops seeming to come from it; a frame or two of the app's own comes on top.
    /// </summary>
    private const double LongestTapDelay = 120;

    /// <summary>The one clock of the recordings and the taps.</summary>
    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    private static readonly string Sounds = Path.Combine(Repository.Root, "content", "sounds");

    public static void Run(Table table, VirtualDisplay display)
    {
        var speech = MeasureClips(table);
        MeasureOutput(table, display, speech);
        MeasureMixing(table);
    }

    /// <summary>Returns the median loudness of speech.</summary>
    private static double MeasureClips(Table table)
    {
        var clips = Directory.EnumerateFiles(Sounds, "*.ogg", SearchOption.AllDirectories).AsParallel()
            .Select(file => (Kind: Path.GetRelativePath(Sounds, file).Split(Path.DirectorySeparatorChar)[0], Loudness: Loudness(file)))
            .ToList();
        var kinds = clips.GroupBy(clip => clip.Kind).ToDictionary(kind => kind.Key, kind => kind.Select(clip => clip.Loudness).ToList());
        var medians = kinds.ToDictionary(kind => kind.Key, kind => Median(kind.Value));
        var (speech, music) = (medians["speech"], medians["music"]);
        var between = kinds.Where(kind => kind.Key is not ("speech" or "music")).SelectMany(kind => kind.Value).ToList();

        table.Heading($"Loudness of the {clips.Count} clips (LUFS; LU between them)", "measured", "limit");
        foreach (var (kind, median) in medians.OrderByDescending(kind => kind.Value))
            table.Single($"{Capitalized(kind)}: median of {kinds[kind].Count}", new Figure(median, "LUFS", Decimals: 1));
        foreach (var (kind, values) in kinds.OrderBy(kind => kind.Key))
            table.Single($"{Capitalized(kind)}: farthest from their median", Lu(values.Max(value => Math.Abs(value - medians[kind])), 3));
        table.Single("Loudest tune, against speech's median", Lu(kinds["music"].Max() - speech, -18));
        table.Single("Loudest effect or instrument, against speech", Lu(between.Max() - speech, 0));
        table.Single("Loudest tune, against the quietest effect", Lu(kinds["music"].Max() - between.Min(), 0));
        return speech;
    }

    /// <summary>
    /// Records the app at its home screen, with the music as it ships, on its own and then while every core is busy, and
    /// again with twice as many busy workers as cores. It plays into a sound server of its own, which keeps time as a sound
    /// card does and fills with silence whatever comes too late.
    /// </summary>
    private static void MeasureOutput(Table table, VirtualDisplay display, double speech)
    {
        var cores = Environment.ProcessorCount;
        var load = File.Exists("/usr/bin/stress-ng") ? "stress-ng" : "spinning threads";
        table.Heading($"Music at the home screen ({RecordedSeconds:F0} s each; the load from {load})", "measured", "limit");
        foreach (var workers in new[] { 0, cores, 2 * cores })
        {
            var recording = Record(display, workers, RecordedSeconds);
            // The first seconds are left out: the home screen's sounds may come before the music has started.
            var frames = recording.Frames;
            var start = Array.FindIndex(frames, frame => frame != Vector2.Zero) + (SettlingSeconds * Rate);
            var end = Array.FindLastIndex(frames, frame => frame != Vector2.Zero) - Rate; // The last second fades out.
            var music = frames.AsSpan(start, Math.Max(0, end - start));
            var gaps = Gaps(music);
            var when = workers == 0
                ? $"without more load (load average {recording.Load:F0})"
                : $"with {workers} busy workers on {cores} cores ({recording.Load:F0})";

            table.Single($"Dropouts {when}", new Figure(gaps.Count, "", Limit: 0));
            table.Single("  the longest", Figure.Milliseconds(gaps.DefaultIfEmpty().Max() * 1000.0 / Rate, limit: 0));
            if (workers > 0)
                continue;

            // The clips are mono and come out alike on both sides, so one side is measured as they are.
            var left = Path.GetTempFileName();
            File.WriteAllBytes(left, MemoryMarshal.AsBytes(music.ToArray().Select(frame => frame.X).ToArray().AsSpan()).ToArray());
            table.Single("Recorded music, against speech's median", Lu(Loudness(left, "-f", "f32le", "-ar", $"{Rate}", "-ac", "1") - speech, -18));
            File.Delete(left);
        }

        MeasureTaps(table, display);
    }

    /// <summary>
    /// Taps an animal of the home screen, which answers at once with a sound, and times that sound's start in the recording
    /// from the moment the tap was sent. The sound server hands the recorder each block as it mixes it, which may be up to a
    /// block (a quarter of the latency that the app asks for) before a card would play it.
    /// </summary>
    private static void MeasureTaps(Table table, VirtualDisplay display)
    {
        const int taps = 10;
        const double between = 1.5;
        Vector2 notice, animal;
        using (var rehearsal = TestApp.FirstRun(Scenes.AppHome).Wait(seconds: 1))
            (notice, animal) = (rehearsal.PointOf("Continue"), rehearsal.PointOf("dog"));

        List<double> sent = [];
        var recording = Record(display, workers: 0, seconds: 0, program =>
        {
            // The notice comes a moment after the scene, and the music with it.
            program.Pause(3).Click(notice).Pause(2);
            for (var tap = 0; tap < taps; tap++)
            {
                sent.Add(Clock.Elapsed.TotalSeconds);
                program.Click(animal).Pause(between);
            }
        });

        var delays = sent.Select(at => Onset(recording, at, between) - at).ToList();
        var found = delays.Where(delay => delay < between).Order().ToList();
        table.Heading($"A tap's sound after the tap ({taps} taps on an animal at the home screen)", "measured", "limit");
        table.Single("Taps not heard", new Figure(delays.Count - found.Count, "", Limit: 0));
        table.Single("Median", Figure.Milliseconds(found.DefaultIfEmpty(double.NaN).ElementAt(found.Count / 2) * 1000, LongestTapDelay));
        table.Single("The longest", Figure.Milliseconds(found.DefaultIfEmpty(double.NaN).Max() * 1000, LongestTapDelay));
    }

    /// <summary>
    /// The time on <see cref="Clock"/> at which a sound clearly louder than what came in the half second before
    /// <paramref name="after"/> begins, within the time given; or infinity.
    /// </summary>
    private static double Onset(Recording recording, double after, double within)
    {
        var from = (int)Math.Max(0, (after - recording.Origin) * Rate);
        var to = Math.Min(recording.Frames.Length, from + (int)(within * Rate));
        var before = recording.Frames.AsSpan(Math.Max(0, from - (Rate / 2)), Math.Min(from, Rate / 2));
        var threshold = Math.Max(0.02f, 2 * Peak(before));
        for (var index = from; index < to; index++)
        {
            if (Peak(recording.Frames.AsSpan(index, 1)) > threshold)
                return recording.Origin + ((double)index / Rate);
        }

        return double.PositiveInfinity;
    }

    private static float Peak(ReadOnlySpan<Vector2> frames)
    {
        var peak = 0f;
        foreach (var frame in frames)
            peak = Math.Max(peak, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

        return peak;
    }

    /// <summary>
    /// What the recorder got, and when its first frame came out of the server on <see cref="Clock"/>: the earliest that any
    /// block's arrival allows, as a block may be read late but never early.
    /// </summary>
    private sealed record Recording(Vector2[] Frames, double Origin, double Load);

    /// <summary>
    /// Runs the app into a sound server of its own while the given number of workers spin, for the seconds given, or while
    /// <paramref name="play"/> plays it.
    /// </summary>
    private static Recording Record(VirtualDisplay display, int workers, double seconds, Action<RealProgram>? play = null)
    {
        var folder = Directory.CreateTempSubdirectory("joyloft-sound-").FullName;
        var socket = Path.Combine(folder, "native");
        string[] modules = [$"module-null-sink sink_name=bench rate={Rate}", $"module-native-protocol-unix socket={socket} auth-anonymous=1"];
        using var server = Start(
            "pulseaudio",
            ["-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", .. modules.SelectMany(module => new[] { "-L", module })],
            ("HOME", folder),
            ("XDG_RUNTIME_DIR", folder));
        RealTime.Until(() => File.Exists(socket), "the sound server's socket", TimeSpan.FromSeconds(5));

        var serverAddress = ("PULSE_SERVER", $"unix:{socket}");
        using var recorder = Start(
            "parec",
            ["-d", "bench.monitor", "--format=float32le", $"--rate={Rate}", "--channels=2", "--raw", "--latency-msec=5"],
            serverAddress);
        var reading = Task.Run(() => Read(recorder.StandardOutput.BaseStream));
        double load;
        using (var program = new RealProgram(display, Repository.PublishedProgram, ("SDL_AUDIO_DRIVER", "pulseaudio"), serverAddress))
        {
            program.AwaitScene(Scenes.AppHome);
            using (Busy(workers, seconds + 10))
            {
                if (play is null)
                    Thread.Sleep(TimeSpan.FromSeconds(seconds));
                else
                    play(program);
                load = double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
                program.Quit();
            }
        }

        Thread.Sleep(500);
        Stop(recorder);
        Stop(server);
        var (bytes, origin) = RealTime.Await(reading, "the recording");
        Directory.Delete(folder, recursive: true);
        return new Recording(MemoryMarshal.Cast<byte, Vector2>(bytes).ToArray(), origin, load);
    }

    /// <summary>Reads the recorder's output to its end, noting when each block arrived.</summary>
    private static (byte[] Bytes, double Origin) Read(Stream output)
    {
        using var all = new MemoryStream();
        var block = new byte[4096];
        var origin = double.PositiveInfinity;
        while (output.Read(block) is > 0 and var count)
        {
            all.Write(block, 0, count);
            origin = Math.Min(origin, Clock.Elapsed.TotalSeconds - ((double)all.Length / sizeof(float) / 2 / Rate));
        }

        return (all.ToArray(), origin);
    }

    /// <summary>Keeps that many workers spinning, with stress-ng where it is installed and threads of this process elsewhere.</summary>
    internal static IDisposable? Busy(int workers, double seconds)
    {
        if (workers == 0)
            return null;

        // The load stands for a child's other programs, which take the system's usual turns. A window's thread asks for short ones,
        // and whatever it starts inherits them; so the load starts from a thread that has forgone them, and each spinning thread
        // forgoes them first.
        if (File.Exists("/usr/bin/stress-ng"))
        {
            Process? stress = null;
            var starting = new Thread(() =>
            {
                Punctuality.ForgoForThisThread();
                stress = Start("stress-ng", ["--cpu", $"{workers}", "--timeout", $"{seconds:F0}s", "--quiet"]);
            });
            starting.Start();
            starting.Join();
            return new Stopping(stress ?? throw new InvalidOperationException("stress-ng did not start."));
        }

        var spinning = new Spinning(TimeSpan.FromSeconds(seconds));
        for (var worker = 0; worker < workers; worker++)
            new Thread(spinning.Spin) { IsBackground = true }.Start();

        return spinning;
    }

    private sealed class Stopping(Process process) : IDisposable
    {
        public void Dispose()
        {
            Stop(process);
            process.Dispose();
        }
    }

    private sealed class Spinning(TimeSpan longest) : IDisposable
    {
        private readonly CancellationTokenSource stop = new(longest);

        public void Spin()
        {
            Punctuality.ForgoForThisThread();
            var sum = 0.0;
            while (!stop.IsCancellationRequested)
                sum = Math.Sqrt(sum + 1);
        }

        public void Dispose() => stop.Cancel();
    }

    private static Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = program == "parec" };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    private static void Stop(Process process)
    {
        process.Kill(entireProcessTree: true);
        RealTime.Exit(process, process.StartInfo.FileName);
    }

    /// <summary>
    /// A shipped tune through the real mixer, on this thread as on the device's, while its decoder runs on its own: once
    /// round, in which it is decoded, and then on through its loops.
    /// </summary>
    private static void MeasureMixing(Table table)
    {
        const int seconds = 20;
        using var app = TestApp.Bare();
        var clip = AudioClip.FromOgg(File.ReadAllBytes(Path.Combine(Sounds, "music", "meadow.ogg")), "meadow")!;
        var mixer = new Mixer();
        var buffer = new Vector2[1024];
        var decoding = GC.GetTotalAllocatedBytes(precise: true);
        mixer.Add(new Playback(clip, 1, loops: true)).Wait();
        for (var mixed = 0; mixed < clip.Length * Rate; mixed += buffer.Length)
        {
            mixer.Mix(buffer);
            Thread.Sleep(TimeSpan.FromSeconds((double)buffer.Length / Rate / 20)); // At twenty times the speed of sound.
        }

        decoding = GC.GetTotalAllocatedBytes(precise: true) - decoding;
        var (own, all) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
        for (var mixed = 0; mixed < seconds * Rate; mixed += buffer.Length)
            mixer.Mix(buffer);
        (own, all) = (GC.GetAllocatedBytesForCurrentThread() - own, GC.GetTotalAllocatedBytes(precise: true) - all);

        table.Heading($"Mixing a tune of {clip.Length:F0} s, garbage per second of sound", "measured", "limit");
        table.Single("Its first round, decoding it (all threads)", new Figure(decoding / 1024.0 / clip.Length, "KiB"));
        table.Single("Then, on the mixing thread", new Figure(own / (double)seconds, "B", Limit: 0));
        table.Single("Then, on every thread", new Figure(all / (double)seconds, "B", Limit: 0));
    }

    /// <summary>The lengths, in frames, of the stretches of exact silence in both channels.</summary>
    private static List<int> Gaps(ReadOnlySpan<Vector2> music)
    {
        List<int> gaps = [];
        for (var (index, run) = (0, 0); index <= music.Length; index++)
        {
            if (index < music.Length && music[index] == Vector2.Zero)
            {
                run++;
                continue;
            }

            if (run >= ShortestDropout)
                gaps.Add(run);
            run = 0;
        }

        return gaps;
    }

    /// <summary>
    /// The meter gates in blocks of 400 ms, which a click or a word may not fill, so a clip is measured repeated for a few
    /// seconds, as the sound script measures it.
    /// </summary>
    private static double Loudness(string file)
    {
        var clip = AudioClip.FromOgg(File.ReadAllBytes(file), file)!;
        return Loudness(file, "-stream_loop", $"{Math.Ceiling(3 / clip.Length) - 1}");
    }

    private static double Loudness(string file, params string[] input)
    {
        var start = new ProcessStartInfo("ffmpeg", ["-nostats", "-hide_banner", .. input, "-i", file, "-af", "ebur128", "-f", "null", "-"])
        {
            RedirectStandardError = true,
        };
        using var ffmpeg = Process.Start(start)!;
        var report = ffmpeg.StandardError.ReadToEnd();
        RealTime.Exit(ffmpeg, "ffmpeg");
        var summary = report[Math.Max(0, report.LastIndexOf("Summary:", StringComparison.Ordinal))..];
        return IntegratedLoudness().Match(summary) is { Success: true } found
            ? double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"ffmpeg measured nothing in {file}: {report[^Math.Min(300, report.Length)..]}");
    }

    [GeneratedRegex(@"I:\s+(-?[\d.]+) LUFS")]
    private static partial Regex IntegratedLoudness();

    private static Figure Lu(double value, double limit) => new(value, "LU", limit, Decimals: 1);

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Capitalized(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
