namespace Velmo.Common;

/// <summary>Runs the job on a new thread and calls back on that thread. A job that throws is logged and counts as aborted.</summary>
public sealed class AsyncTask<TArgument, TProgress, TResult>(
    AsyncTaskJob<TArgument, TProgress, TResult> job, AsyncTaskResultCallback<TResult>? callback) : IAsyncTask<TArgument, TProgress, TResult>
{
    private readonly Lock locker = new();

    // The worker of an aborted run may still be going when the next run starts, and must go on seeing its own token.
    private readonly AsyncLocal<CancellationTokenSource?> runOfThisThread = new();
    private CancellationTokenSource? latestRun;
    private volatile EAsyncTaskState state;
    private TProgress? progress;

    public CancellationToken AbortToken => (runOfThisThread.Value ?? latestRun)?.Token ?? default;

    public TProgress? GetProgress()
    {
        lock (locker)
            return progress;
    }

    public void SetProgress(TProgress progress)
    {
        lock (locker)
        {
            if (runOfThisThread.Value is not { IsCancellationRequested: true })
                this.progress = progress;
        }
    }

    public EAsyncTaskState GetState() => state;

    public bool IsRunning() => state == EAsyncTaskState.IS_RUNNING;

    public bool IsFinished() => state == EAsyncTaskState.FINISHED;

    public bool IsAborted() => state == EAsyncTaskState.ABORTED;

    public void Execute(params TArgument[] arguments)
    {
        lock (locker)
        {
            if (IsRunning())
                throw new InvalidOperationException();

            var run = latestRun = new CancellationTokenSource();
            state = EAsyncTaskState.IS_RUNNING;
            new Thread(() => Run(run, arguments)) { IsBackground = true }.Start();
        }
    }

    public void Abort()
    {
        lock (locker)
        {
            if (!IsRunning())
                return;

            state = EAsyncTaskState.ABORTED;
            latestRun?.Cancel();
        }
    }

    public void Cancel() => Abort();

    private void Run(CancellationTokenSource run, TArgument[] arguments)
    {
        runOfThisThread.Value = run;
        try
        {
            var result = job(this, arguments);
            if (End(run, EAsyncTaskState.FINISHED))
                callback?.Invoke(result);
        }
        catch (OperationCanceledException) when (run.IsCancellationRequested)
        {
            // The job noticed the abort.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            End(run, EAsyncTaskState.ABORTED);
        }
    }

    /// <summary>False when that run is already over.</summary>
    private bool End(CancellationTokenSource run, EAsyncTaskState outcome)
    {
        lock (locker)
        {
            if (run != latestRun || !IsRunning())
                return false;

            state = outcome;
            return true;
        }
    }
}
