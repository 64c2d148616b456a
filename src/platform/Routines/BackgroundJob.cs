using System.Diagnostics.CodeAnalysis;

namespace Velmo.Platform;

/// <summary>
/// Work for a spare core, such as pixels to be computed, whose result the main thread picks up once it is done. The work must touch
/// nothing that the main thread changes meanwhile.
/// </summary>
public sealed class BackgroundJob<T> : Operation
{
    private readonly Task<T> task;

    public BackgroundJob(Func<T> work)
    {
        task = Task.Run(work);
        BackgroundJob.NoteStarted(task);
    }

    public override bool IsDone => task.IsCompleted;

    /// <summary>Blocks until the job is done, or the patience runs out; true when it is done, failed or not.</summary>
    internal bool Await(TimeSpan patience)
    {
        try
        {
            return task.Wait(patience);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    /// <summary>What the work gave, once it is done; an exception that it threw is thrown here.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Read only once the task has completed.")]
    public T Result => IsDone ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The job has not finished.");
}

/// <summary>Tells a test of every job that starts, so that it can wait for them and have every run go the same way.</summary>
internal static class BackgroundJob
{
    internal static event Action<Task>? Started;

    internal static void NoteStarted(Task task) => Started?.Invoke(task);
}
