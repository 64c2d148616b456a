using System.Globalization;
using Velmo.Localization;

namespace Velmo.Kids.UI.ChildproofButton;

/// <summary>A button that has to be held down while a countdown runs.</summary>
public class ChildproofButton : Component, IPressHandler, IReleaseHandler, IHoverHandler
{
    public const string InfoStringLocalizationId = "Velmo.Kids.UI.ChildroofButton.InfoProgressBarText";

    public Signal OnClick { get; } = [];

    public float Duration { get; set; } = 2;

    /// <summary>Shown during a hold; it has the text and the slider.</summary>
    public required SceneObject ProgressInfoBar { get; init; }

    public required Label InfoText { get; init; }

    public required Slider ProgressSlider { get; init; }

    public bool IsVerificationInProgress { get; private set; }

    /// <summary>Left to subclasses; a hold does not update it.</summary>
    public float TimePassed { get; protected set; }

    public void OnPointerDown(Pointer pointer) => StartVerification();

    public void OnPointerUp(Pointer pointer) => CancelVerification();

    public void OnPointerExit(Pointer pointer) => CancelVerification();

    void IHoverHandler.OnPointerEnter(Pointer pointer)
    {
    }

    public void StartVerification()
    {
        if (IsVerificationInProgress)
            return;

        IsVerificationInProgress = ProgressInfoBar.IsActive = true;
        StartRoutine(Verification());
    }

    public void CancelVerification()
    {
        StopAllRoutines();
        IsVerificationInProgress = ProgressInfoBar.IsActive = false;
    }

    /// <summary>Runs after the handlers of <see cref="OnClick"/>.</summary>
    protected virtual void OnClickAction()
    {
    }

    protected override void OnDisabled() => CancelVerification();

    private IEnumerable<Wait> Verification()
    {
        var countdown = StringLocalization.Required.Get(InfoStringLocalizationId);
        for (var elapsed = 0f; elapsed < Duration;)
        {
            elapsed += Time.Delta;
            ProgressSlider.Value = elapsed / Duration;

            // The last step overshoots, which would read "-0.0".
            InfoText.Text = countdown.Replace("{duration}", Math.Max(0, Duration - elapsed).ToString("F1", CultureInfo.CurrentCulture));
            yield return Wait.EndOfFrame;
        }

        OnVerificationFinished();
    }

    private void OnVerificationFinished()
    {
        IsVerificationInProgress = ProgressInfoBar.IsActive = false;
        OnClick.Raise();
        OnClickAction();
    }
}

/// <summary>An example of something to bind to a childproof button.</summary>
public sealed class VelmoKidsUIChildproofButtonDemo : Component
{
    public void HelloWorld() => Log.Info("Hello world!");
}
