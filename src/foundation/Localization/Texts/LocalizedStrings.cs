namespace Velmo.Localization;

/// <summary>A table of texts, with a column for each language.</summary>
public sealed class LocalizedStrings
{
    public List<Language> Languages { get; set; } = [];

    public List<LocalizedString> Strings { get; set; } = [];

    public sealed class LocalizedString
    {
        public string StringId { get; set; } = "";

        /// <summary>A note for translators.</summary>
        public string Description { get; set; } = "";

        /// <summary>In the order of <see cref="Languages"/>.</summary>
        public List<string> Values { get; set; } = [];
    }
}
