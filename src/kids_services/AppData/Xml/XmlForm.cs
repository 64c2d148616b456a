using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Velmo.Kids.Crossfold;

/// <summary>
/// The element of an <see cref="XmlRecord"/>. Each method takes a member's value and returns what the member is to hold:
/// when reading, what the element has for it; when writing, the same value, now added to the element unless it is missing.
/// </summary>
internal sealed class XmlForm(XElement element, bool isReading)
{
    public string? Attribute(string name, string? value)
    {
        if (isReading)
            return element.Attribute(name)?.Value ?? value;

        element.SetAttributeValue(name, value);
        return value;
    }

    public bool Attribute(string name, bool value) => XmlConvert.ToBoolean(Attribute(name, XmlConvert.ToString(value))!);

    public int Attribute(string name, int value) => XmlConvert.ToInt32(Attribute(name, XmlConvert.ToString(value))!);

    public long Attribute(string name, long value) => XmlConvert.ToInt64(Attribute(name, XmlConvert.ToString(value))!);

    public string? Element(string name, string? value)
    {
        if (isReading)
            return element.Element(name)?.Value ?? value;

        element.SetElementValue(name, value);
        return value;
    }

    public long Element(string name, long value) => XmlConvert.ToInt64(Element(name, XmlConvert.ToString(value))!);

    public T? Record<T>(string name, T? value)
        where T : class, IXmlSerializable, new() => Records(name, value is null ? null : new[] { value })?[0];

    /// <summary>Repeated elements, with no wrapper round them.</summary>
    public T[]? Records<T>(string name, T[]? values)
        where T : class, IXmlSerializable, new()
    {
        if (isReading)
            return element.Elements(name).Select(Read<T>).ToArray() is { Length: > 0 } found ? found : values;

        foreach (var value in values ?? [])
        {
            using var writer = element.CreateWriter();
            writer.WriteStartElement(name);
            value.WriteXml(writer);
            writer.WriteEndElement();
        }

        return values;
    }

    private static T Read<T>(XElement child)
        where T : IXmlSerializable, new()
    {
        var value = new T();
        if (value is XmlRecord record)
        {
            record.Map(new XmlForm(child, isReading: true));
            return value;
        }

        using var reader = child.CreateReader();
        reader.MoveToContent();
        value.ReadXml(reader);
        return value;
    }
}
