using Velmo.Common;

namespace Velmo.Localization;

/// <summary>One text in several languages, by language code.</summary>
public sealed class LocalizedStringParameters : StringParameters
{
    /// <summary>The text in the current text language, else in the fallback language.</summary>
    public string? LocalizedValue => In(LocalizationSettings.StringLanguageCode) ?? In(LocalizationSettings.DefaultStringLanguageCode);

    private string? In(string languageCode)
    {
        if (!TryGetValue(languageCode, out var text))
            Log.Warning("Warning, no localization for " + languageCode);

        return text;
    }
}
