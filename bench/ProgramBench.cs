/*
 * Times starts of the published program and watches it at rest in its menu, beside figures that
 * only a run inside this process can give. Run first rehearses the app here for the home screen's
 * fade and the cost of still frames, then alternates real starts with those of a bare window,
 * whose figures serve as the floor. One more program then rests in the menu for its processor
 * share and memory, and ProgramInActivities supplies the memory in each kind of activity.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Bench;

/// <summary>The real program from the outside: how soon it starts, and what it costs while nothing happens.</summary>
internal static class ProgramBench
{
    /// <summary>
    /// Odd, so that the median is a reading actually taken: index 5 / 2 = 2 is the third of five
    /// sorted values.
    /// </summary>
    private const int Starts = 5;
    private const double RestSeconds = 10;

    public static void Run(Table table, VirtualDisplay display)
    {
        var (fadeIn, stillFrames, stillBytes) = Rehearse();

        // Taken in turns, so that whatever else the machine does weighs on both alike.
        var starts = new List<(double FirstFrame, double Home)>();
        var floors = new List<(double FirstFrame, long Resident)>();
        for (var i = 0; i < Starts; i++)
            (starts, floors) = ([.. starts, Start(display)], [.. floors, StartFloor(display)]);

        var floor = Median(floors.Select(start => start.FirstFrame));
        var firstFrame = Median(starts.Select(start => start.FirstFrame));
        table.Heading($"The program (median of {Starts} starts)", "measured", "limit");
        table.Single("Start to first frame", Figure.Seconds(firstFrame, limit: 0.25));
        table.Single("... a bare window's first frame (the floor)", Figure.Seconds(floor));
        table.Single("... times the floor", new Figure(firstFrame / floor, "x", Limit: 2, Decimals: 1));
        // The awaited scene is there before its fade lets the pointer in, so the rehearsed fade is
        // added: 1.2 s to the scene and 0.5 s of fade make 1.7 s.
        table.Single("Start to a usable home screen", Figure.Seconds(Median(starts.Select(start => start.Home)) + fadeIn, limit: 2));

        var (share, resident) = RestInMenu(display);
        table.Single("Menu at rest, with music: one core's time", new Figure(100 * share, "%", Limit: 0.5, Decimals: 2));
        table.Single("Menu at rest: resident memory", Figure.Mebibytes(resident, limit: 150));
        table.Single("... a bare window's resident memory", Figure.Mebibytes((long)Median(floors.Select(start => (double)start.Resident))));
        table.Single("Menu at rest: frames drawn", new Figure(stillFrames, "", Limit: 0));
        table.Single("Menu at rest: main thread's garbage", new Figure(stillBytes, "B", Limit: 0));

        // Sorted with the largest first, so the first entry alone is held to the limit and the
        // rows below it only explain it.
        var visits = ProgramInActivities.Largest();
        table.Single("In every kind of activity: resident, at most", Figure.Mebibytes(visits[0].Resident, limit: 200));
        foreach (var (activity, inActivity) in visits)
            table.Row($"... in {activity}", Figure.Mebibytes(inActivity));
    }

    /// <summary>
    /// The middle comes from Starts and not from the sequence, so callers must pass one value for
    /// each start.
    /// </summary>
    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Starts / 2);

    /// <summary>What the log cannot tell: how long the home screen's fade keeps the pointer out, and what a still frame does.</summary>
    private static (double FadeIn, int Frames, long Bytes) Rehearse()
    {
        using var app = TestApp.Start().WaitForScene(Scenes.AppHome);
        app.Arrive(Scenes.AppHome);
        var fadeIn = Time.SinceSceneLoad;

        // The wait and the draw use up what the menu's arrival still had to show, which would
        // otherwise count as a still frame's drawing.
        app.Tap("Play").Arrive(Scenes.AppMainMenu).Wait(seconds: 1).DrawIfChanged();
        var (drawn, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < RestSeconds * Time.FramesPerSecond; frame++)
            drawn += app.Step().DrawIfChanged() ? 1 : 0;

        // Both are totals over the whole rest, not means, so a single redraw or allocation exceeds
        // the limit of zero.
        return (fadeIn, drawn, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (double FirstFrame, double Home) Start(VirtualDisplay display)
    {
        using var program = new RealProgram(display, Repository.PublishedProgram);
        return (program.AwaitLog("first frame").TotalSeconds, program.AwaitScene(Scenes.AppHome).TotalSeconds);
    }

    /// <summary>The bare window that the benchmark builds beside the app, which waits to be closed after its frame.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "It times a real program's start.")]
    private static (double FirstFrame, long Resident) StartFloor(VirtualDisplay display)
    {
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "artifacts", "floor", "window")) { RedirectStandardOutput = true };
        (start.Environment["DISPLAY"], start.Environment["SDL_VIDEO_DRIVER"]) = (display.Name, "x11");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Blocks until the window prints its line, which ends the timing; if its output closes
        // first, the line is null and the last check throws.
        var line = process.StandardOutput.ReadLine();
        var firstFrame = clock.Elapsed.TotalSeconds;
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        process.Refresh();
        var resident = process.WorkingSet64;
        process.Kill();
        RealTime.Exit(process, "the bare window");
        // Checked after the kill, so a window that printed something else is not left running when
        // this throws.
        return line == "first frame" ? (firstFrame, resident) : throw new InvalidOperationException("The bare window did not start.");
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The real program rests for real time while it is watched.")]
    private static (double CoreShare, long Resident) RestInMenu(VirtualDisplay display)
    {
        using var program = new RealProgram(display, Repository.PublishedProgram);
        program.EnterMenu();
        Thread.Sleep(TimeSpan.FromSeconds(3));

        var before = program.Process.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));
        program.Process.Refresh();
        // Processor time of all the program's threads over the time rested: 0.05 s in 10 s is
        // 0.005, shown as 0.5 %.
        return ((program.Process.TotalProcessorTime - before).TotalSeconds / RestSeconds, program.Process.WorkingSet64);
    }
}
