using System.Xml;

namespace Velmo.Common;

/// <summary>Steps for records that read and write their XML themselves, which starts far faster than the serializer.</summary>
public static class XmlContent
{
    /// <summary>Moves to the document's root element, and throws if it has another name.</summary>
    public static void MoveToRoot(this XmlReader reader, string name)
    {
        if (!reader.IsStartElement(name))
            throw new XmlException($"The root element is <{reader.Name}>, not <{name}>.");
    }

    /// <summary>
    /// Goes through the element that the reader stands on, and past its end. <paramref name="readChild"/> is called with the name of
    /// each child element, and must read or skip the whole of it.
    /// </summary>
    public static void ReadChildren(this XmlReader reader, Action<string> readChild)
    {
        reader.MoveToContent();
        var isEmpty = reader.IsEmptyElement;
        reader.ReadStartElement();
        if (isEmpty)
            return;

        while (reader.MoveToContent() is not (XmlNodeType.EndElement or XmlNodeType.None))
        {
            if (reader.NodeType == XmlNodeType.Element)
                readChild(reader.Name);
            else
                reader.Skip();
        }

        reader.ReadEndElement();
    }

    /// <summary>Reads an element whose children are entries: the name is the key, and the text, which may be empty, the value.</summary>
    public static void ReadEntries(this XmlReader reader, Action<string, string> add) =>
        reader.ReadChildren(name => add(name, reader.ReadElementContentAsString()));

    public static void WriteEntries(this XmlWriter writer, IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (name, text) in entries)
            writer.WriteElementString(name, text);
    }
}
