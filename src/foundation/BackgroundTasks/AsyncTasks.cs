using System.Collections.Concurrent;

namespace Velmo.Common;

/// <summary>Makes background tasks, none of them started, and runs their main-thread callbacks in the order they came.</summary>
public sealed class AsyncTasks : Singleton<AsyncTasks>
{
    private readonly ConcurrentQueue<Action> mainThreadCallbacks = [];

    public delegate object? SimpleTaskJob();

    public delegate void SimpleTaskCallback(object? result);

    /// <summary>The callback runs on the worker thread.</summary>
    public static IAsyncTask<TArgument, TProgress, TResult> Create<TArgument, TProgress, TResult>(
        AsyncTaskJob<TArgument, TProgress, TResult> job, AsyncTaskResultCallback<TResult>? callback) =>
        new AsyncTask<TArgument, TProgress, TResult>(job, callback);

    /// <summary>The callback runs in a later frame, unless the scene has gone by then.</summary>
    public static IAsyncTask<TArgument, TProgress, TResult> CreateWithCallbackOnMainThread<TArgument, TProgress, TResult>(
        AsyncTaskJob<TArgument, TProgress, TResult> job, AsyncTaskResultCallback<TResult>? callback)
    {
        var queue = Required.mainThreadCallbacks;
        return Create(job, result => queue.Enqueue(() => callback?.Invoke(result)));
    }

    public static IAsyncTask<object, object, object?> CreateSimple(SimpleTaskJob job, SimpleTaskCallback? callback) =>
        Create<object, object, object?>((_, _) => job(), result => callback?.Invoke(result));

    public static IAsyncTask<object, object, object?> CreateSimpleWithCallbackOnMainThread(
        SimpleTaskJob job, SimpleTaskCallback? callback) =>
        CreateWithCallbackOnMainThread<object, object, object?>((_, _) => job(), result => callback?.Invoke(result));

    // Only what is waiting now, so that a callback which restarts its task cannot hold up the frame.
    protected override void OnFrame()
    {
        for (var waiting = mainThreadCallbacks.Count; waiting > 0 && mainThreadCallbacks.TryDequeue(out var callback); waiting--)
            callback();
    }
}
