using Velmo.Audio;

namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Plays one sound when asked. The sound outlives the object.</summary>
public sealed class GOBSoundEffect : Component
{
    public AudioClip? SoundEffect { get; set; }

    public void Play() => SoundEffectsPlayer.Instance?.Play(SoundEffect);
}
