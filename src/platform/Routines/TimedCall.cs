/*
 * Keeps delayed and repeating calls in one list for the run, which the game loop goes through once
 * a step. Cancelling a call or destroying its owner only ends its pending state; the entry leaves
 * the list after the next pass. The earliest pending due time limits how many still frames the
 * loop may skip.
 */
namespace Velmo.Platform;

/// <summary>A call that is made later, once or again and again, for as long as its component exists.</summary>
public sealed class TimedCall
{
    private static readonly RunScoped<List<TimedCall>> All = new(() => []);

    private readonly Component owner;
    private readonly float? interval;
    private readonly Action action;
    private double due;

    private TimedCall(Component owner, float delay, float? interval, Action action)
    {
        (this.owner, this.interval, this.action) = (owner, interval, action);
        due = Time.DueIn(delay);
    }

    public bool IsPending { get => field && !owner.IsDestroyed; private set; } = true;

    public void Cancel() => IsPending = false;

    internal static TimedCall Schedule(Component owner, float delay, float? interval, Action action)
    {
        var call = new TimedCall(owner, delay, interval, action);
        All.Value.Add(call);
        return call;
    }

    internal static void CancelAllOf(Component owner)
    {
        foreach (var call in All.Value)
        {
            if (call.owner == owner)
                call.Cancel();
        }
    }

    /// <summary>The app's clock time at which the next call is due.</summary>
    internal static double NextDue()
    {
        var next = double.PositiveInfinity;
        foreach (var call in All.Value)
        {
            if (call.IsPending)
                next = Math.Min(next, call.due);
        }

        return next;
    }

    internal static void RunDue()
    {
        var calls = All.Value;
        // The count is taken first, so a call scheduled by an action waits for the next step, even
        // with no delay.
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].RunIfDue();

        calls.RemoveAll(static call => !call.IsPending);
    }

    private void RunIfDue()
    {
        if (!IsPending || Time.Now < due)
            return;

        // Set before the action runs, so that a Cancel inside it holds.
        IsPending = interval is not null;
        // Counted from the due time, so lateness does not add up: due at 1.0, run at 1.01,
        // interval 0.5 gives 1.5.
        due += interval ?? 0;
        Log.Guard(action, static call => call());
    }
}
