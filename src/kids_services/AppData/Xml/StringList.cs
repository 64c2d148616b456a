using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>Texts that stand in XML as one, with commas between them.</summary>
[XmlRoot("Tags")]
public sealed class StringList : List<string>, IXmlSerializable
{
    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader)
    {
        if (reader.ReadElementContentAsString() is { Length: > 0 } text)
            AddRange(text.Split(',', StringSplitOptions.TrimEntries));
    }

    public void WriteXml(XmlWriter writer) => writer.WriteString(string.Join(',', this));
}
