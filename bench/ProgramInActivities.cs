using System.Diagnostics.CodeAnalysis;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// The real program in each kind of activity, as a child first comes to it: a start of its own for each, walked through the menu by
/// the clicks that a rehearsal without a window made there, and watched while the activity settles.
/// </summary>
internal static class ProgramInActivities
{
    private const double FadeInSeconds = 1.5;
    private const double MarginSeconds = 0.25;
    private const double SettleSeconds = 4;
    private const double LookEvery = 0.5;

    /// <summary>Programs walked to their activities at once, each on a display of its own; each one's memory is its own.</summary>
    private const int Lanes = 3;

    /// <summary>How large the program was in each kind of activity, from the fade-in on, the largest first.</summary>
    public static List<(string Activity, long Resident)> Largest()
    {
        // The rehearsals run the app in this process, so they come one after another, before any of the programs starts.
        var menu = RealProgram.WayIntoMenu();
        var ways = KindsOfActivity().Select(Rehearse).ToList();
        return ways.Chunk((ways.Count + Lanes - 1) / Lanes).AsParallel().WithDegreeOfParallelism(Lanes)
            .SelectMany(lane =>
            {
                using var display = new VirtualDisplay();
                return lane.Select(way => (way.Activity, Resident: Visit(display, menu, way))).ToList();
            })
            .OrderByDescending(visit => visit.Resident)
            .ToList();
    }

    /// <summary>The first activity of each kind in the catalogue.</summary>
    private static List<string> KindsOfActivity()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        return [.. Catalogue.Root.AllActivities().GroupBy(activity => activity.ActivityType).Select(kind => kind.First().Id)];
    }

    private static Way Rehearse(string activity)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        List<MouseInput> walk = [];
        app.MouseUsed += walk.Add;
        app.WalkToTile(activity).Tap($"Tiles/{activity}");
        app.MouseUsed -= walk.Add;
        app.WaitForActivity();
        return new Way(activity, walk);
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The real program is watched in real time.")]
    private static long Visit(VirtualDisplay display, (Vector2 Notice, Vector2 Play) menu, Way way)
    {
        using var program = new RealProgram(display, Repository.PublishedProgram);
        program.EnterMenu(menu);

        // The menu fades in, a card's group pops up, and the carousel turns: each has the time that it had in the rehearsal, and a
        // little more, as the program's frames come late on a busy machine.
        program.Pause(FadeInSeconds);
        foreach (var (input, next) in way.Walk.Zip(way.Walk.Skip(1)))
            program.Play(input).Pause(next.At - input.At + MarginSeconds);

        // Not every activity's scene logs its coming, but each comes as the loader goes.
        program.Play(way.Walk[^1]).AwaitLog($"SceneController: destroyed in {Scenes.AppLoader}");
        var most = 0L;
        for (var look = 0; look < SettleSeconds / LookEvery; look++)
        {
            program.Pause(LookEvery);
            program.Process.Refresh();
            most = Math.Max(most, program.Process.WorkingSet64);
        }

        return most;
    }

    /// <summary>The clicks and turns of the wheel from the menu to an activity, the last on its tile.</summary>
    private sealed record Way(string Activity, List<MouseInput> Walk);
}
