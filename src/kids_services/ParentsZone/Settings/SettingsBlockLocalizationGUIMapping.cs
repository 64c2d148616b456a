using Velmo.Common;

namespace Velmo.Kids.ParentsZone;

/// <summary>The name and the flag of each language. A choice is known by its flag, so no two languages may share one.</summary>
public sealed class SettingsBlockLocalizationGUIMapping : Singleton<SettingsBlockLocalizationGUIMapping>
{
    public IReadOnlyList<Locale> Locales { get; init; } = [];

    public Locale? GetLocale(Language language) => Locales.FirstOrDefault(locale => locale.Language == language);

    public Locale? GetLocale(Sprite? image) => Locales.FirstOrDefault(locale => locale.Image == image);

    public sealed record Locale(Language Language, Sprite Image, string Name);
}
