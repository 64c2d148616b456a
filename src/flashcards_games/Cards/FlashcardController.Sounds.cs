/*
 * Plays a card's clips one after another on the shared source. The public Play methods choose
 * clips for the card's Language and pass them to PlaySoundEffects, which stops what is playing and
 * starts a routine for the new list. PlayMainEffect and PlayGrammarSounds are also what the card's
 * autoplay and picture taps run, and hiding the card ends in StopPlayingSounds.
 */
namespace Velmo.Joyloft.Flashcards;

// All cards share one source, so every new sequence cuts the one before it. Missing clips are skipped without a pause.
public sealed partial class FlashcardController
{
    private Routine? playSoundEffectsRoutine;

    private AudioClip? FirstLetterSound => Word.Length > 0 ? LetterSound(Word[0]) : null;

    public override void PlayMainEffect()
    {
        // Raised apart from the sound's own event, because FlashcardImageObjectAnimator moves the
        // picture on this one. PlayMainSoundEffect called alone gives the sound without the
        // movement.
        OnPlayMainEffect.Raise(this);
        PlayMainSoundEffect();
    }

    public override void PlayMainSoundEffect()
    {
        OnPlayMainSoundEffect.Raise(this);
        PlaySoundEffects([Flashcard.GetMainSoundEffect(Language)]);
    }

    public override void PlayGrammarSounds()
    {
        // The spread runs GrammarSounds to its end, so the whole list is fixed before the current
        // sound is cut.
        OnPlayGrammarSounds.Raise(this);
        PlaySoundEffects([.. GrammarSounds(DisplayConfiguration)]);
    }

    public override void PlayFirstLetterSound() => PlaySoundEffects([FirstLetterSound]);

    public override void PlayPronunciationSound() => PlaySoundEffects([Flashcard.GetPronunciationSound(Language)]);

    public override void PlaySpellingSound() => PlaySoundEffects([Flashcard.GetSpellingSound(Language)]);

    public override void PlaySyllablesSound() => PlaySoundEffects([Flashcard.GetSyllablesSound(Language)]);

    public void PlaySoundEffects(IReadOnlyList<AudioClip?> clips)
    {
        StopPlayingSounds();
        playSoundEffectsRoutine = StartRoutine(PlaySoundEffectsRoutine(clips));
    }

    public void StopPlayingSounds()
    {
        // The routine goes first: with only the source stopped, it would see IsPlaying turn false
        // and start its next clip.
        playSoundEffectsRoutine?.Stop();
        playSoundEffectsRoutine = null;
        FlashcardsAudioSource.AudioSource.Stop();
    }

    private static IEnumerable<Wait> PlaySoundEffectsRoutine(IReadOnlyList<AudioClip?> clips)
    {
        var source = FlashcardsAudioSource.AudioSource;
        foreach (var clip in clips.OfType<AudioClip>())
        {
            source.Play(clip);
            // Looks once a frame, so the next clip starts on the first frame after this one has
            // ended.
            while (source.IsPlaying)
                yield return Wait.Frame;
        }
    }

    private IEnumerable<AudioClip?> GrammarSounds(FlashcardDisplayConfiguration options)
    {
        if (options.PlayFirstLetterSound)
            yield return FirstLetterSound;
        if (options.PlayPronunciationSound)
            yield return Flashcard.GetPronunciationSound(Language);
        if (options.PlaySyllablesSound)
            yield return Flashcard.GetSyllablesSound(Language);
        if (!options.PlaySpellingSound)
            yield break;

        // A recorded spelling is preferred. Without one the word is spelled letter by letter, so
        // "cat" gives the sounds of c, a and t, and an empty word gives none.
        foreach (var clip in Flashcard.GetSpellingSound(Language) is { } spelling ? [spelling] : Word.Select(LetterSound))
            yield return clip;
    }

    /// <summary>Asked without a language, an alphabet gives its own name for the letter.</summary>
    private AudioClip? LetterSound(char letter) => FlashcardsController?.CurrentAlphabet?.GetLetterSound(letter, Language.Unknown);
}
