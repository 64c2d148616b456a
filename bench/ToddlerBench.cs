/*
 * Plays random-hands runs by seed and reports failures and how much of the app they touched.
 * RunAll cuts the seeds into shares, and Farm hands each share to a child process, whose Work
 * prints one line of JSON per finished seed. Farm reads those lines back by position, so Work must
 * keep the seeds in order and print nothing else to standard output. The outcomes are merged on
 * one thread once the parallel query has ended. Replay plays a single seed in the current process
 * instead.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Bench;

/// <summary>Ten hours of a toddler's hands, shared out among as many processes as there are cores.</summary>
internal static class ToddlerBench
{
    private const int Seeds = 200;
    /// <summary>
    /// 200 seeds in shares of 5 make 40 worker processes, plus one more for each death that leaves
    /// seeds over.
    /// </summary>
    private const int SeedsPerWorker = 5;
    private const double SecondsPerSeed = 180;

    /// <summary>The real time after which a seed is taken to hang.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "It reports the real time that the farm took.")]
    public static void RunAll(Table table, VirtualDisplay display)
    {
        var clock = Stopwatch.StartNew();
        // Without buffering, a thread takes its next share only when it is free, so slow shares
        // don't hold up others queued behind them.
        var shares = Partitioner.Create(Enumerable.Range(0, Seeds).Chunk(SeedsPerWorker), EnumerablePartitionerOptions.NoBuffering);
        var outcomes = shares.AsParallel().SelectMany(seeds => Farm(seeds, display)).ToList();
        var failures = outcomes.Where(outcome => outcome.Failure is not null).OrderBy(outcome => outcome.Seed).ToList();
        var reach = new Reach();
        outcomes.ForEach(outcome => reach.Add(outcome.Reach));

        table.Heading($"A toddler's hands ({Seeds} seeds)", "measured", "limit");
        // A failed seed counts for nothing here, however far it got: 200 seeds without a failure
        // give 200 * 180 / 3600 = 10 hours.
        table.Single("Game time", new Figure((Seeds - failures.Count) * SecondsPerSeed / 3600, "h", Decimals: 1));
        table.Single("Real time", Figure.Seconds(clock.Elapsed.TotalSeconds));
        table.Single("Seeds that failed", new Figure(failures.Count, "", Limit: 0));
        PrintReach(table, reach);
        foreach (var (seed, failure, _) in failures)
            Console.WriteLine($"\n{failure}\nTo play it again: ./bench.sh seed {seed}");
    }

    /// <summary>A worker's share: one line for each seed, as soon as it is over.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "A watchdog on real time ends a worker whose seed hangs.")]
    public static void Work(IEnumerable<int> seeds)
    {
        foreach (var seed in seeds)
        {
            // Each seed gets a fresh timer, disposed before the next one starts. Exiting leaves no
            // line for the hanging seed, which is how Farm finds it.
            using var watchdog = new Timer(_ => Environment.Exit(1), null, Patience, Timeout.InfiniteTimeSpan);
            var run = new ToddlerRun(seed);
            // Arguments are evaluated left to right, so Reach is read after Play has ended. The
            // JSON escapes line breaks in a failure, which keeps each outcome on one line.
            Console.WriteLine(JsonSerializer.Serialize(new Outcome(seed, run.Play(SecondsPerSeed), run.Reach)));
        }
    }

    /// <summary>Plays one seed in this process, and returns whether it passed.</summary>
    public static bool Replay(int seed)
    {
        var picture = Path.Combine(Repository.Root, "artifacts", $"seed-{seed}.png");
        var failure = new ToddlerRun(seed) { ScreenshotPath = picture }.Play(SecondsPerSeed);
        Console.WriteLine(failure is null ? $"Seed {seed} passes." : $"{failure}\nThe screen: {picture}");
        return failure is null;
    }

    /// <summary>A worker that dies takes only the seed that it was playing with it.</summary>
    private static List<Outcome> Farm(int[] seeds, VirtualDisplay display)
    {
        var (text, _) = Worker.Run(display, ["seeds", .. seeds.Select(seed => seed.ToString(CultureInfo.InvariantCulture))]);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        List<Outcome> outcomes = [.. lines.Select(line => JsonSerializer.Deserialize<Outcome>(line)!)];
        // The first seed without a line is the one that killed the worker. With seeds 5 to 9 and
        // two lines back, 7 is fatal, and 8 and 9 go to a new worker.
        if (seeds[outcomes.Count..] is not [var fatal, .. var rest])
            return outcomes;

        outcomes.Add(new Outcome(fatal, $"Seed {fatal}: the process died or hung.", new Reach()));
        return rest is [] ? outcomes : [.. outcomes, .. Farm(rest, display)];
    }

    private static void PrintReach(Table table, Reach reach)
    {
        using var app = TestApp.Start();
        PrintShare("Scenes reached", app.Setup.Scenes.Select(scene => scene.Name), reach.ScenesSeen);
        PrintShare("Activities that it opened by itself", Catalogue.Root.AllActivities().Select(activity => activity.Id), reach.Activities);
        PrintShare("Buttons pressed, of those that were about", reach.Buttons, reach.Pressed);
        table.Single("Kinds of dialog opened", new Figure(reach.Dialogs.Count, ""));
        table.Single("Kinds of game played to the end", new Figure(reach.Finishes.Count, ""));
        table.Single("Different links opened behind the gate", new Figure(reach.Links.Count, ""));

        void PrintShare(string title, IEnumerable<string> all, IEnumerable<string> reached)
        {
            // Duplicates count once and reached names outside the full list are ignored: a, a, b
            // with a and c reached gives "1 of 2".
            var (count, missed) = (all.Distinct().Count(), all.Except(reached).ToList());
            table.Single(title, new Figure(count - missed.Count, $"of {count}"));
            missed.Take(10).ToList().ForEach(name => Console.WriteLine($"    not {name}"));
        }
    }

    private sealed record Outcome(int Seed, string? Failure, Reach Reach);
}
