/*
 * Holds one card and finds its pictures, templates and sounds. Things common to all languages come
 * from the card's main bundle, while spoken clips come from the bundle of the matching
 * Localization. The bundles are not part of the JSON and have to be assigned before the lookups
 * can find anything in them. Until then the lookups give null, which callers must expect.
 */
using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Flashcards;

/// <summary>
/// A word in several languages, with its pictures and sounds. Whatever is not set on the card itself is looked up by a fixed name
/// in its bundles, and may be absent.
/// </summary>
public sealed partial class Flashcard
{
    public required string Id { get; set; }

    [JsonIgnore]
    public Bundle? AssetBundle { get; set; }

    /// <summary>
    /// A value found in the bundle is not stored, so each read asks again, and a bundle assigned
    /// later is still noticed.
    /// </summary>
    [JsonIgnore]
    public Sprite? Icon { get => field ?? GetMainAssetBundleResource<Sprite>("Icon"); init; }

    /// <summary>
    /// The template of the animated picture is looked up under this same name, and only the
    /// requested type tells them apart.
    /// </summary>
    [JsonIgnore]
    public Sprite? Image { get => field ?? GetMainAssetBundleResource<Sprite>("Image"); init; }

    /// <summary>An animated picture, shown instead of <see cref="Image"/>.</summary>
    [JsonIgnore]
    public ITemplate? ImageObjectTemplate { get => field ?? GetMainAssetBundleResource<ITemplate>("Image"); init; }

    [JsonIgnore]
    public Sprite? Photo { get => field ?? GetMainAssetBundleResource<Sprite>("Photo"); init; }

    /// <summary>The thing's own sound where it is the same in every language; see <see cref="GetMainSoundEffect"/>.</summary>
    [JsonIgnore]
    public AudioClip? SoundEffect { get => field ?? GetMainAssetBundleResource<AudioClip>("SoundEffect"); init; }

    [JsonIgnore]
    public ITemplate? FlashcardViewTemplate { get => field ?? GetMainAssetBundleResource<ITemplate>("FlashcardView"); set; }

    /// <summary>
    /// Can be replaced after creation, and setting null goes back to the bundle's template.
    /// </summary>
    [JsonIgnore]
    public ITemplate? FlashcardMiniatureViewTemplate
    {
        get => field ?? GetMainAssetBundleResource<ITemplate>("FlashcardMiniatureView");
        set;
    }

    /// <summary>
    /// The three empty entries serve cards made in code. JSON has to bring its own list, which
    /// replaces them.
    /// </summary>
    [JsonRequired]
    public List<Localization> Localizations { get; init; } =
        [new() { Language = Language.English }, new() { Language = Language.Polish }, new() { Language = Language.Russian }];

    /// <summary>
    /// The first entry wins if a language is listed twice.
    /// </summary>
    public Localization? GetLocalization(Language language) => Localizations.Find(entry => entry.Language == language);

    public bool HasLocalization(Language language) => GetLocalization(language) is not null;

    /// <summary>
    /// Null means that the language is missing, while an entry whose text was never set gives an
    /// empty string.
    /// </summary>
    public string? GetTitle(Language language) => GetLocalization(language)?.Text;

    public string? GetSyllables(Language language) => GetLocalization(language)?.Syllables;

    public AudioClip? GetLocalizationAudioClip(Language language, string name)
    {
        // An entry whose bundle is not loaded gives null without a warning. Only a missing
        // language is logged.
        if (GetLocalization(language) is { } entry)
            return entry.AssetBundle?.Load<AudioClip>(name);

        Log.Warning($"Flashcard id={Id}; No localization for lng={language}");
        return null;
    }

    /// <summary>
    /// The language's own clip comes first, such as an animal's cry that is spoken differently, and
    /// the common one fills in. For a missing language the warning is logged, but the common sound
    /// is still returned.
    /// </summary>
    public AudioClip? GetMainSoundEffect(Language language) => GetLocalizationAudioClip(language, "SoundEffect") ?? SoundEffect;

    public AudioClip? GetPronunciationSound(Language language) => GetLocalizationAudioClip(language, "Pronunciation");

    public AudioClip? GetSyllablesSound(Language language) => GetLocalizationAudioClip(language, "Syllables");

    public AudioClip? GetSpellingSound(Language language) => GetLocalizationAudioClip(language, "Spelling");

    public int AudioDescriptionFilesCount(Language language) => GetLocalization(language)?.AudioDescriptionFiles.Count ?? 0;

    public bool HasAudioDescription(Language language) => AudioDescriptionFilesCount(language) > 0;

    /// <summary>
    /// A position outside the list gives null and does not throw: with two files, 0 and 1 name
    /// clips and 2 gives null. A missing language also ends here, before GetLocalizationAudioClip
    /// could log it.
    /// </summary>
    public AudioClip? GetAudioDescriptionSound(Language language, int pos) =>
        GetLocalization(language)?.AudioDescriptionFiles.ElementAtOrDefault(pos) is { } name
            ? GetLocalizationAudioClip(language, name)
            : null;

    /// <summary>
    /// The type is part of the request, so one name can serve for several kinds of resource.
    /// </summary>
    public T? GetMainAssetBundleResource<T>(string name)
        where T : class => AssetBundle?.Load<T>(name);
}
