namespace Velmo.Joyloft.ContentBuilder;

/// <summary>A language in which all content must exist.</summary>
/// <param name="Code">As in YAML fields and bundle paths: "pl".</param>
/// <param name="Name">As in the app's language enumeration: "Polish".</param>
public sealed record Language(string Code, string Name)
{
    public static Language English { get; } = new("en", "English");

    public static Language Polish { get; } = new("pl", "Polish");

    public static Language Russian { get; } = new("ru", "Russian");

    public static IReadOnlyList<Language> All { get; } = [English, Polish, Russian];

    public Velmo.Platform.Language AppLanguage => Enum.Parse<Velmo.Platform.Language>(Name);

    /// <summary>As in localization files and titles: "PL".</summary>
    public string UpperCode => Code.ToUpperInvariant();
}
