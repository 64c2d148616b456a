/*
 * Holds the progress and visibility of the start-up bar and leaves the drawing to a subclass
 * through two hooks. IntroSceneController writes the progress, while the bar shows itself, either
 * on its first frame or when the intro animation reports its end.
 */
using Velmo.Common;

namespace Velmo.Joyloft.App.Intro;

/// <summary>Shows how far the start-up has come.</summary>
public abstract class AIntroProgressBar : Singleton<AIntroProgressBar>, IEventListener<IntroEvent>
{
    /// <summary>Keeps the bar away from a start-up that is quicker than its animation.</summary>
    public bool ShowOnlyIfAnimationIsFinished { get; set; } = true;

    public float Progress
    {
        get;
        // The value is clamped and stored before the hook runs, so 1.2 reaches the subclass as 1.
        set => OnProgressValueChanged(field = Maths.Clamp01(value));
    }

    public bool Visible
    {
        get;
        set => OnVisibilityChanged(field = value);
    }

    public void OnEvent(IntroEvent data)
    {
        if (data.Type == EIntroEventType.IntroAnimationFinished && ShowOnlyIfAnimationIsFinished)
            Visible = true;
    }

    protected abstract void OnProgressValueChanged(float value);

    protected abstract void OnVisibilityChanged(bool value);

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen<IntroEvent>();
    }

    protected override void OnFirstFrame()
    {
        if (!ShowOnlyIfAnimationIsFinished)
            Visible = true;
    }
}
