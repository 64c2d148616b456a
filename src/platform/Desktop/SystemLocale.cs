/*
 * Reads the user's locale as text and maps it to a Language. ReadLanguage tries the environment
 * variables first, except on Windows, and asks SDL only if none is set; both routes end in
 * LanguageOf, which looks at the language code and, for Chinese alone, at the part after it.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Velmo.Platform;

/// <summary>Finds the language that the user has chosen for the system.</summary>
internal static unsafe class SystemLocale
{
    /// <summary>
    /// In order of precedence, as POSIX has it: LC_ALL overrides the others and LANG is the
    /// fallback.
    /// </summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static Language ReadLanguage()
    {
        foreach (var variable in OperatingSystem.IsWindows() ? [] : Variables)
        {
            // The first variable that isn't empty decides, even if its language isn't known: "C"
            // gives Unknown, and SDL is not asked.
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } locale)
                return LanguageOf(locale);
        }

        // The app runs without culture data, so the runtime does not know the choice on Windows and macOS.
        var preferred = SDL_GetPreferredLocales(null);
        if (preferred is null)
            return Language.Unknown;

        // Only the first, most preferred locale counts. A missing country leaves "pl_", which
        // still reads as Polish, and an empty list gives "", which ends as Unknown. The strings
        // are copied here because SDL_free releases them together with the list.
        var name = preferred[0] is null ? "" : $"{Text(preferred[0]->language)}_{Text(preferred[0]->country)}";
        SDL_free(preferred);
        return LanguageOf(name);

        static string? Text(byte* utf8) => Marshal.PtrToStringUTF8((nint)utf8);
    }

    /// <summary>Takes both "pl_PL.UTF-8" and "pl-PL".</summary>
    public static Language LanguageOf(string locale)
    {
        // "zh_TW.UTF-8" becomes "zh", "tw", "utf", "8". Lowering by invariant rules keeps the
        // codes the same under any culture.
        var parts = locale.ToLowerInvariant().Split('_', '-', '.', '@');
        // The guarded "zh" arms must stay above the plain one, which takes Chinese without a known
        // script or region in second place.
        return parts[0] switch
        {
            "af" => Language.Afrikaans,
            "ar" => Language.Arabic,
            "eu" => Language.Basque,
            "be" => Language.Belarusian,
            "bg" => Language.Bulgarian,
            "ca" => Language.Catalan,
            "zh" when parts is [_, "hans" or "cn" or "sg", ..] => Language.ChineseSimplified,
            "zh" when parts is [_, "hant" or "tw" or "hk" or "mo", ..] => Language.ChineseTraditional,
            "zh" => Language.Chinese,
            "cs" => Language.Czech,
            "da" => Language.Danish,
            "nl" => Language.Dutch,
            "en" => Language.English,
            "et" => Language.Estonian,
            "fo" => Language.Faroese,
            "fi" => Language.Finnish,
            "fr" => Language.French,
            "de" => Language.German,
            "el" => Language.Greek,
            "he" => Language.Hebrew,
            "hu" => Language.Hungarian,
            "is" => Language.Icelandic,
            "id" => Language.Indonesian,
            "it" => Language.Italian,
            "ja" => Language.Japanese,
            "ko" => Language.Korean,
            "lv" => Language.Latvian,
            "lt" => Language.Lithuanian,
            "no" or "nb" or "nn" => Language.Norwegian,
            "pl" => Language.Polish,
            "pt" => Language.Portuguese,
            "ro" => Language.Romanian,
            "ru" => Language.Russian,
            "sh" or "sr" or "hr" or "bs" => Language.SerboCroatian,
            "sk" => Language.Slovak,
            "sl" => Language.Slovenian,
            "es" => Language.Spanish,
            "sv" => Language.Swedish,
            "th" => Language.Thai,
            "tr" => Language.Turkish,
            "uk" => Language.Ukrainian,
            "vi" => Language.Vietnamese,
            _ => Language.Unknown,
        };
    }
}
