/*
 * Turns localization XML into records. The root's Read passes each String or Group child to that
 * record's own Read, and a group does the same for its strings. They share one forward-only
 * reader, so each must take what it needs before the reader moves on.
 */
using System.Xml;
using Velmo.Common;

namespace Velmo.Localization;

/// <summary>A localization file: an optional prefix, and strings that stand alone or in groups. Other elements are passed over.</summary>
internal sealed record LocalizedStringsXmlFileDataRoot(
    string Prefix,
    List<LocalizedStringsXmlFileDataString> Strings,
    List<LocalizedStringsXmlFileDataGroup> Groups)
{
    public static LocalizedStringsXmlFileDataRoot Read(string xml)
    {
        var file = new LocalizedStringsXmlFileDataRoot("", [], []);
        using var reader = XmlSerializationUtil.CreateReader(xml);
        reader.MoveToRoot("Localization");
        reader.ReadChildren(name =>
        {
            // The "with" copy shares both lists, so strings read before the prefix are kept; a
            // second Prefix replaces the first.
            if (name == "Prefix")
                file = file with { Prefix = reader.ReadElementContentAsString() };
            else if (name == "String")
                file.Strings.Add(LocalizedStringsXmlFileDataString.Read(reader));
            else if (name == "Group")
                file.Groups.Add(LocalizedStringsXmlFileDataGroup.Read(reader));
            else
                reader.Skip();
        });
        return file;
    }
}

internal sealed record LocalizedStringsXmlFileDataGroup(string? Id, List<LocalizedStringsXmlFileDataString> Strings)
{
    public static LocalizedStringsXmlFileDataGroup Read(XmlReader reader)
    {
        // Attributes are reachable only while the reader stands on the start tag, so the id is
        // taken before the children.
        var group = new LocalizedStringsXmlFileDataGroup(reader["id"], []);
        reader.ReadChildren(name =>
        {
            // A group inside a group is skipped with all its strings.
            if (name == "String")
                group.Strings.Add(LocalizedStringsXmlFileDataString.Read(reader));
            else
                reader.Skip();
        });
        return group;
    }
}

/// <param name="Values">By language code.</param>
internal sealed record LocalizedStringsXmlFileDataString(string Id, Dictionary<string, string?> Values)
{
    public static LocalizedStringsXmlFileDataString Read(XmlReader reader)
    {
        var entry = new LocalizedStringsXmlFileDataString(reader["id"] ?? "", []);
        // Add throws on a key already present, so a repeated language code does not overwrite the
        // earlier text.
        reader.ReadEntries(entry.Values.Add);
        return entry;
    }
}
