namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Wobbles a widget: as it grows wider it grows lower. Asked to stop, it finishes its round first.</summary>
public sealed class JelloAnimation : Component
{
    private Vector3? originalScale;
    private bool lastCycle;

    public enum EMode
    {
        PlayOnce,
        Loop,
    }

    public bool AutoStart { get; set; }

    public EMode Mode { get; set; }

    public float Duration { get; set; } = 0.5f;

    /// <summary>The factor on the width, over a time from 0 to 1. It must stay above 0.</summary>
    public required Curve AnimationCurve { get; set; }

    /// <summary>Cuts short a wobble that is running.</summary>
    public void StartAnimation()
    {
        originalScale ??= Owner.LocalScale;
        StopAllRoutines();
        StartRoutine(Wobble(originalScale.Value));
    }

    public void StopAnimation() => lastCycle = true;

    protected override void OnFirstFrame()
    {
        if (AutoStart)
            StartAnimation();
    }

    /// <summary>A hidden object's routines end, and it would come back squashed.</summary>
    protected override void OnDisabled() => Owner.LocalScale = originalScale ?? Owner.LocalScale;

    private IEnumerable<Wait> Wobble(Vector3 scale)
    {
        lastCycle = false;
        for (var time = 0f; time < Duration;)
        {
            time += Time.Delta;
            if (Mode == EMode.Loop && !lastCycle)
                time %= Duration;

            var stretch = AnimationCurve.At(time / Duration);
            Owner.LocalScale = new Vector3(scale.X * stretch, scale.Y / stretch, scale.Z);
            yield return Wait.Frame;
        }

        Owner.LocalScale = scale;
    }
}
