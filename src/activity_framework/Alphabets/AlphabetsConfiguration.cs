/*
 * Turns a language into an alphabet id and an id into a bundle path, which AlphabetLoader then
 * opens. It only joins strings and does not check AvailableAlphabets on the way.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>Says which languages have an alphabet, and where the bundles lie.</summary>
public sealed class AlphabetsConfiguration : Singleton<AlphabetsConfiguration>
{
    public List<Language> AvailableAlphabets { get; init; } = [Language.English];

    /// <summary>
    /// Ids are appended with no separator, so a new root needs its own final slash.
    /// </summary>
    public string AlphabetAssetBundleRoot { get; set; } = "education/alphabets/";

    public bool IsAlphabetAvailable(Language language) => AvailableAlphabets.Contains(language);

    public string GetAlphabetId(Language language) => Code(language);

    public string GetAlphabetAssetBundlePath(Language language) => GetAlphabetAssetBundlePath(GetAlphabetId(language));

    public string GetAlphabetAssetBundlePath(Language language, Language localization) =>
        GetAlphabetAssetBundlePath(GetAlphabetId(language), localization);

    public string GetAlphabetAssetBundlePath(string id) => AlphabetAssetBundleRoot + id.ToLowerInvariant();

    public string GetAlphabetAssetBundlePath(string id, Language localization) => $"{GetAlphabetAssetBundlePath(id)}_{Code(localization)}";

    /// <summary>
    /// A language without a code gives "", which leaves the bare root as its alphabet's path.
    /// </summary>
    private static string Code(Language language) => Languages.GetLanguageCode(language)?.ToLowerInvariant() ?? "";
}
