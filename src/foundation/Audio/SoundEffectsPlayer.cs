using Velmo.Common;

namespace Velmo.Audio;

/// <summary>
/// Plays clips once. The volume is a factor on the stored volumes. The position says where in the world the sound belongs,
/// but all of the world is heard equally well.
/// </summary>
public interface ISoundEffectsPlayer
{
    void Play(AudioClip? clip, Vector3 position = default, float volume = 1);

    void PlayUI(AudioClip? clip, Vector3 position = default, float volume = 1);
}

public sealed class PlaySoundEffectEvent(AudioClip? clip) : EventBase
{
    public AudioClip? Clip => clip;

    public Vector3 Position { get; init; }

    public float Volume { get; init; } = 1;
}

/// <inheritdoc cref="ISoundEffectsPlayer"/>
public sealed class SoundEffectsPlayer : Singleton<SoundEffectsPlayer>, ISoundEffectsPlayer, IEventListener<PlaySoundEffectEvent>
{
    public void Play(AudioClip? clip, Vector3 position = default, float volume = 1)
    {
        if (clip is null)
            OnNullClipWarning();
        else
            Speakers.PlayOnce(clip, SoundSettings.CombinedSoundEffectsVolume * volume);
    }

    public void PlayUI(AudioClip? clip, Vector3 position = default, float volume = 1) => Play(clip, position, volume);

    public void OnEvent(PlaySoundEffectEvent data) => Play(data.Clip, data.Position, data.Volume);

    protected override void OnAwake() => this.Listen();

    private static void OnNullClipWarning() => Log.Warning("clip=null");
}
