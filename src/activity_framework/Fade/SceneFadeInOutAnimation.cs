using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>
/// The cover behind which scenes change. A fade-in brings the scene in and a fade-out takes it away; a new fade replaces the running one,
/// whose callback is dropped. While the cover is up it also takes the pointer.
/// </summary>
public sealed class SceneFadeInOutAnimation : Singleton<SceneFadeInOutAnimation>
{
    public required Graphic Image { get; set; }

    public bool AutoFadeIn { get; set; }

    public float FadeInDuration { get; set; } = 0.3f;

    public float FadeOutDuration { get; set; } = 0.3f;

    public Color FadeInColor { get; set; } = Color.Black;

    public Color FadeOutColor { get; set; } = Color.Black;

    public Signal OnFadedIn { get; } = [];

    public Signal OnFadedOut { get; } = [];

    public void FadeIn(GenericProcedure? callback = null)
    {
        StopAllRoutines();
        StartRoutine(FadeInAnimation(callback));
    }

    public void FadeOut(GenericProcedure? callback = null, bool deactivateImageOnFinish = false)
    {
        StopAllRoutines();
        StartRoutine(FadeOutAnimation(callback, deactivateImageOnFinish));
    }

    protected override void OnFirstFrame()
    {
        if (AutoFadeIn)
            FadeIn();
    }

    private IEnumerable<Wait> FadeInAnimation(GenericProcedure? callback)
    {
        yield return Wait.For(Blend(FadeInColor, from: 1, to: 0, FadeInDuration));
        Image.Owner.IsActive = false;
        OnFadedIn.Raise();
        callback?.Invoke();
    }

    private IEnumerable<Wait> FadeOutAnimation(GenericProcedure? callback, bool deactivateImageOnFinish)
    {
        yield return Wait.For(Blend(FadeOutColor, from: 0, to: 1, FadeOutDuration));
        Image.Owner.IsActive = !deactivateImageOnFinish;
        OnFadedOut.Raise();
        callback?.Invoke();
    }

    private IEnumerable<Wait> Blend(Color color, float from, float to, float duration)
    {
        Image.Owner.IsActive = true;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            Image.Color = color.WithAlpha(color.A * Maths.Lerp(from, to, elapsed / duration));
            yield return Wait.EndOfFrame;
        }

        Image.Color = color.WithAlpha(color.A * to);
    }
}
