/*
 * Builds the bundle paths of cards and card sets from their ids. A card has a folder of its own,
 * with one main bundle and one per language beside it. Ids are lowered without regard to the
 * device's culture, so a path comes out the same everywhere.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>Says which languages the cards come in, and where their bundles lie. The paths are the same for every run.</summary>
public sealed class ActivityConfigurationFlashcards : Singleton<ActivityConfigurationFlashcards>
{
    public List<Language> SupportedLocalizations { get; set; } = [Language.English, Language.Polish, Language.Russian];

    /// <summary>
    /// Joined to the id without a separator, so both roots must end in a slash.
    /// </summary>
    public string FlashcardsAssetBundlesRoot { get; set; } = "flashcards/cards/";

    public string FlashcardSetsAssetBundleRoots { get; set; } = "flashcards/sets/";

    /// <summary>
    /// The id "Animals" gives "flashcards/sets/animals".
    /// </summary>
    public string GetFlashcardSetAssetBundlePath(string id, ActivityRunConfigurationFlashcards? config = null) =>
        FlashcardSetsAssetBundleRoots + id.ToLowerInvariant();

    public string GetFlashcardAssetBundlesRootPath(string id, ActivityRunConfigurationFlashcards? config = null) =>
        $"{FlashcardsAssetBundlesRoot}{id.ToLowerInvariant()}/";

    /// <summary>
    /// The id "Cat" gives "flashcards/cards/cat/flashcard".
    /// </summary>
    public string GetFlashcardMainAssetBundlePath(string id, ActivityRunConfigurationFlashcards? config = null) =>
        GetFlashcardAssetBundlesRootPath(id, config) + "flashcard";

    public string GetFlashcardLocalizationAssetBundlePath(
        string id, Language language, ActivityRunConfigurationFlashcards? config = null) =>
        GetFlashcardAssetBundlesRootPath(id, config) + Languages.GetLanguageCode(language)?.ToLowerInvariant();
}
