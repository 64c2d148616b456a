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
    /// Records the app at its home screen, with the music as it ships, first on its own and then while a worker spins on
    /// every core. It plays into a sound server of its own, which keeps time as a sound card does and fills with silence
    /// whatever comes too late.
    /// </summary>
    private static void MeasureOutput(Table table, VirtualDisplay display, double speech)
    {
        var cores = Environment.ProcessorCount;
        table.Heading($"Music at the home screen ({RecordedSeconds:F0} s each)", "measured", "limit");
        foreach (var workers in new[] { 0, cores })
        {
            var (frames, load) = RecordUnderLoad(display, workers);
            // The first seconds are left out: the home screen's sounds may come before the music has started.
            var start = Array.FindIndex(frames, frame => frame != Vector2.Zero) + (SettlingSeconds * Rate);
            var end = Array.FindLastIndex(frames, frame => frame != Vector2.Zero) - Rate; // The last second fades out.
            var music = frames.AsSpan(start, Math.Max(0, end - start));
            var gaps = Gaps(music);
            var when = workers == 0 ? $"without more load (load average {load:F0})" : $"with {workers} busy workers on {cores} cores ({load:F0})";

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
    }

    private static (Vector2[] Frames, double Load) RecordUnderLoad(VirtualDisplay display, int workers)
    {
        var folder = Directory.CreateTempSubdirectory("joyloft-sound-").FullName;
        var (socket, recording) = (Path.Combine(folder, "native"), Path.Combine(folder, "recording"));
        string[] modules = [$"module-null-sink sink_name=bench rate={Rate}", $"module-native-protocol-unix socket={socket} auth-anonymous=1"];
        using var server = Start(
            "pulseaudio",
            ["-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", .. modules.SelectMany(module => new[] { "-L", module })],
            ("HOME", folder),
            ("XDG_RUNTIME_DIR", folder));
        RealTime.Until(() => File.Exists(socket), "the sound server's socket", TimeSpan.FromSeconds(5));

        var serverAddress = ("PULSE_SERVER", $"unix:{socket}");
        using var recorder = Start(
            "sh", ["-c", $"exec parec -d bench.monitor --format=float32le --rate={Rate} --channels=2 --raw > '{recording}'"], serverAddress);
        double load;
        using (var program = new RealProgram(display, null, ("SDL_AUDIO_DRIVER", "pulseaudio"), serverAddress))
        {
            program.AwaitScene(Scenes.AppHome);
            using var stress = workers > 0 ? Start("stress-ng", ["--cpu", $"{workers}", "--timeout", $"{RecordedSeconds + 10}s", "--quiet"]) : null;
            Thread.Sleep(TimeSpan.FromSeconds(RecordedSeconds));
            load = double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
            program.Quit();
            if (stress is not null)
                Stop(stress);
        }

        Thread.Sleep(500);
        Stop(recorder);
        Stop(server);
        var frames = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(recording)).ToArray();
        Directory.Delete(folder, recursive: true);
        return (frames, load);
    }

    private static Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true };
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

    /// <summary>A shipped tune through the real mixer, on this thread as on the device's, while its decoder runs on its own.</summary>
    private static void MeasureMixing(Table table)
    {
        const int seconds = 20;
        using var app = TestApp.Bare();
        var clip = AudioClip.FromOgg(File.ReadAllBytes(Path.Combine(Sounds, "music", "meadow.ogg")), "meadow")!;
        var mixer = new Mixer();
        mixer.Add(new Playback(clip, 1, loops: true)).Wait();
        var buffer = new Vector2[1024];
        mixer.Mix(buffer);

        var (own, all) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
        for (var mixed = 0; mixed < seconds * Rate; mixed += buffer.Length)
            mixer.Mix(buffer);
        (own, all) = (GC.GetAllocatedBytesForCurrentThread() - own, GC.GetTotalAllocatedBytes(precise: true) - all);

        table.Heading("Mixing a tune, garbage per second of sound", "measured", "limit");
        table.Single("On the mixing thread", new Figure(own / (double)seconds, "B", Limit: 0));
        table.Single("Elsewhere, by its decoder", new Figure((all - own) / 1024.0 / seconds, "KiB"));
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
