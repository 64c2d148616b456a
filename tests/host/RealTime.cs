using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Velmo.Joyloft.Testing;

/// <summary>
/// The host's waits on what the app's clock does not move: threads, other programs and the network. Each has a bound, and one that
/// runs out fails the test with what it was waiting for, so that a fault shows as a failure instead of a run that never ends.
/// </summary>
public static class RealTime
{
    /// <summary>Far more than any of these waits takes on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Looks until the condition holds, with a pause between looks that leaves the machine to what is awaited.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs",
        Justification = "This is the host's one loop on real time, and it has a bound.")]
    public static void Until(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Thread.Sleep(1))
        {
            if (Stopwatch.GetElapsedTime(start) > (patience ?? Patience))
                throw Late(what, patience);
        }
    }

    public static void Exit(Process process, string what, TimeSpan? patience = null)
    {
        if (!process.WaitForExit(patience ?? Patience))
            throw Late(what, patience);
    }

    public static void Await(Task task, string what, TimeSpan? patience = null)
    {
        if (!task.Wait(patience ?? Patience))
            throw Late(what, patience);
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The task has completed once the wait returns.")]
    public static T Await<T>(Task<T> task, string what, TimeSpan? patience = null)
    {
        Await((Task)task, what, patience);
        return task.Result;
    }

    private static TimeoutException Late(string what, TimeSpan? patience) =>
        new($"After {(patience ?? Patience).TotalSeconds} s of real time, still waiting for {what}.");
}
