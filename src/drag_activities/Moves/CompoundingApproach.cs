namespace Velmo.Joyloft.DragAndDrop;

/// <summary>
/// A gathering move that starts each step from where things are now: the step closes the share of the remaining way that the time
/// passed stands for, so the motion eases out and lands exactly on the goal in the step in which the time is up.
/// </summary>
public static class CompoundingApproach
{
    /// <param name="step">
    /// Told the share for this step, clamped to 0..1, after this frame's time is added; the last step is told 1. Each step waits for
    /// the end of its frame, the last one too. A duration of 0 or less takes no step at all.
    /// </param>
    public static IEnumerable<Wait> Run(float duration, Action<float> step)
    {
        for (var t = 0f; t < duration;)
        {
            t += Time.Delta;
            step(Maths.Clamp01(t / duration));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The point that one step reaches: the share <paramref name="f"/> of the way left from <paramref name="now"/>.</summary>
    public static Vector3 Toward(Vector3 now, Vector3 goal, float f) => now + ((goal - now) * f);
}
