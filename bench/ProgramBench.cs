using System.Diagnostics.CodeAnalysis;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Bench;

/// <summary>The real program from the outside: how soon it starts, and what it costs while nothing happens.</summary>
internal static class ProgramBench
{
    private const int Starts = 5;
    private const double RestSeconds = 10;

    public static void Run(Table table, VirtualDisplay display)
    {
        var (fadeIn, stillFrames, stillBytes) = Rehearse();
        var starts = Enumerable.Range(0, Starts).Select(_ => Start(display)).ToList();

        table.Heading($"The program (median of {Starts} starts)", "measured", "limit");
        table.Single("Start to first frame", Figure.Seconds(Median(starts.Select(start => start.FirstFrame)), limit: 0.7));
        table.Single("Start to a usable home screen", Figure.Seconds(Median(starts.Select(start => start.Home)) + fadeIn, limit: 2));

        var (share, resident) = RestInMenu(display);
        table.Single("Menu at rest, with music: one core's time", new Figure(100 * share, "%", Limit: 3, Decimals: 1));
        table.Single("Menu at rest: resident memory", Figure.Mebibytes(resident, limit: 220));
        table.Single("Menu at rest: frames drawn", new Figure(stillFrames, "", Limit: 0));
        table.Single("Menu at rest: main thread's garbage", new Figure(stillBytes, "B", Limit: 0));
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Starts / 2);

    /// <summary>What the log cannot tell: how long the home screen's fade keeps the pointer out, and what a still frame does.</summary>
    private static (double FadeIn, int Frames, long Bytes) Rehearse()
    {
        using var app = TestApp.Start().WaitForScene(Scenes.AppHome);
        app.Arrive(Scenes.AppHome);
        var fadeIn = Time.SinceSceneLoad;

        app.Tap("Play").Arrive(Scenes.AppMainMenu).Wait(seconds: 1).DrawIfChanged();
        var (drawn, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < RestSeconds * Time.FramesPerSecond; frame++)
            drawn += app.Step().DrawIfChanged() ? 1 : 0;

        return (fadeIn, drawn, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static (double FirstFrame, double Home) Start(VirtualDisplay display)
    {
        using var program = new RealProgram(display);
        return (program.AwaitLog("first frame").TotalSeconds, program.AwaitScene(Scenes.AppHome).TotalSeconds);
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "The real program rests for real time while it is watched.")]
    private static (double CoreShare, long Resident) RestInMenu(VirtualDisplay display)
    {
        using var program = new RealProgram(display);
        program.EnterMenu();
        Thread.Sleep(TimeSpan.FromSeconds(3));

        var before = program.Process.TotalProcessorTime;
        Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));
        program.Process.Refresh();
        return ((program.Process.TotalProcessorTime - before).TotalSeconds / RestSeconds, program.Process.WorkingSet64);
    }
}
