using Velmo.Common;

namespace Velmo.Audio;

/// <summary>Keeps the volume of the sound source on its object in line with the stored effects or music volume.</summary>
public sealed class AudioSourceSoundSettingsApplicator : Component, IEventListener<AudioSettingsUpdateEvent>
{
    private SoundSource? audioSource;
    private float audioSourceBaseVolume = 1;

    public enum EType
    {
        SoundEffect = 0,
        Music = 1,
    }

    public EType Type { get; init; }

    /// <summary>This component's own factor, for fades.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            UpdateVolume();
        }
    } = 1;

    /// <summary>The volume that the source had when it was first taken.</summary>
    public float AudioSourceBaseVolume
    {
        get => audioSourceBaseVolume;
        set
        {
            audioSourceBaseVolume = value;
            UpdateVolume();
        }
    }

    public SoundSource AudioSource
    {
        get
        {
            if (audioSource.Alive() is { } held)
                return held;

            audioSource = Owner.Require<SoundSource>();
            AudioSourceBaseVolume = audioSource.Volume;
            return audioSource;
        }
    }

    public void OnEvent(AudioSettingsUpdateEvent data) => UpdateVolume();

    public void UpdateVolume()
    {
        if (!HasOwner)
            return;

        // Taking the source is what captures the base volume, so it comes first.
        var source = AudioSource;
        var stored = Type == EType.Music ? SoundSettings.MusicVolume : SoundSettings.SoundEffectsVolume;
        source.Volume = Volume * AudioSourceBaseVolume * stored;
    }

    protected override void OnCreated() => this.Listen();

    protected override void OnFirstFrame() => UpdateVolume();
}
