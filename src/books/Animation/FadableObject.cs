namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Shows and hides one object by fading its pictures and texts. A change in mid-fade starts again from full value.</summary>
public class FadableObject : Component
{
    private List<AFadeTarget>? fadeTargets;

    public float FadeDuration { get; set; } = 0.25f;

    public required SceneObject Target { get; set; }

    public bool IsVisible
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnVibilityChanged();
        }
    } = true;

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;

    /// <summary>Takes the colours of the target's graphics once, on the first show or hide.</summary>
    public void Initialize()
    {
        if (fadeTargets is null)
        {
            List<SceneObject> target = [Target];
            fadeTargets = AFadeTarget.Collect(target, target);
        }
    }

    /// <summary>Set where the object is made, before it is on an object, the visibility is only where it starts.</summary>
    protected virtual void OnVibilityChanged()
    {
        if (!HasOwner)
            return;

        StopAllRoutines();
        Target.IsActive = true;
        StartRoutine(AnimationRoutine(IsVisible));
    }

    private IEnumerable<Wait> AnimationRoutine(bool appear)
    {
        Initialize();
        for (var t = 0f; t < FadeDuration;)
        {
            t += Time.Delta;
            var share = Math.Clamp(t / FadeDuration, 0, 1);
            AFadeTarget.FadeAll(fadeTargets!, appear ? share : 1 - share);
            yield return Wait.EndOfFrame;
        }

        if (!appear)
            Target.IsActive = false;
        AFadeTarget.RestoreAll(fadeTargets!);
    }
}

/// <summary>A fadable text, whose words are set at once and shown and hidden by fading.</summary>
public sealed class FadableUITextField : FadableObject
{
    public required Label TextField { get; set; }

    public string Text { get => TextField.Text; set => TextField.Text = value; }
}
