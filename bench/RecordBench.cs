using System.Diagnostics;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// How long the bundles that opening an activity reads take to read again, records and all, as a later visit reads them after
/// they were let go. The limits are the slowest that the reader before the typed records gave, on a busy machine.
/// </summary>
internal static class RecordBench
{
    private const int Readings = 200;

    private static readonly (EActivityType Kind, double Limit)[] Kinds =
    [
        (EActivityType.Flashcards, 1.0), (EActivityType.Memory, 0.6), (EActivityType.GraphicsEditor, 0.8),
    ];

    public static void RunAll(Table table, VirtualDisplay display)
    {
        table.Heading("Reading the bundles of a visit again (median)", "measured", "limit");
        foreach (var (kind, _) in Kinds)
            table.Include(Worker.Run(display, "records", kind.ToString()));
    }

    public static void Run(Table table, string kindName)
    {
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
        table.Single($"{activity.Id}: {files.Count} bundles", Figure.Milliseconds(times[Readings / 2], limit));
    }
}
