/*
 * Finds a text by asking the registry which provider knows the id, then asking that provider for
 * the requested language and, on a miss, for the default one. The shorter overloads fill in
 * languages from LocalizationSettings or turn Language values into codes, and they end in the one
 * private lookup. Callers get a string in every case: when nothing is found, the logged warning
 * takes the place of the text.
 */
using Velmo.Common;

namespace Velmo.Localization;

public interface IStringLocalization
{
    /// <summary>The text in the current text language.</summary>
    string Get(string id);

    string Get(string id, string? languageCode);

    string Get(string id, string? languageCode, string? defaultLanguageCode);
}

public interface IStringLocalzationProvider : ILocalizationProvider<string>;

/// <summary>Finds texts by their dotted ids. A gap is logged and answered with the warning itself, so that it shows.</summary>
public sealed class StringLocalization : EditorSingleton<StringLocalization>, IStringLocalization
{
    private readonly ProviderRegistry<IStringLocalzationProvider> providers = new();

    public List<string> StringIds => providers.Ids;

    public void AddLocalizationProvider(IStringLocalzationProvider provider) => providers.Add(provider);

    public void RemoveLocalizationProvider(IStringLocalzationProvider provider) => providers.Remove(provider);

    public string Get(string id) => Get(id, LocalizationSettings.StringLanguageCode);

    public string Get(string id, string? languageCode) => Get(id, languageCode, LocalizationSettings.DefaultStringLanguageCode);

    public string Get(string id, Language language) => Get(id, Languages.GetLanguageCode(language));

    public string Get(string id, Language language, Language defaultLanguage) =>
        Get(id, Languages.GetLanguageCode(language), Languages.GetLanguageCode(defaultLanguage));

    public string Get(string id, string? languageCode, string? defaultLanguageCode) =>
        providers.Find(id) is { } provider ? Get(id, languageCode, defaultLanguageCode, provider) : UnknowStringIdWarningMessage(id);

    private static string Get(string id, string? languageCode, string? defaultLanguageCode, IStringLocalzationProvider provider)
    {
        var text = provider.Get(id, languageCode);
        if (text is null)
        {
            // The miss is logged even when the default language then has the text. Text and code
            // change together, so later warnings name the language asked last: with PL requested
            // and EN as default, a text missing in both logs PL, then EN, and the EN warning is
            // returned.
            NoLocalizationForStringWarningMessage(id, languageCode);
            (text, languageCode) = (provider.Get(id, defaultLanguageCode), defaultLanguageCode);
        }

        // An empty text counts as found: it is logged, yet returned as it is, and an empty text in
        // the requested language does not lead to the default one.
        if (text is "")
            LocalizationStringIsEmptyWarning(id, languageCode);

        return text ?? NoLocalizationForStringWarningMessage(id, languageCode);
    }

    private static string UnknowStringIdWarningMessage(string id) => Warn($"Unknow string id={id}");

    private static string NoLocalizationForStringWarningMessage(string id, string? language) =>
        Warn($"No localization for string id={id}, language={language}");

    private static void LocalizationStringIsEmptyWarning(string id, string? language) =>
        Warn($"string is empty id={id}, language={language}");

    private static string Warn(string problem)
    {
        var warning = "String Localization Warning: " + problem;
        Log.Warning(warning);
        return warning;
    }
}
