/*
 * Maps each kind of interface sound to a clip and has SoundEffectsPlayer play it. A sound can be
 * asked for by calling Play directly or by raising a PlayUISoundEffectEvent, which OnEvent passes
 * on to the same method. The player listens from OnAwake on, and SoundEffectsPlayer must exist
 * whenever a sound is played.
 */
using Velmo.Common;

namespace Velmo.Audio;

public enum EUISoundEffectType
{
    BUTTON_CLICK = 0,
    SMALL_BUTTON_CLICK = 1,
    SELECT = 2,
    INFO = 3,
    WARNING = 4,
    ERROR = 5,
}

public interface IUISoundEffectsPlayer
{
    void Play(EUISoundEffectType effect, Vector3 position = default, float volume = 1);
}

public sealed class PlayUISoundEffectEvent(EUISoundEffectType soundEffect) : EventBase
{
    public EUISoundEffectType SoundEffect => soundEffect;

    public Vector3 Position { get; init; }

    public float Volume { get; init; } = 1;
}

/// <summary>Plays the six sounds of the user interface.</summary>
public sealed class UISoundEffectsPlayer : Singleton<UISoundEffectsPlayer>, IUISoundEffectsPlayer, IEventListener<PlayUISoundEffectEvent>
{
    public AudioClip? ButtonClick { get; init; }

    public AudioClip? SmallButtonClick { get; init; }

    public AudioClip? Select { get; init; }

    public AudioClip? Info { get; init; }

    public AudioClip? Warning { get; init; }

    public AudioClip? Error { get; init; }

    /// <summary>
    /// The volume is a factor: SoundEffectsPlayer multiplies it by the combined effects volume.
    /// </summary>
    public void Play(EUISoundEffectType effect, Vector3 position = default, float volume = 1) =>
        SoundEffectsPlayer.Required.Play(GetAudioClip(effect), position, volume);

    public void OnEvent(PlayUISoundEffectEvent data) => Play(data.SoundEffect, data.Position, data.Volume);

    /// <summary>
    /// Null for a clip that was not set as well as for an unknown value; SoundEffectsPlayer then
    /// logs a warning and plays nothing. A new enum member needs a case here.
    /// </summary>
    public AudioClip? GetAudioClip(EUISoundEffectType effect) => effect switch
    {
        EUISoundEffectType.BUTTON_CLICK => ButtonClick,
        EUISoundEffectType.SMALL_BUTTON_CLICK => SmallButtonClick,
        EUISoundEffectType.SELECT => Select,
        EUISoundEffectType.INFO => Info,
        EUISoundEffectType.WARNING => Warning,
        EUISoundEffectType.ERROR => Error,
        _ => null,
    };

    protected override void OnAwake() => this.Listen();
}
