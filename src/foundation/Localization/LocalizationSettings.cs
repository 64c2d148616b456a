using Velmo.Common;

namespace Velmo.Localization;

/// <summary>The current or the fallback text language was set.</summary>
public sealed class StringLocalizationSettingsUpdateEventMessage : EventBase;

/// <summary>The current or the fallback voice language was set.</summary>
public sealed class AudioLocalizationSettingsUpdateEventMessage : EventBase;

/// <summary>Asks every text localizer to look its text up again.</summary>
public sealed class StringLocalizationUpdateStringsEventMessage : EventBase;

/// <summary>
/// The languages of texts and voice, each with its fallback. A code is read from the preferences when it is first asked for,
/// and stored whenever it is set. The language values follow their codes, and an unknown code counts as English.
/// </summary>
public sealed class LocalizationSettings : EditorSingleton<LocalizationSettings>
{
    public const string PPK__STRING_LOCALIZATION__LANGUAGE = "settings.localization.strings.language";
    public const string PPK__STRING_LOCALIZATION__DEFAULT_LANGUAGE = "settings.localization.string.defaultLanguage";
    public const string PPK__AUDIO_LOCALIZATION__LANGUAGE = "settings.localization.audio.language";
    public const string PPK__AUDIO_LOCALIZATION__DEFAULT_LANGUAGE = "settings.localization.audio.defaultLanguage";
    public const string DEFAULT_LANGUAGE = "EN";

    private static readonly RunScoped<Language> CurrentStringLanguage = new(() => Language.Unknown);
    private static readonly RunScoped<Language> FallbackStringLanguage = new(() => default);
    private static readonly RunScoped<Language> CurrentAudioLanguage = new(() => default);

    private string? stringLanguageCode;
    private string? defaultStringLanguageCode;
    private string? audioLanguageCode;
    private string? defaultAudioLanguageCode;

    public static string StringLanguageCode
    {
        get => Required.stringLanguageCode
            ?? (StringLanguageCode = Stored(PPK__STRING_LOCALIZATION__LANGUAGE, Required.SupportedStringLocales));
        set => Required.SetStringLanguageCode(value);
    }

    public static string DefaultStringLanguageCode
    {
        get => Required.defaultStringLanguageCode
            ?? (DefaultStringLanguageCode = Stored(PPK__STRING_LOCALIZATION__DEFAULT_LANGUAGE, []));
        set => Required.SetDefaultStringLanguageCode(value);
    }

    public static string AudioLanguageCode
    {
        get => Required.audioLanguageCode
            ?? (AudioLanguageCode = Stored(PPK__AUDIO_LOCALIZATION__LANGUAGE, Required.SupportedAudioLocales));
        set => Required.SetAudioLanguageCode(value);
    }

    public static string DefaultAudioLanguageCode
    {
        get => Required.defaultAudioLanguageCode
            ?? (DefaultAudioLanguageCode = Stored(PPK__AUDIO_LOCALIZATION__DEFAULT_LANGUAGE, []));
        set => Required.SetDefaultAudioLanguageCode(value);
    }

    public static Language StringLanguage
    {
        get
        {
            // Reading the code is what sets the language.
            if (CurrentStringLanguage.Value == Language.Unknown)
                Log.Info(StringLanguageCode);

            return CurrentStringLanguage.Value;
        }
        set => CurrentStringLanguage.Value = value;
    }

    /// <summary>Means nothing until <see cref="DefaultStringLanguageCode"/> has been read or set.</summary>
    public static Language DefaultStringLanguage
    {
        get => FallbackStringLanguage.Value;
        set => FallbackStringLanguage.Value = value;
    }

    /// <summary>Means nothing until <see cref="AudioLanguageCode"/> has been read or set.</summary>
    public static Language AudioLanguage
    {
        get => CurrentAudioLanguage.Value;
        set => CurrentAudioLanguage.Value = value;
    }

    /// <summary>Means nothing until <see cref="DefaultAudioLanguageCode"/> has been read or set.</summary>
    public Language DefaultAudioLanguage { get; set; }

    public IReadOnlyList<Language> SupportedStringLocales { get; init; } = [];

    public IReadOnlyList<Language> SupportedAudioLocales { get; init; } = [];

    /// <summary>The code of the device's language if it is among those given, else that of English.</summary>
    public string GetDefaultSupportedLanguage(IReadOnlyList<Language> supportedLanguages) =>
        (supportedLanguages.Contains(Device.Language) ? Languages.GetLanguageCode() : null) ?? DEFAULT_LANGUAGE;

    public void SetStringLanguageCode(string code)
    {
        StringLanguage = Store(PPK__STRING_LOCALIZATION__LANGUAGE, code);
        HoldTextCode(ref stringLanguageCode, code);
    }

    public void SetDefaultStringLanguageCode(string code)
    {
        DefaultStringLanguage = Store(PPK__STRING_LOCALIZATION__DEFAULT_LANGUAGE, code);
        HoldTextCode(ref defaultStringLanguageCode, code);
    }

    public void SetAudioLanguageCode(string code)
    {
        (audioLanguageCode, AudioLanguage) = (code, Store(PPK__AUDIO_LOCALIZATION__LANGUAGE, code));
        OnAudioLanguageChange();
    }

    public void SetDefaultAudioLanguageCode(string code)
    {
        (defaultAudioLanguageCode, DefaultAudioLanguage) = (code, Store(PPK__AUDIO_LOCALIZATION__DEFAULT_LANGUAGE, code));
        OnAudioLanguageChange();
    }

    private static string Stored(string key, IReadOnlyList<Language> supportedLanguages) =>
        Preferences.GetString(key, Required.GetDefaultSupportedLanguage(supportedLanguages));

    private static Language Store(string key, string code)
    {
        Preferences.SetString(key, code);
        Preferences.Save();
        return Languages.GetSystemLanguage(code, Language.English);
    }

    /// <summary>The first code raises nothing: it is taken inside a localizer's look-up, which must not be entered again.</summary>
    private static void HoldTextCode(ref string? held, string code)
    {
        var isChange = held is not null;
        held = code;
        if (isChange)
            OnStringLanguageChange();
    }

    private static void OnStringLanguageChange() => EventsManager.RaiseEvent(new StringLocalizationSettingsUpdateEventMessage());

    private static void OnAudioLanguageChange() => EventsManager.RaiseEvent(new AudioLocalizationSettingsUpdateEventMessage());
}
