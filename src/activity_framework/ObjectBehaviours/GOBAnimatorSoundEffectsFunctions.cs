/*
 * Plays sounds from a fixed list, picked by id or by index. Both ways look the entry up first and
 * then meet in PlaySoundEffect. A failed lookup logs a warning and yields null, which plays
 * nothing.
 */
using Velmo.Audio;

namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>A list of sounds for the markers of an animator's clips to play.</summary>
public sealed class GOBAnimatorSoundEffectsFunctions : Component
{
    /// <summary>By default the one on the same object.</summary>
    public Animator Animator
    {
        // Looks the animator up when none is stored or the stored one is no longer alive, and
        // keeps the result.
        get => field = field.Alive() ?? Owner.Require<Animator>();
        set;
    }

    public IReadOnlyList<SoundEffect> SoundEffects { get; init; } = [];

    public void PlaySoundEffectByString(string id) => PlaySoundEffect(GetSoundEffect(id));

    public void PlaySoundEffectByIndex(int index) => PlaySoundEffect(GetSoundEffect(index));

    public void PlaySoundEffect(SoundEffect? soundEffect)
    {
        // An entry without a clip is skipped with no warning, as is any sound while there is no
        // player.
        if (soundEffect?.AudioClip is { } clip)
            SoundEffectsPlayer.Instance?.Play(clip);
    }

    /// <summary>
    /// When ids repeat, the first entry in the list wins.
    /// </summary>
    public SoundEffect? GetSoundEffect(string id) =>
        SoundEffects.FirstOrDefault(sound => sound.Id == id) ?? Miss($"Unknown sound with id={id}");

    /// <summary>
    /// A negative index counts as a miss, just like one past the end.
    /// </summary>
    public SoundEffect? GetSoundEffect(int index) => SoundEffects.ElementAtOrDefault(index) ?? Miss($"No sound with index={index}");

    private static SoundEffect? Miss(string warning)
    {
        Log.Warning(warning);
        return null;
    }

    public sealed record SoundEffect(string Id, AudioClip? AudioClip);
}
