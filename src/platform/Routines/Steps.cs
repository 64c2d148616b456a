using System.Collections;

namespace Velmo.Platform;

/// <summary>
/// A routine's steps as an object that runs again and again. An iterator method makes a new enumerator at every call; a thing
/// that starts the same routine on every touch keeps one of these instead, and with <see cref="Component.RunRoutine"/> makes no
/// garbage. It serves one routine at a time: started again while it runs, it runs as a copy, which costs the garbage it saves.
/// </summary>
public abstract class Steps : IEnumerable<Wait>, IEnumerator<Wait>
{
    private bool isRunning;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public IEnumerator<Wait> GetEnumerator()
    {
        var run = isRunning ? (Steps)MemberwiseClone() : this;
        run.isRunning = true;
        run.Begin();
        return run;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool MoveNext()
    {
        if (isRunning && Next(out var wait))
        {
            Current = wait;
            return true;
        }

        isRunning = false;
        return false;
    }

    /// <summary>Called when the routine ends or is stopped.</summary>
    public void Dispose()
    {
        isRunning = false;
        GC.SuppressFinalize(this);
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    /// <summary>The object to set up for a new run: this one, or a copy while this one still runs, so as not to change it.</summary>
    protected T Idle<T>()
        where T : Steps
    {
        if (!isRunning)
            return (T)this;

        var copy = (T)MemberwiseClone();
        copy.isRunning = false;
        return copy;
    }

    /// <summary>Sets the state of a new run, before its first step.</summary>
    protected abstract void Begin();

    /// <summary>Runs one step, and says what to wait for before the next; false when there are none left.</summary>
    protected abstract bool Next(out Wait wait);
}
