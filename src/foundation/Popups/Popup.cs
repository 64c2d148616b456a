namespace Velmo.UI;

/// <summary>Opens and closes a panel by scaling its body and fading what lies behind it.</summary>
public sealed class Popup : Component
{
    private (Graphic Image, Color OriginalColor)[] backgroundImages = [];
    private Vector3 originalScale;
    private bool animatedPrepared;
    private Routine? animation;

    /// <summary>Off for a panel that stays in its scene, as is <see cref="DestroyOnClose"/>.</summary>
    public bool ShowOnStart { get; set; } = true;

    public bool DestroyOnClose { get; set; } = true;

    public float AppearanceDuration { get; set; } = 0.3f;

    public float DisappearanceDuration { get; set; } = 0.3f;

    public SceneObject? Background { get; set; }

    public required SceneObject Body { get; set; }

    /// <summary>From <see cref="Show"/> to <see cref="Close"/>, whatever the animation is doing.</summary>
    public bool IsOpen { get; private set; }

    public bool IsAnimating => animation is { IsRunning: true };

    public void Show() => Animate(appear: true);

    public void Close()
    {
        // The animation begins by showing the body, so a panel that is already hidden would flash.
        if (Body.IsActive || DestroyOnClose)
            Animate(appear: false);
    }

    protected override void OnFirstFrame()
    {
        if (ShowOnStart)
            Show();
    }

    private void Animate(bool appear)
    {
        IsOpen = appear;
        StopAllRoutines();
        animation = StartRoutine(Animation(appear));
    }

    private IEnumerable<Wait> Animation(bool appear)
    {
        if (!animatedPrepared)
            PrepareAnimation();

        SetVisible(true);
        var duration = appear ? AppearanceDuration : DisappearanceDuration;
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            AnimationProgress(appear ? time / duration : 1 - (time / duration));
            yield return Wait.Frame;
        }

        AnimationProgress(appear ? 1 : 0);
        if (appear)
            yield break;

        if (DestroyOnClose)
            Owner.Destroy();
        else
            SetVisible(false);
    }

    private void PrepareAnimation()
    {
        originalScale = Body.LocalScale;
        backgroundImages = [.. Background?.FindAllBelow<Graphic>().Select(image => (image, image.Color)) ?? []];
        animatedPrepared = true;
    }

    private void AnimationProgress(float progress)
    {
        Body.LocalScale = originalScale * progress;
        foreach (var (image, originalColor) in backgroundImages)
            image.Color = originalColor * progress;
    }

    private void SetVisible(bool visible)
    {
        Background?.IsActive = visible;
        Body.IsActive = visible;
    }
}
