using Velmo.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>Holds the one source on which every card of the scene speaks.</summary>
public sealed class FlashcardsAudioSource(SoundSource? audioSource = null) : Singleton<FlashcardsAudioSource>
{
    private SoundSource? audioSource = audioSource;

    /// <summary>The source that was given, or else the one on the instance's own object.</summary>
    public static SoundSource AudioSource => Required.audioSource ??= Required.Owner.Require<SoundSource>();
}
