using Velmo.Localization;
using LanguageCodes = Velmo.Common.Languages;

namespace Velmo.Kids.ParentsZone;

/// <summary>Fills the dropdown on its object with languages, by name and flag, and applies the one that is chosen.</summary>
public abstract class SettingsBlockLocalizationDropdown : Component
{
    /// <summary>In the order shown. Each needs a locale in the scene's <see cref="SettingsBlockLocalizationGUIMapping"/>.</summary>
    public abstract IReadOnlyList<Language> Languages { get; }

    public abstract Language CurrentLanguage { get; set; }

    public Dropdown Dropdown => Owner.Require<Dropdown>();

    private static SettingsBlockLocalizationGUIMapping Mapping => SettingsBlockLocalizationGUIMapping.Required;

    public void OnOptionSelected(int index)
    {
        if (Mapping.GetLocale(Dropdown.Options.ElementAtOrDefault(index)?.Picture) is { } locale)
            CurrentLanguage = locale.Language;
    }

    protected override void OnFirstFrame()
    {
        var languages = Languages.ToList();
        Dropdown.Options = [.. languages.Select(OptionFor)];
        Dropdown.Value = Math.Max(0, languages.LastIndexOf(CurrentLanguage));

        // Only now, so that showing the setting does not change it.
        Dropdown.Changed.Add(OnOptionSelected);
    }

    private static DropdownOption OptionFor(Language language) => Mapping.GetLocale(language) is { } locale
        ? new(locale.Name, locale.Image)
        : throw new InvalidOperationException($"{language} has no name and flag.");
}

/// <summary>Chooses the language of the texts.</summary>
public sealed class SettingsBlockStringLocalizationDropdown : SettingsBlockLocalizationDropdown
{
    public override IReadOnlyList<Language> Languages => LocalizationSettings.Required.SupportedStringLocales;

    public override Language CurrentLanguage
    {
        get => LanguageCodes.GetSystemLanguage(LocalizationSettings.StringLanguageCode, Language.English);
        set => LocalizationSettings.StringLanguageCode = LanguageCodes.GetLanguageCode(value) ?? LanguageCodes.DEFAULT_LANGUAGE_CODE;
    }
}

/// <summary>Chooses the language of the voice.</summary>
public sealed class SettingsBlockAudioLocalizationDropdown : SettingsBlockLocalizationDropdown
{
    public override IReadOnlyList<Language> Languages => LocalizationSettings.Required.SupportedAudioLocales;

    public override Language CurrentLanguage
    {
        get => LanguageCodes.GetSystemLanguage(LocalizationSettings.AudioLanguageCode, Language.English);
        set => LocalizationSettings.AudioLanguageCode = LanguageCodes.GetLanguageCode(value) ?? LanguageCodes.DEFAULT_LANGUAGE_CODE;
    }
}
