/*
 * Draws the start-up progress on a slider and fades all graphics below its root together. Each
 * change of visibility starts a routine that scales their remembered colours.
 */
namespace Velmo.Joyloft.App.Intro;

/// <summary>The intro's progress on a slider that fades in and out.</summary>
public sealed class IntroProgressBarUISlider : AIntroProgressBar
{
    private List<UIImage> uiImages = [];

    public required SceneObject UiRoot { get; init; }

    public required Slider ProgressSlider { get; init; }

    public float PauseBeforeActivation { get; set; } = 0.1f;

    public float FadeInOutDuration { get; set; } = 0.3f;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Colours are remembered before any fade, because SetOpacity multiplies the original
        // alpha: 0.5 at a share of 0.5 gives 0.25, and full opacity restores 0.5.
        uiImages = UiRoot.FindAllBelow<Graphic>(includeInactive: true).ConvertAll(image => new UIImage(image, image.Color));
    }

    protected override void OnProgressValueChanged(float value) => ProgressSlider.Value = value;

    protected override void OnVisibilityChanged(bool value)
    {
        // Two fades at once would write the same colours, so the running one is stopped; the new
        // one starts from its own end value, not from the current opacity.
        StopAllRoutines();
        StartRoutine(Fade(appear: value));
    }

    private IEnumerable<Wait> Fade(bool appear)
    {
        if (appear)
            yield return Wait.Seconds(PauseBeforeActivation);

        UiRoot.IsActive = true;
        var (from, to) = appear ? (0, 1) : (1, 0);
        for (var elapsed = 0f; elapsed < FadeInOutDuration;)
        {
            elapsed += Time.Delta;
            SetOpacity(Maths.Lerp(from, to, elapsed / FadeInOutDuration));
            yield return Wait.EndOfFrame;
        }

        // The last step can overshoot the duration, so the exact end value is set here.
        SetOpacity(to);
        UiRoot.IsActive = appear;
    }

    private void SetOpacity(float share)
    {
        foreach (var (image, originalColor) in uiImages)
            image.Color = originalColor.WithAlpha(originalColor.A * share);
    }

    private sealed record UIImage(Graphic Image, Color OriginalColor);
}
