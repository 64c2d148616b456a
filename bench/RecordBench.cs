using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// How long records take to read: the catalogue in a new process, which pays for starting the reader, and the bundles that
/// opening an activity reads, read again as a later visit reads them after they were let go. The limits are near what the
/// reader before the typed records took on a busy machine.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Real time is what it measures.")]
internal static class RecordBench
{
    private const int Readings = 200;

    private static readonly (EActivityType Kind, double Limit)[] Kinds =
    [
        (EActivityType.Flashcards, 1.0), (EActivityType.Memory, 0.6), (EActivityType.GraphicsEditor, 0.8),
    ];

    public static void RunAll(Table table, VirtualDisplay display)
    {
        table.Heading("Reading records", "measured", "limit");
        table.Include(Worker.Run(display, "records", "catalogue"));
        foreach (var (kind, _) in Kinds)
            table.Include(Worker.Run(display, "records", kind.ToString()));
    }

    public static void Run(Table table, string kindName)
    {
        if (kindName == "catalogue")
        {
            MeasureFirstReading(table);
            return;
        }

        using var window = new AppWindow("Bench", fullScreen: false);
        using var app = TestApp.Start();
        var (kind, limit) = Array.Find(Kinds, each => each.Kind.ToString() == kindName);
        var activity = Catalogue.Root.GroupsBelow().SelectMany(group => group.Activities).First(each => each.ActivityType == kind);
        var before = Bundle.Loaded.Value.ToHashSet();
        app.WalkTo(activity.Id);
        var files = Bundle.Loaded.Value.Except(before).Select(bundle => File.ReadAllBytes(bundle.Source)).ToList();

        var times = new List<double>();
        for (var i = 0; i < Readings; i++)
        {
            var clock = Stopwatch.StartNew();
            var records = 0;
            foreach (var (index, file) in files.Index())
            {
                var bundle = Bundle.Open(file, $"again {i} {index}")!;
                records += bundle.LoadAll<object>().Count;
                bundle.Unload(withTakenAssets: false);
            }

            times.Add(clock.Elapsed.TotalMilliseconds);
            if (records == 0)
                throw new InvalidOperationException($"Opening {activity.Id} read no record.");
        }

        times.Sort();
        table.Single($"{activity.Id}: {files.Count} bundles again, median", Figure.Milliseconds(times[Readings / 2], limit));
    }

    private static void MeasureFirstReading(Table table)
    {
        // In processor time, as every core of a busy machine makes the wall clock's figure wander.
        using var app = TestApp.Bare();
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        var groups = Catalogue.Root.GroupsBelow().Count();
        process.Refresh();
        var spent = (process.TotalProcessorTime - before).TotalMilliseconds;
        table.Single($"The catalogue's {groups} groups, first in a process (CPU)", Figure.Milliseconds(spent, 40));
    }
}
