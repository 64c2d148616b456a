using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Bench;

/// <summary>Whether long use makes the app grow. Each measurement has a process to itself.</summary>
internal static class LeakBench
{
    private const double MostGrowthPercent = 2;

    public static void RunAll(Table table, VirtualDisplay display)
    {
        table.Include(Worker.Run(display, "leak", "visits"));
        table.Include(Worker.Run(display, "leak", "balloons"));
    }

    public static void MeasureVisits(Table table)
    {
        using var app = TestApp.Start();
        var visitor = new Visitor(app) { DrawnShare = 0.05 };
        var mostResident = 0L;
        app.FrameEnded += () =>
        {
            if (Time.Frame % 30 == 0)
                mostResident = Math.Max(mostResident, Environment.WorkingSet);
        };

        var (before, memoryBefore) = MeasureAt(10);
        var (after, memoryAfter) = MeasureAt(100);

        table.Heading("Visits to activities", "after 10", "after 100", "growth");
        CompareCounts(table, "Objects", before.Objects, after.Objects);
        CompareCounts(table, "Listeners", before.Listeners, after.Listeners);
        CompareCounts(table, "Bundles", before.Bundles, after.Bundles);
        CompareCounts(table, "Textures", before.Textures, after.Textures);
        CompareMemory(table, memoryBefore, memoryAfter);
        table.Row("... the C library's heap", Precisely(memoryBefore.Map.NativeHeap), Precisely(memoryAfter.Map.NativeHeap), null);
        table.Row("... resident code", Precisely(memoryBefore.Map.Code), Precisely(memoryAfter.Map.Code), null);

        // This process is not the program that a child runs: it holds the benchmark beside the app, which is compiled apart, as the
        // downloads for other systems are. So its size is shown without a limit; the program's own is measured in each kind of activity
        // by the program section.
        table.Heading("During the visits", "measured", "limit");
        table.Single("This process in an activity: most resident", Figure.Mebibytes(mostResident));
        table.Row("... app and benchmark, not the real program");

        // Resident memory goes up and down by a tenth from visit to visit, as after some the driver still holds up to 24 MB of the
        // pictures that the activity showed. So it is the median of one round of visits, one of each kind, about the visit that it
        // stands for: both ends then weigh every kind alike, where five visits in a row saw different kinds at each end.
        (Census, Memory) MeasureAt(int visits)
        {
            var first = visits - (visitor.Kinds / 2) + 1;
            var readings = Enumerable.Range(first, visitor.Kinds)
                .Select(total => (Counts: visitor.VisitUpTo(total), Memory: Memory.Now())).ToList();
            var median = readings.Select(reading => reading.Memory).OrderBy(memory => memory.Resident).ElementAt(readings.Count / 2);
            var (counts, memory) = readings[visits - first];
            return (counts, memory with { Resident = median.Resident, Map = median.Map });
        }
    }

    /// <summary>Balloons come and go, so a minute is judged by its fullest moment. Half of each is played, and half only watched.</summary>
    public static void MeasureBalloons(Table table)
    {
        using var app = TestApp.Start();
        app.GoHome().WalkTo(Catalogue.Root.AllActivities().First(activity => activity.ActivityType == EActivityType.Balloons).Id);
        var mostObjects = 0;
        app.FrameEnded += () =>
        {
            mostObjects = Math.Max(mostObjects, app.Objects.Count());
            if (Time.Frame % 10 == 0)
                app.DrawIfChanged();
        };

        var minutes = Enumerable.Range(0, 10).Select(_ =>
        {
            mostObjects = 0;
            app.Play(seconds: 30).Wait(seconds: 30).ForgetSounds().ForgetLog();
            return (Objects: mostObjects, Memory: Memory.Now());
        }).ToList();

        var (before, after) = (minutes[1], minutes[^1]);
        table.Heading("Ten minutes of balloons", "minute 2", "minute 10", "growth");
        table.Row("Objects, at most", new Figure(before.Objects, ""), new Figure(after.Objects, ""), Growth(before.Objects, after.Objects));
        CompareMemory(table, before.Memory, after.Memory);
    }

    private static void CompareCounts(Table table, string title, int before, int after) =>
        table.Row(title, new Figure(before, ""), new Figure(after, ""), new Figure(after - before, "", Limit: 0));

    private static void CompareMemory(Table table, Memory before, Memory after)
    {
        table.Row("Managed memory", Precisely(before.Managed), Precisely(after.Managed), Growth(before.Managed, after.Managed));
        table.Row("Resident memory", Precisely(before.Resident), Precisely(after.Resident), Growth(before.Resident, after.Resident));
    }

    private static Figure Precisely(long bytes) => Figure.Mebibytes(bytes) with { Decimals = 2 };

    private static Figure Growth(double before, double after) => new(100 * ((after / before) - 1), "%", MostGrowthPercent, Decimals: 1);

    private readonly record struct Memory(long Managed, long Resident, MemoryMap Map)
    {
        public static Memory Now()
        {
            Census.CollectGarbage();
            return new Memory(GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet, MemoryMap.Now());
        }
    }
}
