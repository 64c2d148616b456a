/*
 * Checks that a thread can ask for short scheduler turns and give them up again, and which other
 * threads that affects. The kernel reports a turn only to be read by the thread concerned, so each
 * reading runs on its own thread through Run and is handed back in a captured variable, compared
 * after the thread has been joined.
 */
using System.Globalization;

namespace Velmo.Joyloft.Tests.Platform;

public sealed class PunctualityTests
{
    [Fact]
    public void The_asking_thread_and_those_it_starts_later_take_short_turns_and_one_already_running_keeps_its_own()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has turns of a length that a thread can ask for.");
        Assert.SkipUnless(Slice() is not null, "This kernel sets the length of every turn itself.");
        ulong? asked = null, later = null, earlier = null;
        using var running = new ManualResetEventSlim();
        using var end = new ManualResetEventSlim();
        var before = Run(() =>
        {
            running.Set();
            end.Wait(RealTime.Patience);
            earlier = Slice();
        });
        // The first thread must exist before another asks, or it would not count as one already
        // running. It reads its turn only after end is set, when the asking is over.
        running.Wait(RealTime.Patience, TestContext.Current.CancellationToken);

        Run(() =>
        {
            Punctuality.AskForThisThread();
            asked = Slice();
            Run(() => later = Slice()).Join(RealTime.Patience);
        }).Join(RealTime.Patience);
        end.Set();
        before.Join(RealTime.Patience);

        Assert.Equal(Punctuality.Slice, asked);
        Assert.Equal(Punctuality.Slice, later);
        Assert.NotEqual(Punctuality.Slice, earlier);
    }

    [Fact]
    public void A_thread_that_forgoes_its_short_turns_and_those_it_starts_then_take_the_usual_ones()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux has turns of a length that a thread can ask for.");
        Assert.SkipUnless(Slice() is not null, "This kernel sets the length of every turn itself.");
        ulong? usual = null, forgone = null, started = null;
        Run(() => usual = Slice()).Join(RealTime.Patience);

        Run(() =>
        {
            Punctuality.AskForThisThread();
            Punctuality.ForgoForThisThread();
            forgone = Slice();
            Run(() => started = Slice()).Join(RealTime.Patience);
        }).Join(RealTime.Patience);

        // Without this difference, the two comparisons below could not tell forgoing from doing
        // nothing.
        Assert.NotEqual(Punctuality.Slice, usual);
        Assert.Equal(usual, forgone);
        Assert.Equal(usual, started);
    }

    /// <summary>
    /// Asking happens on such a thread, which leaves the test runner's own turns alone. As a
    /// background thread, one that hangs cannot keep the process alive.
    /// </summary>
    private static Thread Run(Action action)
    {
        var thread = new Thread(() => action()) { IsBackground = true };
        thread.Start();
        return thread;
    }

    /// <summary>The calling thread's turn in nanoseconds, as the kernel reports it; null where it does not.</summary>
    private static ulong? Slice() => File.ReadLines("/proc/thread-self/sched")
        .Where(line => line.StartsWith("se.slice", StringComparison.Ordinal))
        .Select(line => (ulong?)ulong.Parse(line.Split(':')[1].Trim(), CultureInfo.InvariantCulture))
        .FirstOrDefault();
}
