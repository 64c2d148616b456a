using Velmo.Localization;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>
/// A page that carries its own narration and line: it reads the one and shows the other as it becomes active, and holds the
/// autoplay back for its least time, and then while its narration sounds if it is asked to wait for it.
/// </summary>
public sealed class SimpleBookPage : BookView
{
    private float activationTime;

    public string VoiceOverAudioClipId { get; set; } = "";

    public string MainTextStringId { get; set; } = "";

    /// <summary>The words as they stand, for a page without a string id.</summary>
    public string MainText { get; set; } = "";

    /// <summary>Seconds after its activation during which the page cannot be left by the autoplay.</summary>
    public float MinLockDuration { get; set; }

    /// <summary>A narration that is still loading does not count as sounding, so this wants a least time too.</summary>
    public bool WaitForVoiceOver { get; set; }

    public IBookVoiceOver? VoiceOver => Book.Instance?.VoiceOver;

    /// <summary>The string id under the prefix of the nearest localization area, when there is one.</summary>
    public string LocalizedStringFullId =>
        Owner.FindAbove<StringLocalizationArea>() is { } area ? $"{area.StringIdPrefix}.{MainTextStringId}" : MainTextStringId;

    public override bool IsAutoPlayLockedInternally =>
        Time.SinceSceneLoad < activationTime + MinLockDuration || (WaitForVoiceOver && (VoiceOver?.IsPlaying ?? false));

    public override void Activate()
    {
        base.Activate();
        activationTime = Time.SinceSceneLoad;
        if (VoiceOverAudioClipId.Length > 0)
            VoiceOver?.Play(VoiceOverAudioClipId);

        if (BookText.Instance is not { } main)
            return;
        if (MainTextStringId.Length == 0)
            main.Text = MainText;
        else
            main.SetLocalizedText(LocalizedStringFullId);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (BookText.Instance is { } main)
            main.Text = "";
    }
}
