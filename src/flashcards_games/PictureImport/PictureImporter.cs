/*
 * Import picks a routine by the source's kind. That routine waits for a library loader, checks the
 * outcome with Loaded, and appends one picture per record to the caller's list through Add. The
 * caller must run it to its end before the list is complete. Pictures are appended as they come,
 * so a failure part way through a card set leaves the earlier ones in the list.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Flashcards;

namespace Velmo.Joyloft.PictureImport;

/// <summary>
/// Gathers the pictures of one source through the loader scene's library loaders. A failure is thrown, and ends the routine.
/// </summary>
internal sealed class PictureImporter<TPicture>(PictureSource source, List<TPicture> pictures)
    where TPicture : GamePicture, new()
{
    /// <summary>A source of an unknown kind gives no pictures.</summary>
    public IEnumerable<Wait> Import(Language contentLanguage)
    {
        var language = source.Language == Language.Unknown ? contentLanguage : source.Language;
        // Import is no iterator itself, so the flashcards' language is read in the call, and one
        // language holds for the whole set. The loaders are looked up only once the returned
        // routine runs.
        return source.Kind switch
        {
            PictureSource.Kinds.FlashcardSet => ImportFlashcardSet(FlashcardDisplayConfigurationManager.Required.Language),
            PictureSource.Kinds.Alphabet => ImportAlphabet(language),
            PictureSource.Kinds.DataSet => ImportDataSet(language),
            _ => [],
        };
    }

    private IEnumerable<Wait> ImportFlashcardSet(Language language)
    {
        var loader = FlashcardLoader.Required;
        (Exception?, FlashcardSet?) setResult = default;
        yield return Wait.For(loader.LoadFlashcardSet(source.Id, (exception, set) => setResult = (exception, set)));

        foreach (var cardId in Loaded(setResult).FlashcardIds)
        {
            (Exception?, Flashcard?) cardResult = default;
            // Loads the cards one at a time, so the pictures keep the set's order.
            yield return Wait.For(loader.LoadFlashcard(cardId, [language], (exception, card) => cardResult = (exception, card)));

            var card = Loaded(cardResult);
            Add(card.Id, card.Icon, source.PlaysSoundEffects ? card.SoundEffect : card.GetPronunciationSound(language));
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> ImportAlphabet(Language language)
    {
        var result = new AlphabetLoader.Result();
        yield return Wait.For(AlphabetLoader.Required.Load(source.Id, result, [language]));

        var alphabet = Loaded((result.Exception, result.Alphabet));
        foreach (var letter in alphabet.Letters)
            Add(letter.Character, alphabet.GetLetterImage(letter), alphabet.GetLetterSound(letter, language));

        yield return Wait.Frame;
    }

    private IEnumerable<Wait> ImportDataSet(Language language)
    {
        (Exception?, DataSet?) result = default;
        yield return Wait.For(DataSetLoader.Required.Load(source.Id, [language], (exception, set) => result = (exception, set)));

        var dataSet = Loaded(result);
        foreach (var item in dataSet.Items)
            Add(item.Id, dataSet.GetSprite(item.Id, language), dataSet.GetAudioClip(item.Id, language));

        yield return Wait.Frame;
    }

    /// <summary>
    /// Prefixes the source's id, so that equal ids from different sources stay apart: "cow" from
    /// "farm" becomes "farm.cow". A null image is kept here; GamePicture.Showable drops such
    /// pictures.
    /// </summary>
    private void Add(string id, Sprite? image, AudioClip? sound) =>
        pictures.Add(new() { Id = $"{source.Id}.{id}", Image = image, Sound = sound });

    private T Loaded<T>((Exception? Exception, T? Record) result)
        where T : class
    {
        // Rethrows with the stack trace of the first throw, which a plain throw would overwrite.
        if (result.Exception is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(result.Exception);

        // Reached with a null record also when the callback was never called, as the result then
        // still has its default value.
        return result.Record ?? throw new InvalidOperationException($"Loading {source.Id} gave no {typeof(T).Name}.");
    }
}
