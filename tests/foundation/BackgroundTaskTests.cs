/*
 * Runs jobs on worker threads and checks when their callbacks arrive and what an abort or an
 * exception leaves behind. Each job calls Started, which passes its thread to the test through
 * workers; NextWorker takes it, and joining it tells the test that the job is over without
 * guessing at delays. Callbacks write into results.
 */
using System.Collections.Concurrent;
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class BackgroundTaskTests : IDisposable
{
    /// <summary>
    /// Upper limit for each wait, so that a job that hangs fails the test instead of blocking the
    /// run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TestApp app = TestApp.Bare(new AsyncTasks());
    private readonly BlockingCollection<Thread> workers = [];
    private readonly ConcurrentQueue<string> results = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Main_thread_callbacks_wait_for_the_next_frame_and_keep_their_order()
    {
        var task = AsyncTasks.CreateWithCallbackOnMainThread<string, int, string>((_, words) => Started(words[0]), results.Enqueue);
        foreach (var word in new[] { "one", "two" })
        {
            task.Execute(word);
            // The first worker must end before the second Execute, because executing a running
            // task throws.
            Assert.True(NextWorker().Join(Patience));
        }

        Assert.True(task.IsFinished());
        // Both jobs are over, yet nothing has been called back: the callbacks wait for the step
        // below.
        Assert.Empty(results);
        app.Step();
        Assert.Equal(["one", "two"], results);
    }

    [Fact]
    public void An_aborted_run_cannot_finish_a_later_one()
    {
        using ManualResetEventSlim first = new(), second = new();
        var task = AsyncTasks.Create<ManualResetEventSlim, string, string>(
            (self, gates) =>
            {
                Started(gates[0]).Wait(Patience);
                // The token is read after the gate opens. The first run is aborted before its gate
                // is set, so it reports "stale", and that must not show up in the task.
                self.SetProgress(self.AbortToken.IsCancellationRequested ? "stale" : "fresh");
                return gates[0] == first ? "first" : "second";
            },
            results.Enqueue);

        task.Execute(first);
        var aborted = NextWorker();
        Assert.Throws<InvalidOperationException>(() => task.Execute(first));
        task.Abort();
        task.Execute(second);
        first.Set();
        Assert.True(aborted.Join(Patience));
        // The aborted worker has ended, but the task belongs to the second run: still running,
        // with no progress yet.
        Assert.Equal((true, null), (task.IsRunning(), task.GetProgress()));

        second.Set();
        Assert.True(NextWorker().Join(Patience));
        // No step was made, so this kind of task calls back without waiting for a frame.
        Assert.Equal(["second"], results);
        Assert.Equal("fresh", task.GetProgress());
    }

    [Fact]
    public void A_job_that_throws_is_logged_ends_as_aborted_and_does_not_call_back()
    {
        // Started is evaluated as the exception's argument, so the thread is registered before the
        // throw.
        var task = AsyncTasks.CreateSimple(
            () => throw new InvalidOperationException(Started("out of glue")), _ => results.Enqueue("called"));

        task.Execute();
        Assert.True(NextWorker().Join(Patience));

        app.ExpectLog("out of glue");
        Assert.True(task.IsAborted());
        Assert.Empty(results);
    }

    /// <summary>
    /// Must be called on the job's own thread. It returns its argument so that it can wrap any
    /// expression in a job.
    /// </summary>
    private T Started<T>(T value)
    {
        workers.Add(Thread.CurrentThread);
        return value;
    }

    private Thread NextWorker() => workers.TryTake(out var worker, Patience) ? worker : throw new TimeoutException("No job started.");
}
