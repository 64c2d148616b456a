/*
 * Copies both volumes from SoundSettings into the sliders on each showing, and writes slider
 * changes straight back.
 */
using Velmo.Audio;

namespace Velmo.Kids.ParentsZone;

/// <summary>The volumes of the sounds and the music.</summary>
public sealed class ParentsZoneGUIBlockSettings : ParentsZoneGUIBlock
{
    public required Slider AudioSlider { get; init; }

    public required Slider MusicSlider { get; init; }

    /// <summary>
    /// Both volumes are read before either slider is set, so setting one cannot affect the other's
    /// value.
    /// </summary>
    public override void OnShow() => (AudioSlider.Value, MusicSlider.Value) = (SoundSettings.SoundEffectsVolume, SoundSettings.MusicVolume);

    public void OnMusicValueChanged(float value) => SoundSettings.MusicVolume = value;

    public void OnAudioValueChanged(float value) => SoundSettings.SoundEffectsVolume = value;
}
