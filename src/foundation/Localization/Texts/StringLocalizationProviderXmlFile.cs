/*
 * Reads the assigned XML assets into string entries: ReadSources walks the files, and ProcessXml
 * parses one and passes its ungrouped and grouped strings to AddString with the file's prefix.
 */
using System.Xml;

namespace Velmo.Localization;

/// <summary>Provides the texts of localization files. A file that cannot be read is logged and adds nothing.</summary>
public sealed class StringLocalizationProviderXmlFile : AStringLocalizationProvider
{
    public TextAsset? LocalizationFile { get; set; }

    public IReadOnlyList<TextAsset?> LocalizationFiles { get; set; } = [];

    protected override void ReadSources()
    {
        // The single file is read before the list; when unset it is a null entry, which the check
        // below skips.
        foreach (var file in LocalizationFiles.Prepend(LocalizationFile))
        {
            if (file is not null)
                ProcessXml(file.Name, file.Text);
        }
    }

    private void ProcessXml(string tag, string xml)
    {
        // Catching here, per file, lets the files after a malformed one still load; other
        // exception types leave ReadSources.
        try
        {
            var file = LocalizedStringsXmlFileDataRoot.Read(xml);
            foreach (var entry in file.Strings)
                AddString(file.Prefix, groupId: null, entry.Id, entry.Values);
            foreach (var group in file.Groups)
                group.Strings.ForEach(entry => AddString(file.Prefix, group.Id, entry.Id, entry.Values));
        }
        catch (Exception exception) when (exception is XmlException or ArgumentException)
        {
            Log.Error("Error while processing localization record with tag=" + tag);
            Log.Exception(exception);
        }
    }
}
