using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Bench;

/// <summary>The graphics editor at its hardest: the largest fill, the broadest brush, and the save on the way out.</summary>
internal static class EditorBench
{
    private const string Page = "colouring-rocket";

    /// <summary>The space around the rocket, which takes most of the page.</summary>
    private static readonly Vector2 LargestRegion = new(400, 470);

    /// <summary>The rocket's parts, and the sky again.</summary>
    private static readonly Vector2[] Regions = [new(640, 560), new(640, 420), new(560, 300), new(720, 300), new(640, 200), new(900, 600)];

    public static void RunAll(Table table, VirtualDisplay display)
    {
        table.Heading($"The graphics editor ({Page}), {Table.Load()}", "measured", "limit");
        table.Include(Worker.Run(display, "editor", "worker"));
    }

    public static void Run(Table table)
    {
        using var window = new AppWindow("Bench", fullScreen: false);
        using var app = TestApp.Start();
        var meter = new FrameMeter(app, window);
        app.WalkTo(Page).Tap("Bucket").Wait(seconds: 1);

        Measure("First fill of the largest region: worst frame", () => app.Tap(LargestRegion).Wait(seconds: 0.2), share: 1, limit: 30);
        meter.Reset();
        foreach (var region in Regions)
            app.Tap(region).Wait(seconds: 0.6);

        Rows("Filling region after region: CPU a frame");
        app.Tap("Broad brush").Tap("Magic borders").Wait(seconds: 1);
        meter.Reset();
        app.Scribble(seconds: 10);
        Rows("Fast scribble, broadest brush: CPU a frame");

        // Each frame of the scribble showed only what it changed: the window must hold what showing all of it would. The whole is
        // drawn straight into the window and a part into the picture that lasts, which round a smooth edge a shade or two apart.
        app.Wait(seconds: 0.2);
        var inParts = WindowGrab.Take();
        View.Invalidate();
        app.Wait(seconds: 0.2);
        table.Single(
            "... pixels over 2 shades from the whole's",
            new Figure(WindowGrab.Differences(inParts, WindowGrab.Take(), shades: 2), "px", 0));
        var resident = Environment.WorkingSet;
        Measure("Saving on the way out: worst frame", () => app.Tap("Back").WaitForScene(Scenes.AppMainMenu), share: 1, limit: 250);
        table.Single("Resident memory, drawing or saving", Figure.Mebibytes(Math.Max(resident, Environment.WorkingSet), limit: 350));

        void Rows(string title)
        {
            table.Single(title, Figure.Milliseconds(meter.ProcessorMillisecondsPerPicture(), 13));
            table.Single("... 99th perc. of its frames", Figure.Milliseconds(meter.Percentile(0.99), 16.7));
            table.Single("... 99th perc. of the gaps between them", Figure.Milliseconds(meter.GapPercentile(0.99), 17));
            var (longGaps, slowlySent) = meter.LongGaps(17);
            table.Single("... gaps over 17 ms", new Figure(longGaps, ""));
            table.Single("... ... of which sent in over 1 ms", new Figure(slowlySent, ""));
        }

        void Measure(string title, Action action, double share, double limit)
        {
            meter.Reset();
            action();
            table.Single(title, Figure.Milliseconds(meter.Percentile(share), limit));
        }
    }
}
