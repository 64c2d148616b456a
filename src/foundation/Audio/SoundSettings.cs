/*
 * Holds the master, effects and music volumes for the audio code, backed by the preferences. The
 * static properties work on fields of the single instance through Get and Set, which share the
 * caching, clamping and storing. Every set raises AudioSettingsUpdateEvent, on which players and
 * sources recompute their own volume. The combined values are what players use as the final stored
 * factor.
 */
using Velmo.Common;

namespace Velmo.Audio;

/// <summary>A volume was set, though perhaps to what it was.</summary>
public sealed class AudioSettingsUpdateEvent : EventBase;

/// <summary>Keeps the audio components under it across scene changes.</summary>
public sealed class AudioPersistentRoot : PersistentSingleton<AudioPersistentRoot>;

/// <summary>The three volumes, from 0 to 1. Each is read from the preferences when first asked for, and stored when set.</summary>
public sealed class SoundSettings : EditorSingleton<SoundSettings>
{
    public const string SETTING_PP_KEY_MASTER_VOLUME = "settings.audio.volume.master";
    public const string SETTING_PP_KEY_SOUND_EFFECTS_VOLUME = "settings.audio.volume.audio";
    public const string SETTING_PP_KEY_MUSIC_VOLUME = "settings.audio.volume.music";
    public const float DEFAULT_VOLUME = 1;
    public const float MIN_VOLUME = 0;
    public const float MAX_VOLUME = 1;
    /// <summary>
    /// Marks a volume not read yet. It must stay below MIN_VOLUME, so that no clamped volume can be
    /// taken for it.
    /// </summary>
    public const float UNINITIALIZED_VOLUME_VALUE = -1;

    private float masterVolume = UNINITIALIZED_VOLUME_VALUE;
    private float soundEffectsVolume = UNINITIALIZED_VOLUME_VALUE;
    private float musicVolume = UNINITIALIZED_VOLUME_VALUE;

    public static float MasterVolume
    {
        get => Get(ref Required.masterVolume, SETTING_PP_KEY_MASTER_VOLUME);
        set => Set(out Required.masterVolume, SETTING_PP_KEY_MASTER_VOLUME, value);
    }

    public static float SoundEffectsVolume
    {
        get => Get(ref Required.soundEffectsVolume, SETTING_PP_KEY_SOUND_EFFECTS_VOLUME);
        set => Set(out Required.soundEffectsVolume, SETTING_PP_KEY_SOUND_EFFECTS_VOLUME, value);
    }

    public static float MusicVolume
    {
        get => Get(ref Required.musicVolume, SETTING_PP_KEY_MUSIC_VOLUME);
        set => Set(out Required.musicVolume, SETTING_PP_KEY_MUSIC_VOLUME, value);
    }

    /// <summary>
    /// A product, so a master of 0.5 and effects of 0.4 give 0.2, and either at 0 silences the
    /// effects.
    /// </summary>
    public static float CombinedSoundEffectsVolume => MasterVolume * SoundEffectsVolume;

    public static float CombinedMusicVolume => MasterVolume * MusicVolume;

    public static void SendUpdateEvent() => EventsManager.RaiseEvent(new AudioSettingsUpdateEvent());

    /// <summary>
    /// Writes the value read back into the field by reference, so later reads skip the preferences.
    /// What is read is not clamped.
    /// </summary>
    private static float Get(ref float held, string key) => held < MIN_VOLUME ? held = Preferences.GetFloat(key, DEFAULT_VOLUME) : held;

    private static void Set(out float held, string key, float volume)
    {
        // The clamped value is both held and stored, so 1.4 is kept as 1. The event comes last
        // because its listeners read the volumes back at once.
        held = Math.Clamp(volume, MIN_VOLUME, MAX_VOLUME);
        Preferences.SetFloat(key, held);
        Preferences.Save();
        SendUpdateEvent();
    }
}
