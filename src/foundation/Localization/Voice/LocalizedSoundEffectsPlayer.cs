/*
 * Joins clip lookup to sound output: each play method resolves the id through AudioLocalization,
 * then passes the clip to the SoundEffectsPlayer method of the same name.
 */
using Velmo.Audio;
using Velmo.Common;

namespace Velmo.Localization;

public interface ILocalizedSoundEffectsPlayer
{
    void Play(string clipId, Vector3 position = default, float volume = 1);

    void PlayUI(string clipId, Vector3 position = default, float volume = 1);
}

/// <summary>Plays spoken clips once, in the current voice language.</summary>
public sealed class LocalizedSoundEffectsPlayer : Singleton<LocalizedSoundEffectsPlayer>, ILocalizedSoundEffectsPlayer
{
    public void Play(string clipId, Vector3 position = default, float volume = 1) =>
        SoundEffectsPlayer.Required.Play(GetClip(clipId), position, volume);

    public void PlayUI(string clipId, Vector3 position = default, float volume = 1) =>
        SoundEffectsPlayer.Required.PlayUI(GetClip(clipId), position, volume);

    /// <summary>
    /// Null when the id or its clip is missing; Play and PlayUI hand that null on as it is.
    /// </summary>
    public AudioClip? GetClip(string clipId) => AudioLocalization.Required.Get(clipId);
}
