namespace Velmo.Common;

public enum EAsyncTaskState
{
    NOT_STARTED,
    IS_RUNNING,
    FINISHED,
    ABORTED,
}

public delegate TResult AsyncTaskJob<TArgument, TProgress, TResult>(
    IAsyncTask<TArgument, TProgress, TResult> asyncTask, TArgument[] arguments);

public delegate void AsyncTaskResultCallback<TResult>(TResult result);

/// <summary>A job that runs on a thread of its own. It can be run again once it has finished or been aborted.</summary>
public interface IAsyncTask<TArgument, TProgress, TResult> : ICancelable
{
    /// <summary>For the job to watch: it is cancelled when the run that the job belongs to is aborted.</summary>
    CancellationToken AbortToken { get; }

    TProgress? GetProgress();

    void SetProgress(TProgress progress);

    EAsyncTaskState GetState();

    /// <summary>Gives the run up. Its thread is not stopped by force, but nothing that it does counts any more.</summary>
    void Abort();

    void Execute(params TArgument[] arguments);

    bool IsRunning();

    bool IsFinished();

    bool IsAborted();
}
