namespace Velmo.Joyloft.DragAndDrop;

/// <summary>Which comes first in each step of a move: showing the share of time that has passed, or adding this frame's time.</summary>
public enum MoveTiming
{
    /// <summary>The first step shows the start, and the move ends a frame after its time is up.</summary>
    SampleThenAdvance,

    /// <summary>The first step has already moved by a frame, and the move ends in the step in which its time is up.</summary>
    AdvanceThenSample,
}

/// <summary>A move over a time: it hands each step its factor from 0 to 1, and 1 exactly at the end, however long the frames were.</summary>
public static class TimedMove
{
    /// <param name="apply">Told the factor, clamped to 0..1. A duration of 0 or less calls it once, with 1, in the first step.</param>
    public static IEnumerable<Wait> Run(float duration, Action<float> apply, MoveTiming timing = MoveTiming.SampleThenAdvance)
    {
        for (var t = 0f; t < duration;)
        {
            if (timing == MoveTiming.AdvanceThenSample)
            {
                t += Time.Delta;
                if (t >= duration)
                    break;
            }

            apply(Maths.Clamp01(t / duration));
            if (timing == MoveTiming.SampleThenAdvance)
                t += Time.Delta;

            yield return Wait.EndOfFrame;
        }

        apply(1);
    }
}
