using Velmo.Common;

namespace Velmo.Joyloft.App.Intro;

/// <summary>What plays while the app starts. The home scene waits for its end.</summary>
public abstract class AIntroAnimation : Singleton<AIntroAnimation>
{
    public bool Autostart { get; set; } = true;

    public bool IsRunning { get; private set; }

    public bool IsFinished { get; private set; }

    public abstract void StartAnimation();

    protected override void OnFirstFrame()
    {
        if (Autostart)
            StartAnimation();
    }

    protected void OnAnimationStart()
    {
        IntroEvent.Raise(EIntroEventType.IntroAnimationStarted);
        (IsRunning, IsFinished) = (true, false);
    }

    protected void OnAnimationFinished()
    {
        (IsRunning, IsFinished) = (false, true);
        IntroEvent.Raise(EIntroEventType.IntroAnimationFinished);
    }
}

/// <summary>Finished once its clip, which must not loop, has stopped and a minimum time has passed.</summary>
public sealed class IntroAnimation : AIntroAnimation
{
    public float MinDuration { get; set; } = 3;

    public AnimationPlayer? Player { get; init; }

    public override void StartAnimation()
    {
        Player?.Play();
        OnAnimationStart();
        StartRoutine(WiatForAnimationToFinish());
    }

    private IEnumerable<Wait> WiatForAnimationToFinish()
    {
        for (var elapsed = 0f; Player is { IsPlaying: true } || elapsed < MinDuration; elapsed += Time.Delta)
            yield return Wait.EndOfFrame;

        OnAnimationFinished();
    }
}
