using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Velmo.Common;

/// <summary>Named texts of a record. In XML each is an element with that name.</summary>
public class StringParameters : GenericSerializableParameters<string, string>, IXmlSerializable
{
    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader) => reader.ReadEntries(Add);

    public void WriteXml(XmlWriter writer) => writer.WriteEntries(this);
}

/// <summary>Named texts that exist in XML only.</summary>
public sealed class XmlParameters : Dictionary<string, string>, IXmlSerializable
{
    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader) => reader.ReadEntries(Add);

    public void WriteXml(XmlWriter writer) => writer.WriteEntries(this);
}
