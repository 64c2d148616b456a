/*
 * Turns the music on or off at a click and keeps the icon in step. The click changes only the
 * volume; the icon is redrawn when an AudioSettingsUpdateEvent arrives, and once on the first
 * frame.
 */
using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Joyloft.Common.UI;

/// <summary>Makes its object's button turn the music off and on, and shows which it is.</summary>
public sealed class MusicSwitchButton : Component, IEventListener<AudioSettingsUpdateEvent>
{
    public required Sprite MusicEnabledIcon { get; init; }

    public required Sprite MusicDisabledIcon { get; init; }

    public required Picture IconImage { get; init; }

    private static bool IsMusicOn => SoundSettings.MusicVolume > 0;

    public void OnEvent(AudioSettingsUpdateEvent data) => UpdateIcon();

    protected override void OnCreated() => this.Listen<AudioSettingsUpdateEvent>();

    protected override void OnFirstFrame()
    {
        // Any volume above 0 counts as on, so 0.4 goes to 0 and the next click sets 1, not 0.4.
        Owner.Require<Button>().Clicked.Add(() => SoundSettings.MusicVolume = IsMusicOn ? 0 : 1);
        UpdateIcon();
    }

    private void UpdateIcon() => IconImage.Sprite = IsMusicOn ? MusicEnabledIcon : MusicDisabledIcon;
}
