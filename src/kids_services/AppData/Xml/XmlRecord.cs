using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Schema;
using System.Xml.Serialization;
using Velmo.Common;

namespace Velmo.Kids.Crossfold;

/// <summary>
/// A record that lists its XML members once, for reading and writing alike. The app data are read as the home screen comes up,
/// where the serializer's first use would be felt, so <see cref="Parse"/> and <see cref="ToXml"/> do without it.
/// </summary>
public abstract class XmlRecord : IXmlSerializable
{
    private const int DeepestNesting = 32;

    /// <summary>Throws on malformed XML, a DTD, absurd nesting, another root element or a value of the wrong kind.</summary>
    public static T Parse<T>(string xml)
        where T : XmlRecord, new()
    {
        CheckNesting(xml);
        using var reader = XmlSerializationUtil.CreateReader(xml);
        var record = new T();
        reader.MoveToRoot(record.RootName());
        record.ReadXml(reader);
        return record;
    }

    public string ToXml() => ToElement().ToString(SaveOptions.DisableFormatting);

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader) => Map(new XmlForm((XElement)XNode.ReadFrom(reader), isReading: true));

    public void WriteXml(XmlWriter writer)
    {
        var element = ToElement();
        foreach (var attribute in element.Attributes())
            writer.WriteAttributeString(attribute.Name.LocalName, attribute.Value);
        foreach (var node in element.Nodes())
            node.WriteTo(writer);
    }

    /// <summary>Passes each member through the form, in the order in which they are written.</summary>
    internal abstract void Map(XmlForm xml);

    // Building a tree takes time by the square of its depth: a short reply could hold up a frame for seconds.
    private static void CheckNesting(string xml)
    {
        using var reader = XmlSerializationUtil.CreateReader(xml);
        while (reader.Read())
        {
            if (reader.Depth > DeepestNesting)
                throw new XmlException($"Elements are nested more than {DeepestNesting} deep.");
        }
    }

    private string RootName() => GetType().GetCustomAttribute<XmlRootAttribute>()?.ElementName ?? GetType().Name;

    private XElement ToElement()
    {
        var element = new XElement(RootName());
        Map(new XmlForm(element, isReading: false));
        return element;
    }
}
