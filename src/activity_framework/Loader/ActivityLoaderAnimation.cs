namespace Velmo.Joyloft.App.Loader;

/// <summary>What the child watches while an activity loads.</summary>
public abstract class AActivityLoaderAnimation : Component
{
    public abstract bool IsDone { get; }

    /// <summary>Whether the activity may come up before the animation is done.</summary>
    public abstract bool CanBeInterrupted { get; }
}

/// <summary>Done once its clip, if it has one, has stopped and a minimum time has passed.</summary>
public sealed class ActivityLoaderAnimation(bool canBeInterrupted = true) : AActivityLoaderAnimation
{
    private float duration;
    private bool isDone;

    public float MinDuration { get; set; } = 1;

    public AnimationPlayer? LoaderAnimation { get; init; }

    public override bool IsDone => isDone;

    public override bool CanBeInterrupted => canBeInterrupted;

    protected override void OnFirstFrame()
    {
        if (LoaderAnimation is { IsPlaying: false })
            LoaderAnimation.Play();
    }

    protected override void OnFrame()
    {
        duration += Time.Delta;
        isDone |= duration > MinDuration && LoaderAnimation is not { IsPlaying: true };
    }
}
