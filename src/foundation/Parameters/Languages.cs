/*
 * Translates between Language values and code strings with linear searches of one table, so both
 * directions follow the same entries. Searching stops at the first match, which makes the table's
 * order part of the behaviour. A language outside the table gives null, or an exception through
 * RequireCode, while an unmatched code gives the caller's default.
 */
namespace Velmo.Common;

/// <summary>The two-letter upper-case codes by which languages are stored and exchanged.</summary>
public static class Languages
{
    /// <summary>
    /// Must name the same language as DEFAULT_LANGUAGE_CODE; the two are set separately.
    /// </summary>
    public const Language DEFAULT_LANGUAGE = Language.English;
    public const string DEFAULT_LANGUAGE_CODE = ENGLISH;

    public const string ENGLISH = "EN";
    public const string RUSSIAN = "RU";
    public const string POLISH = "PL";
    public const string GERMAN = "DE";
    public const string FRENCH = "FR";
    public const string SPANISH = "ES";
    public const string PORTUGUESE = "PT";

    /// <summary>
    /// Several languages may share a code, but the way back yields the topmost: ChineseSimplified
    /// becomes ZH, and ZH becomes Chinese. Moving Chinese below its variants would change what
    /// stored ZH values read as.
    /// </summary>
    private static readonly Entry[] Table =
    [
        new(Language.English, ENGLISH),
        new(Language.Russian, RUSSIAN),
        new(Language.Polish, POLISH),
        new(Language.Afrikaans, "AF"),
        new(Language.Arabic, "AM"), // Not "AR": stored preferences and the web service know it by this code.
        new(Language.Basque, "EU"),
        new(Language.Belarusian, "BE"),
        new(Language.Bulgarian, "BG"),
        new(Language.Catalan, "CA"),
        new(Language.Chinese, "ZH"),
        new(Language.ChineseSimplified, "ZH"),
        new(Language.ChineseTraditional, "ZH"),
        new(Language.Czech, "CS"),
        new(Language.Danish, "DA"),
        new(Language.Dutch, "NL"),
        new(Language.Estonian, "ET"),
        new(Language.Faroese, "FO"),
        new(Language.Finnish, "FI"),
        new(Language.French, FRENCH),
        new(Language.German, GERMAN),
        new(Language.Greek, "EL"),
        new(Language.Hebrew, "HE"),
        new(Language.Hungarian, "HU"),
        new(Language.Icelandic, "IS"),
        new(Language.Indonesian, "ID"),
        new(Language.Italian, "IT"),
        new(Language.Japanese, "JA"),
        new(Language.Korean, "KO"),
        new(Language.Latvian, "LV"),
        new(Language.Lithuanian, "LT"),
        new(Language.Norwegian, "NO"),
        new(Language.Portuguese, PORTUGUESE),
        new(Language.Romanian, "RO"),
        new(Language.SerboCroatian, "SH"),
        new(Language.Slovak, "SK"),
        new(Language.Slovenian, "SL"),
        new(Language.Spanish, SPANISH),
        new(Language.Swedish, "SV"),
        new(Language.Thai, "TH"),
        new(Language.Turkish, "TR"),
        new(Language.Ukrainian, "UK"),
        new(Language.Vietnamese, "VI"),
        new(Language.Unknown, "UN"),
    ];

    /// <summary>The code of the device's language.</summary>
    public static string? GetLanguageCode() => GetLanguageCode(Device.Language);

    /// <summary>
    /// Language.Unknown has its own entry and so gives UN; null is left for values with no entry.
    /// </summary>
    public static string? GetLanguageCode(Language language)
    {
        foreach (var entry in Table)
        {
            if (entry.Language == language)
                return entry.Code;
        }

        return null;
    }

    /// <summary>Case matters. A code that several languages share gives the first of them.</summary>
    public static Language GetSystemLanguage(string? languageCode, Language defaultValue)
    {
        foreach (var entry in Table)
        {
            // An exact comparison: EN gives English, while en falls through to defaultValue. So
            // does null, since no entry has a null code.
            if (entry.Code == languageCode)
                return entry.Language;
        }

        return defaultValue;
    }

    /// <summary>For data that cannot be stored without a code.</summary>
    internal static string RequireCode(Language language) =>
        GetLanguageCode(language) ?? throw new ArgumentException($"The language {language} has no code.", nameof(language));

    private readonly record struct Entry(Language Language, string Code);
}
