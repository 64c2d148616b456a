using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>
/// Loads sets and cards inside the caller's routine, and calls back exactly once, whatever fails.
/// Its scene also needs an <see cref="ActivityConfigurationFlashcards"/>.
/// </summary>
public sealed class FlashcardLoader : Singleton<FlashcardLoader>
{
    public delegate void LoadFlashcardSetCallback(Exception? exception, FlashcardSet? flashcardSet);

    /// <summary>When only a language's bundle failed, the card comes along with the exception, as far as it was loaded.</summary>
    public delegate void LoadFlashcardCallback(Exception? exception, Flashcard? flashcard);

    private static ActivityConfigurationFlashcards Paths => ActivityConfigurationFlashcards.Required;

    public IEnumerable<Wait> LoadFlashcardSet(
        string id, LoadFlashcardSetCallback callback, ActivityRunConfigurationFlashcards? config = null)
    {
        var load = new RecordLoad<FlashcardSet>();
        yield return Wait.For(load.Read(Paths.GetFlashcardSetAssetBundlePath(id, config)));

        load.Record?.AssetBundle = load.Bundle;
        callback(load.Exception, load.Record);
    }

    public IEnumerable<Wait> LoadFlashcard(
        string flashcardId,
        IEnumerable<Language> locLanguages,
        LoadFlashcardCallback callback,
        ActivityRunConfigurationFlashcards? config = null)
    {
        var load = new RecordLoad<Flashcard>();
        yield return Wait.For(load.Read(Paths.GetFlashcardMainAssetBundlePath(flashcardId, config)));

        if (load.Record is { } card)
        {
            card.AssetBundle = load.Bundle;
            foreach (var language in locLanguages.TakeWhile(_ => load.Exception is null))
            {
                var path = Paths.GetFlashcardLocalizationAssetBundlePath(flashcardId, language, config);
                if (card.GetLocalization(language) is not { } entry)
                    Log.Warning($"Flashcard id={card.Id} no localization for lng={language}");
                else if (entry.IsAssetBundleAvailable)
                    yield return Wait.For(load.Open(path, bundle => entry.AssetBundle = bundle));
            }
        }

        callback(load.Exception, load.Record);
    }
}
