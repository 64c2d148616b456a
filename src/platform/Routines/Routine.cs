namespace Velmo.Platform;

/// <summary>Steps that are spread over frames, with the nested steps they are waiting for.</summary>
public sealed class Routine
{
    private static readonly RunScoped<Stack<Routine>> Unused = new(() => []);

    private Nesting nesting;
    private bool isReused;
    private List<Routine>? waiters;
    private Wait wait;
    private long firstFrameDue;
    private double timeDue;
    private bool isStepping;

    internal Routine(IEnumerable<Wait> steps) => nesting.Push((steps.GetEnumerator(), null));

    public bool IsRunning { get; private set; } = true;

    /// <summary>True while one of its steps runs.</summary>
    internal bool IsStepping => isStepping;

    /// <summary>
    /// The app's clock time at which this goes on, unless a routine that it waits for ends first; now for a routine that asks every
    /// frame or waits for work done elsewhere.
    /// </summary>
    internal double StillUntil => !IsRunning ? double.PositiveInfinity : wait.Target switch
    {
        Routine { IsRunning: true } => double.PositiveInfinity,
        Routine or null => Math.Max(timeDue, Time.Now + ((firstFrameDue - Time.Frame) * Time.FrameLength)),
        _ => Time.Now,
    };

    /// <summary>One that nobody holds, taken from those that have ended, or a new one.</summary>
    internal static Routine Reused(IEnumerable<Wait> steps)
    {
        if (!Unused.Value.TryPop(out var routine))
            return new Routine(steps) { isReused = true };

        (routine.IsRunning, routine.wait, routine.firstFrameDue, routine.timeDue) = (true, default, 0, 0);
        routine.nesting.Push((steps.GetEnumerator(), null));
        return routine;
    }

    /// <summary>Called by its owner once it has ended and is forgotten.</summary>
    internal void Release()
    {
        if (!isReused || IsRunning)
            return;

        waiters?.Clear();
        Unused.Value.Push(this);
    }

    /// <summary>Harmless on a finished routine. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        while (!isStepping && nesting.TryPop(out var level))
            Log.Guard(level.Steps, static steps => steps.Dispose());
    }

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        if (IsRunning && !isStepping && wait.IsForEndOfFrame == atEndOfFrame && Time.Frame >= firstFrameDue && Time.Now >= timeDue)
            Step();
    }

    internal void Step()
    {
        isStepping = true;
        var ended = RunToNextWait();
        isStepping = false;
        if (ended || !IsRunning)
            Stop();
        if (!ended || waiters is null)
            return;

        foreach (var waiter in waiters)
        {
            if (waiter.IsRunning && !waiter.isStepping && waiter.wait.Target == this)
                waiter.Step();
        }
    }

    /// <summary>True when there are no steps left.</summary>
    private bool RunToNextWait()
    {
        while (IsRunning && nesting.TryPeek(out var level))
        {
            try
            {
                if (IsTargetPending())
                    return false;

                wait = default;
                if (!level.Steps.MoveNext())
                    nesting.Pop().Steps.Dispose();
                else if (IsRunning && Begin(level.Steps.Current))
                    return false;
            }
            catch (Exception exception)
            {
                wait = default;
                Unwind(exception);
            }
        }

        return nesting.Count == 0;
    }

    private bool IsTargetPending() => wait.Target switch
    {
        Routine routine => routine.IsRunning,
        Operation operation => !operation.IsDone,
        Func<bool> condition => !condition(),
        _ => false,
    };

    /// <summary>True when the wait takes at least until a later phase, whatever else happens.</summary>
    private bool Begin(Wait next)
    {
        if (next.Target is IEnumerable<Wait> nested)
        {
            nesting.Push((nested.GetEnumerator(), next.OnError));
            return false;
        }

        wait = next;
        firstFrameDue = next.IsForEndOfFrame && !GameLoop.HasReachedEndOfFrame ? Time.Frame : Time.Frame + 1;
        timeDue = Time.DueIn(next.Duration);
        if (next.Target is Routine other)
            (other.waiters ??= []).Add(this);

        return next.Target is null;
    }

    private void Unwind(Exception exception)
    {
        while (nesting.TryPop(out var level))
        {
            Log.Guard(level.Steps, static steps => steps.Dispose());
            if (level.OnError is { } onError)
            {
                Log.Guard(exception, onError);
                return;
            }
        }

        Log.Exception(exception);
    }

    /// <summary>
    /// The steps that run, on top of those that wait for them. Most routines never nest, and keep their one level without a stack, so
    /// that starting one makes as little garbage as can be.
    /// </summary>
    private struct Nesting
    {
        private (IEnumerator<Wait> Steps, Action<Exception>? OnError)? top;
        private Stack<(IEnumerator<Wait> Steps, Action<Exception>? OnError)>? below;

        public readonly int Count => top is null ? 0 : 1 + (below?.Count ?? 0);

        public void Push((IEnumerator<Wait> Steps, Action<Exception>? OnError) level)
        {
            if (top is { } current)
                (below ??= []).Push(current);
            top = level;
        }

        public readonly bool TryPeek(out (IEnumerator<Wait> Steps, Action<Exception>? OnError) level)
        {
            level = top.GetValueOrDefault();
            return top is not null;
        }

        public (IEnumerator<Wait> Steps, Action<Exception>? OnError) Pop()
        {
            var level = top ?? throw new InvalidOperationException("No steps are left.");
            top = below is { Count: > 0 } ? below.Pop() : null;
            return level;
        }

        public bool TryPop(out (IEnumerator<Wait> Steps, Action<Exception>? OnError) level)
        {
            var has = TryPeek(out level);
            if (has)
                Pop();
            return has;
        }
    }
}
