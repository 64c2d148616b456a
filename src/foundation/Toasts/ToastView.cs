namespace Velmo.UI.Toasts;

/// <summary>A toast on the screen. It unfolds when it comes and folds up when it goes.</summary>
public sealed class ToastView : ANoticeView
{
    private bool isLeaving;

    public float AppearanceAnimationDuration { get; set; } = 0.3f;

    public float DestroyAnimationDuration { get; set; } = 0.3f;

    public Sprite? Icon
    {
        get => Picture.Sprite;
        set => ShowPicture(value);
    }

    /// <summary>Folds the view up and then destroys its object.</summary>
    public new void Destroy()
    {
        isLeaving = true;
        StopAllRoutines();
        StartRoutine(DestroyAnimation());
    }

    protected override void OnFirstFrame()
    {
        if (!isLeaving)
            StartRoutine(AppearanceAnimation());
    }

    private IEnumerable<Wait> AppearanceAnimation()
    {
        yield return Wait.For(Unfold(from: 0, to: 1, AppearanceAnimationDuration));
        Owner.LocalScale = Vector3.One;
    }

    private IEnumerable<Wait> DestroyAnimation()
    {
        yield return Wait.For(Unfold(from: 1, to: 0, DestroyAnimationDuration));
        Owner.Destroy();
    }

    private IEnumerable<Wait> Unfold(float from, float to, float duration)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress += Time.Delta / duration;
            if (progress < 1)
                Owner.Scaled(1, Maths.Lerp(from, to, progress));

            yield return Wait.Frame;
        }
    }
}

/// <summary>Stacks the toasts of one position.</summary>
public sealed class ToastViewVerticalLayoutGroup : ColumnLayout;
