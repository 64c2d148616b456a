using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// Kills the app at random instants while it saves a picture, and starts it again on the same folder each time. After each start the
/// picture on disk must be the last one that was saved, or the one whose save was cut short, whole; anything else is torn or lost.
/// </summary>
[SuppressMessage(
    "ApiDesign", "RS0030:Do not use banned APIs", Justification = "It kills real programs at random real instants, and times the whole.")]
internal static class SaveKillBench
{
    private const int Kills = 1000;
    private const int StepMilliseconds = 2;
    private const string Page = "colouring-rocket";
    private static readonly Vector2 LargestRegion = new(400, 470);
    private static readonly string[] Suffixes = [".xml", ".png", "_thumb.png"];

    public static void RunAll(Table table, VirtualDisplay display)
    {
        var lanes = Math.Clamp(Environment.ProcessorCount - 3, 1, 12);
        var root = Directory.CreateTempSubdirectory("joyloft-kills-").FullName;
        var clock = Stopwatch.StartNew();
        try
        {
            var results = Enumerable.Range(0, lanes).AsParallel().WithDegreeOfParallelism(lanes)
                .Select(lane => new Lane(display, Path.Combine(root, $"{lane}"), seed: lane)
                    .Run(kills: (Kills / lanes) + (lane < Kills % lanes ? 1 : 0)))
                .ToList();
            var total = results.Aggregate((a, b) => a + b);

            table.Heading($"Saves killed at random instants ({total.Kills} kills, {lanes} at a time)", "measured", "limit");
            table.Single("Starts that found a torn or lost save", new Figure(total.Bad, "", Limit: 0));
            table.Single("Drafts left after the next start", new Figure(total.Drafts, "", Limit: 0));
            table.Single("Kills inside a write, before its commit", new Figure(total.BeforeCommit, ""));
            table.Single("Kills inside a write, after its commit", new Figure(total.AfterCommit, ""));
            table.Single("Starts that found the new picture", new Figure(total.FoundNew, ""));
            table.Single("Time for the section", Figure.Seconds(clock.Elapsed.TotalSeconds));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// One run that is to be killed: it says what the start found, then saves again and again. It prints the fingerprint of each
    /// new picture just before the write is committed, and again once the save is done.
    /// </summary>
    public static void Work(string folder, int seed)
    {
        var (data, started) = (Path.Combine(folder, "data"), DateTime.UtcNow);
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { DataFolder = data });
        var saves = Path.Combine(data, "VelmoJoyloft/GraphicsEditor/Saves/Coloring/");
        // Drafts that this run has begun since, its preferences' for one, are not stale.
        var drafts = Directory.GetFiles(data, "*", SearchOption.AllDirectories)
            .Where(path => path.EndsWith(".tmp", StringComparison.Ordinal) || path.EndsWith(".commit", StringComparison.Ordinal))
            .Where(path => File.GetLastWriteTimeUtc(path) < started)
            .Select(path => Path.GetRelativePath(data, path)).ToList();
        var readable = GESavesManager.Instance?.Load(GEPictureType.Coloring, Page) is not null || !File.Exists(saves + Page + ".xml");
        Say($"found {Fingerprint(saves, "")} {drafts.Count} {(readable ? "readable" : "unreadable")} {string.Join(',', drafts)}");

        // Each step of a picture's write is named as it begins, and the steps are spread a little, as on a slow disk, so that a good
        // share of the kills falls between two of them.
        var main = Environment.CurrentManagedThreadId;
        AtomicFile.BeforeStep = step =>
        {
            if (Environment.CurrentManagedThreadId != main)
                return;

            if (step == "commit")
                Say($"pending {Fingerprint(saves, ".tmp")}");

            Say($"step {step}");
            Thread.Sleep(StepMilliseconds);
        };
        var random = new Random(seed);
        for (var round = 0; ; round++)
        {
            app.OpenFromMenu(Page).Tap("Bucket").Tap(GEColorbar.Required.Items[random.Next(GEColorbar.Required.Items.Count)].Owner)
                .Tap(LargestRegion);
            Say("saving");
            app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu);
            Say($"saved {Fingerprint(saves, "")}");
        }
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private static string Fingerprint(string folder, string draftSuffix) => string.Join(',', Suffixes.Select(suffix =>
    {
        var path = folder + Page + suffix + draftSuffix;
        return File.Exists(path) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)))[..12] : "-";
    }));

    private sealed record Tally(int Kills, int Bad, int Drafts, int BeforeCommit, int AfterCommit, int FoundNew)
    {
        public static Tally operator +(Tally a, Tally b) => new(
            a.Kills + b.Kills, a.Bad + b.Bad, a.Drafts + b.Drafts, a.BeforeCommit + b.BeforeCommit, a.AfterCommit + b.AfterCommit,
            a.FoundNew + b.FoundNew);
    }

    /// <summary>One folder, killed again and again by itself, beside the other lanes.</summary>
    private sealed class Lane(VirtualDisplay display, string folder, int seed)
    {
        private readonly Random random = new(seed);
        private string saved = Fingerprint(folder, "");
        private string? pending;

        public Tally Run(int kills)
        {
            Directory.CreateDirectory(folder);
            var tally = new Tally(0, 0, 0, 0, 0, 0);
            for (var kill = 0; kill < kills; kill++)
                tally += Once(seed: (seed * 100_000) + kill, kill: true);

            return tally + Once(seed: -1, kill: false);
        }

        /// <summary>A start, its check, and, unless it is the last, a kill at a random instant of the saving that follows.</summary>
        private Tally Once(int seed, bool kill)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, ["saves", "worker", folder, $"{seed}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display.Name, "x11");
            start.Environment["TMPDIR"] = Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();

            var found = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The worker in {folder} said nothing.");
            var parts = found.Split(' ');
            var isWhole = parts is ["found", var fingerprint, _, "readable", _] && (fingerprint == saved || fingerprint == pending);
            var drafts = int.Parse(parts[2], CultureInfo.InvariantCulture);
            var tally = new Tally(kill ? 1 : 0, isWhole ? 0 : 1, drafts, 0, 0, parts[1] == pending && pending != saved ? 1 : 0);
            if (!isWhole || parts[2] != "0")
                Console.Error.WriteLine($"  {folder}: found {parts[1]}, drafts {parts[4]}; saved {saved}, pending {pending}");

            saved = isWhole ? parts[1] : saved;
            pending = null;
            if (!kill)
            {
                process.Kill();
                RealTime.Exit(process, "the last worker");
                return tally;
            }

            // The first save comes after the page has opened, and then one about every fifth of a second.
            var lines = new List<string>();
            var reader = Task.Run(() =>
            {
                for (var line = process.StandardOutput.ReadLine(); line is not null; line = process.StandardOutput.ReadLine())
                {
                    lock (lines)
                        lines.Add(line);
                }
            });
            RealTime.Until(() => { lock (lines) return lines.Contains("saving"); }, $"the first save in {folder}");
            Thread.Sleep(TimeSpan.FromMilliseconds(random.NextDouble() * 400));
            process.Kill();
            RealTime.Exit(process, "a killed worker");
            RealTime.Await(reader, "a killed worker's last words");

            // A step is named before it is taken: the commit has happened once a later step is named.
            var (isCommitting, isCommitted, last) = (false, false, "");
            foreach (var line in lines)
            {
                if (line.StartsWith("pending ", StringComparison.Ordinal))
                    pending = line[8..];
                else if (line.StartsWith("saved ", StringComparison.Ordinal))
                    (saved, pending, isCommitting, isCommitted) = (line[6..], null, false, false);
                else if (line.StartsWith("step ", StringComparison.Ordinal))
                    (isCommitted, isCommitting) = (isCommitted || isCommitting, line == "step commit");

                last = line;
            }

            var isInWrite = last.StartsWith("step ", StringComparison.Ordinal);
            return tally with
            {
                BeforeCommit = isInWrite && !isCommitted ? 1 : 0,
                AfterCommit = isInWrite && isCommitted ? 1 : 0,
            };
        }
    }
}
