/*
 * Holds what activity and group records share, and chooses the title to show from its
 * translations.
 */
using System.Text.Json.Serialization;
using Velmo.Common;
using Velmo.Localization;

namespace Velmo.Joyloft.Common;

/// <summary>The heading of a catalogue record.</summary>
public abstract class ACatalogueEntry : ICatalogueEntry
{
    public string Id { get; set; } = "";

    public EActivityType ActivityType { get; set; }

    public LocalizedParameter TitleLocalization { get; set; } = [];

    public Sprite? Icon { get; set; }

    public StringParameters Parameters { get; init; } = [];

    /// <summary>
    /// An empty title falls through to the system language just as a missing one does, and that
    /// second lookup may still yield null.
    /// </summary>
    [JsonIgnore]
    public string? Title => GetTitle(LocalizationSettings.StringLanguage) is { Length: > 0 } title
        ? title
        : GetTitle(Languages.GetSystemLanguage(LocalizationSettings.DefaultStringLanguageCode, Languages.DEFAULT_LANGUAGE));

    public string? GetTitle(Language language) => TitleLocalization.Get(language, null);
}
