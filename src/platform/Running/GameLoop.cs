using System.Collections.Concurrent;

namespace Velmo.Platform;

/// <summary>Starts a run, advances it frame by frame and ends it. A host (the window or a test) does the calling.</summary>
public static class GameLoop
{
    private static readonly ConcurrentStack<IRunScoped> RunState = [];
    private static AppSetup? setup;

    public static AppSetup Setup => setup ?? throw new InvalidOperationException("The app is not running.");

    internal static bool HasReachedEndOfFrame { get; private set; }

    internal static void Start(AppSetup appSetup, string? firstScene = null)
    {
        if (setup is not null)
            throw new InvalidOperationException("The app is already running.");

        // Plain objects may have touched run state while nothing was running.
        ForgetRunState();
        setup = appSetup;
        NativeHeap.KeepLargeBlocksApart();
        HasReachedEndOfFrame = true;
        Time.Reset();

        // Before anything reads the folder: a write that a kill cut short is finished or undone.
        AtomicFile.Recover(appSetup.DataFolder);
        Stage.Open(firstScene);
    }

    /// <param name="writesPreferences">False leaves changed preferences to be written at the end of a later step.</param>
    internal static void Step(float seconds, bool writesPreferences = true)
    {
        HasReachedEndOfFrame = false;
        Time.Advance(seconds);

        Input.BeginFrame();
        Gesture.RouteAll();
        Canvas.ArrangeAll();
        RunFirstFrameHooks();
        Physics.Step();
        ForEachComponent(static c => c.RunFrame());
        ForEachComponent(static c => c.ResumeRoutines(atEndOfFrame: false));
        TimedCall.RunDue();
        ForEachComponent(static c => c.RunAnimation());

        HasReachedEndOfFrame = true;
        ForEachComponent(static c => c.ResumeRoutines(atEndOfFrame: true));

        // What was spawned in this frame sets itself up before it is first seen.
        RunFirstFrameHooks();
        Destruction.RunPending();
        Stage.ChangeSceneIfAsked();
        Canvas.ArrangeAll();

        // Last, since a scene's teardown may change a value too.
        if (writesPreferences)
            Preferences.WriteChanges();
    }

    /// <summary>
    /// How many of the coming frames, at most <paramref name="most"/>, would change nothing unless input came first, so that they
    /// may go unstepped: the one after them is the first in which something is due.
    /// </summary>
    internal static int StillFrames(int most)
    {
        var frames = Math.Ceiling((StillUntil() - Time.Now) / Time.FrameLength) - 1;
        return (int)Math.Clamp(frames, 0, most);
    }

    /// <summary>
    /// The app's clock time until which steps would change nothing unless input comes: nothing moves, falls or is asked for every
    /// frame, and nothing waits to be drawn. Now, while anything does.
    /// </summary>
    internal static double StillUntil()
    {
        if (View.HasChanges || Stage.IsSceneNew || Stage.IsChangeAsked || !Input.IsStill || !Physics.IsStill)
            return Time.Now;

        var until = TimedCall.NextDue();
        foreach (var component in Stage.ActiveComponents.Current)
        {
            until = Math.Min(until, component.StillUntil());
            if (until <= Time.Now)
                break;
        }

        return until;
    }

    /// <summary>Moves the clock over frames that went unstepped while everything was still.</summary>
    internal static void Skip(int frames) => Time.Skip(frames);

    internal static void Stop()
    {
        if (setup is null)
            return;

        Stage.Close();
        ForgetRunState();
        setup = null;
    }

    internal static void ForgetAtEnd(IRunScoped state) => RunState.Push(state);

    private static void ForgetRunState()
    {
        while (RunState.TryPop(out var state))
            Log.Guard(state, static s => s.Forget());
    }

    private static void RunFirstFrameHooks()
    {
        long version;
        do
        {
            version = Stage.TreeVersion;
            ForEachComponent(static c => c.RunFirstFrame());
        }
        while (version != Stage.TreeVersion);
    }

    private static void ForEachComponent(Action<Component> step)
    {
        foreach (var component in Stage.ActiveComponents.Current)
            step(component);
    }
}
