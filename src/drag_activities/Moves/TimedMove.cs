namespace Velmo.Joyloft.DragAndDrop;

/// <summary>Which comes first in each step of a move: showing the share of time that has passed, or adding this frame's time.</summary>
public enum MoveTiming
{
    /// <summary>The first step shows the start, and the move ends a frame after its time is up.</summary>
    SampleThenAdvance,

    /// <summary>The first step has already moved by a frame, and the move ends in the step in which its time is up.</summary>
    AdvanceThenSample,
}

/// <summary>
/// A move over a time: it hands each step its factor from 0 to 1, and 1 exactly at the end, however long the frames were. A thing
/// that makes the same move again and again keeps one, with its callbacks, and starts it anew each time.
/// </summary>
/// <param name="apply">Told the factor, clamped to 0..1. A duration of 0 or less calls it once, with 1, in the first step.</param>
/// <param name="then">Called in the last step, after the factor 1.</param>
public sealed class TimedMove(Action<float> apply, Action? then = null) : Steps
{
    private float duration;
    private MoveTiming timing;
    private float t;

    public static IEnumerable<Wait> Run(float duration, Action<float> apply, MoveTiming timing = MoveTiming.SampleThenAdvance) =>
        new TimedMove(apply).Start(duration, timing);

    public TimedMove Start(float duration, MoveTiming timing = MoveTiming.SampleThenAdvance)
    {
        var run = Idle<TimedMove>();
        (run.duration, run.timing) = (duration, timing);
        return run;
    }

    protected override void Begin() => t = 0;

    protected override bool Next(out Wait wait)
    {
        wait = Wait.EndOfFrame;
        if (t < duration)
        {
            if (timing == MoveTiming.AdvanceThenSample)
                t += Time.Delta;

            if (t < duration || timing == MoveTiming.SampleThenAdvance)
            {
                apply(Maths.Clamp01(t / duration));
                if (timing == MoveTiming.SampleThenAdvance)
                    t += Time.Delta;

                return true;
            }
        }

        apply(1);
        then?.Invoke();
        return false;
    }
}
