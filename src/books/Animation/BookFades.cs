/*
 * Fades scenes and views by changing the alpha of their graphics, and covers the screen between
 * scenes. The scene, view and tree item fades only collect their targets and share one loop,
 * Fading, which plays the curve forwards to appear and backwards to disappear. The view fade also
 * frames the camera first. The transition fade works on a single image instead: it covers, waits
 * for the loading and uncovers.
 */
namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The steps of every fade of a scene or view: alpha follows the curve over the duration, then the colours come back.</summary>
public sealed class BookTreeItemFadeAnimation
{
    public enum EAnimationType
    {
        Appear,
        Disappear,
    }

    public EAnimationType AnimationType { get; set; }

    /// <summary>
    /// This holds for a disappearance too: the item has its full colours again when the routine
    /// ends, so the caller has to deactivate it then if it is to stay unseen.
    /// </summary>
    public bool RestoreOriginalColorsOnDone { get; set; } = true;

    public required Curve FadeCurve { get; set; }

    public float Duration { get; set; } = 1;

    /// <summary>
    /// The targets are collected as soon as this is called, while the fading starts only when the
    /// result is stepped through.
    /// </summary>
    public IEnumerable<Wait> AnimationRoutine(BookTreeItemBase item, object? config) =>
        Fading(AFadeTarget.Collect(item.WorldObjects, item.UIObjects), AnimationType, FadeCurve, Duration, RestoreOriginalColorsOnDone);

    /// <summary>The share of time is not clamped, so the curve decides what happens past its last key.</summary>
    internal static IEnumerable<Wait> Fading(List<AFadeTarget> targets, EAnimationType type, Curve curve, float duration, bool restore)
    {
        // Time is added before it is used, so the last share reaches or passes 1. With a duration
        // of 1 and frames of 0.4 the shares are 0.4, 0.8 and 1.2, and a disappearance reads the
        // curve at 0.6, 0.2 and -0.2. A duration of zero skips the loop and only restores.
        for (var t = 0f; t < duration;)
        {
            t += Time.Delta;
            var share = t / duration;
            AFadeTarget.FadeAll(targets, curve.At(type == EAnimationType.Appear ? share : 1 - share));
            yield return Wait.EndOfFrame;
        }

        if (restore)
            AFadeTarget.RestoreAll(targets);
    }
}

/// <summary>Fades a whole scene in or out.</summary>
public sealed class BookSceneFadeAnimation : ABookSceneAnimation
{
    public BookTreeItemFadeAnimation.EAnimationType AnimationType { get; set; }

    public bool RestoreOriginalColorsOnDone { get; set; } = true;

    public required Curve FadeCurve { get; set; }

    public float Duration { get; set; } = 1;

    public override IEnumerable<Wait> BookSceneAnimationRoutine(BookScene scene, object? config) => BookTreeItemFadeAnimation.Fading(
        AFadeTarget.Collect(scene.WorldObjects, scene.UIObjects), AnimationType, FadeCurve, Duration, RestoreOriginalColorsOnDone);
}

/// <summary>Fades the view that appears in, or the one that goes out, after framing the camera for it.</summary>
public sealed class BookViewFadeAnimation : ABookViewAnimation
{
    public BookTreeItemFadeAnimation.EAnimationType AnimationType { get; set; }

    public bool RestoreOriginalColorsOnDone { get; set; } = true;

    public required Curve FadeCurve { get; set; }

    public float Duration { get; set; } = 1;

    public override IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config)
    {
        var item = AnimationType == BookTreeItemFadeAnimation.EAnimationType.Appear ? dst : src;
        if (item is null)
            return [];

        // This method is not an iterator, so the camera is framed at the call itself, before the
        // first step of the fade.
        BookCameraUtils.Instance.ApplyCameraParameters(BookCameraUtils.Instance.GetCameraParameters(item));
        return BookTreeItemFadeAnimation.Fading(
            AFadeTarget.Collect(item.WorldObjects, item.UIObjects), AnimationType, FadeCurve, Duration, RestoreOriginalColorsOnDone);
    }
}

/// <summary>Covers the screen with one colour while the next scene's template loads, and uncovers it again.</summary>
public sealed class BookSceneTransitionFadeAnimation : ABookSceneTransitionAnimation
{
    private Color startColor;

    public float FadeOutDuration { get; set; } = 0.25f;

    public float FadeInDuration { get; set; } = 0.25f;

    public required Graphic Image { get; set; }

    public Curve FadeOutCurve { get; set; } = Curve.Straight((0, 0), (1, 1));

    public Curve FadeInCurve { get; set; } = Curve.Straight((0, 0), (1, 1));

    public Color FadeColor { get; set; } = Color.Black;

    public override IEnumerable<Wait> BookSceneTransitionAnimationRoutine(Operation? operation)
    {
        Image.Owner.IsActive = true;
        for (var t = 0f; t < FadeOutDuration;)
        {
            t += Time.Delta;
            // The clamp makes the last step land on the end of the curve: with 0.25 seconds and
            // frames of 0.1 the shares are 0.4, 0.8 and 1.
            Image.Color = Color.Lerp(startColor, FadeColor, FadeOutCurve.At(Math.Clamp(t / FadeOutDuration, 0, 1)));
            yield return Wait.EndOfFrame;
        }

        // The screen stays covered until the loading is done. Without an operation the uncovering
        // follows at once.
        while (operation is { IsDone: false })
            yield return Wait.EndOfFrame;

        for (var t = 0f; t < FadeInDuration;)
        {
            t += Time.Delta;
            Image.Color = Color.Lerp(FadeColor, startColor, FadeInCurve.At(Math.Clamp(t / FadeInDuration, 0, 1)));
            yield return Wait.EndOfFrame;
        }

        // The image is switched off once it is transparent, and the next run switches it on again.
        Image.Owner.IsActive = false;
    }

    /// <summary>
    /// The same colour without opacity, so the fade changes only how much shows through. It is
    /// taken once, so FadeColor has to be set before creation.
    /// </summary>
    protected override void OnCreated() => startColor = FadeColor.WithAlpha(0);
}
