/*
 * Turns in-memory records into AddString calls: ReadSources walks Objects, and ProcessObject
 * passes each entry's values through Row together with the languages of its record.
 */
namespace Velmo.Localization;

/// <summary>Provides the texts of <see cref="LocalizedStrings"/> records.</summary>
public sealed class StringLocalizationProvider : AStringLocalizationProvider
{
    public IReadOnlyList<LocalizedStrings?> Objects { get; set; } = [];

    protected override void ReadSources()
    {
        foreach (var record in Objects)
        {
            // A null record, or one without languages, is passed over silently.
            if (record is { Languages.Count: > 0 })
                ProcessObject(record);
        }
    }

    private void ProcessObject(LocalizedStrings record)
    {
        foreach (var entry in record.Strings)
            AddString(prefix: null, groupId: null, entry.StringId, Row(entry.StringId, record.Languages, entry.Values));
    }
}
