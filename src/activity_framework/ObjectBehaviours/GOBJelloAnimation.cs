namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Squashes and stretches its object: as it grows wider it grows lower, and so keeps its area.</summary>
public sealed class GOBJelloAnimation : Component
{
    /// <summary>Null while the object is at rest.</summary>
    private Vector3? originalScale;

    public enum EMode
    {
        PlayOnce,
        Loop,
    }

    public bool AutoStart { get; set; } = true;

    public EMode Mode { get; set; } = EMode.Loop;

    public float Duration { get; set; } = 1;

    /// <summary>The factor on the width, over a time from 0 to 1. It must stay above 0.</summary>
    public Curve AnimationCurve { get; set; } = Curve.Constant(1);

    /// <summary>A running wobble is stopped first, or its distortion would be taken for the object's true shape.</summary>
    public void Play()
    {
        Stop();
        originalScale = Owner.LocalScale;
        StartRoutine(Animation(Owner.LocalScale));
    }

    public void Stop()
    {
        StopAllRoutines();
        Owner.LocalScale = originalScale ?? Owner.LocalScale;
        originalScale = null;
    }

    protected override void OnFirstFrame()
    {
        if (AutoStart)
            Play();
    }

    private IEnumerable<Wait> Animation(Vector3 scale)
    {
        for (var time = 0f; time < Duration;)
        {
            time += Time.Delta;
            if (Mode == EMode.Loop)
                time %= Duration;

            var stretch = AnimationCurve.At(time / Duration);
            Owner.LocalScale = scale * new Vector3(stretch, 1 / stretch, 1);
            yield return Wait.EndOfFrame;
        }

        Stop();
    }
}
