namespace Velmo.Platform;

public abstract partial class Component
{
    private RoutineList routines;

    /// <summary>Runs the first step inside this call. Routines end for good when the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Start(new Routine(steps));

    /// <summary>
    /// Like <see cref="StartRoutine"/>, for a routine that nothing waits for or stops by itself: as it gives no handle, its routine
    /// is used again once it has ended, and one started on every touch makes no garbage.
    /// </summary>
    public void RunRoutine(IEnumerable<Wait> steps) => Start(Routine.Reused(steps));

    private Routine Start(Routine routine)
    {
        if (IsDestroyed || !Owner.IsActiveInScene)
        {
            Log.Warning($"{GetType().Name}: no routine can start on the inactive object {Owner}");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAllRoutines()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Stop();
    }

    /// <summary>Unlike a routine, a timed call goes on while the object is inactive.</summary>
    public TimedCall CallAfter(float seconds, Action action) => TimedCall.Schedule(this, seconds, interval: null, action);

    public TimedCall CallRepeatedly(float firstAfter, float interval, Action action) =>
        TimedCall.Schedule(this, firstAfter, interval, action);

    public void CancelTimedCalls() => TimedCall.CancelAllOf(this);

    internal void ResumeRoutines(bool atEndOfFrame)
    {
        if (routines.Count == 0)
            return;

        for (var i = 0; i < routines.Count; i++)
            routines[i].ResumeIfDue(atEndOfFrame);

        // Ended ones that gave no handle are used again; nothing else knows of them.
        for (var i = routines.Count - 1; i >= 0; i--)
        {
            if (!routines[i].IsRunning)
            {
                routines[i].Release();
                routines.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// A component's routines, in the order they started. Most components run one at a time, which is kept without a list, so that
    /// the first routine of a component makes no garbage.
    /// </summary>
    private struct RoutineList
    {
        private Routine? first;
        private List<Routine>? rest;

        public readonly int Count => first is null ? 0 : 1 + (rest?.Count ?? 0);

        public readonly Routine this[int index] => index == 0 ? first! : rest![index - 1];

        /// <summary>
        /// A lone routine that has ended, and is not still finishing its step, gives up its place at once, as it would at the end of
        /// the phase: a component that stops its routine and starts the next, as a change of state does, needs no list for it.
        /// </summary>
        public void Add(Routine routine)
        {
            if (first is { IsRunning: false, IsStepping: false } ended && rest is not { Count: > 0 })
            {
                ended.Release();
                first = routine;
            }
            else if (first is null)
            {
                first = routine;
            }
            else
            {
                (rest ??= []).Add(routine);
            }
        }

        public void RemoveAt(int index)
        {
            if (index > 0)
            {
                rest!.RemoveAt(index - 1);
                return;
            }

            first = rest is { Count: > 0 } ? rest[0] : null;
            if (first is not null)
                rest!.RemoveAt(0);
        }
    }
}
