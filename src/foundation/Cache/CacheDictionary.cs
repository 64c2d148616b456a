/*
 * Holds the expiry times of a cache in memory and converts them to and from XML, so that
 * PreferencesCacheProvider can keep them as one preference. An expiry time of 0 marks an entry
 * that does not expire.
 */
using System.Text;
using System.Xml;
using Velmo.Common;

namespace Velmo.Cache;

/// <summary>The index of a cache: for each key, the Unix time at which it expires.</summary>
internal sealed class CacheDictionary : Dictionary<string, long>
{
    private const string Root = "CacheKeys";

    public static CacheDictionary FromXml(string xml)
    {
        CacheDictionary index = [];
        using var reader = XmlSerializationUtil.CreateReader(xml);
        reader.MoveToRoot(Root);
        reader.ReadChildren(_ =>
        {
            // A missing key, a missing or malformed time and a repeated key all throw here;
            // PreferencesCacheProvider.Load catches these and starts with an empty index.
            index.Add(reader["key"] ?? throw new XmlException("An item has no key."), XmlConvert.ToInt64(reader["et"] ?? ""));
            reader.Skip();
        });
        return index;
    }

    public string ToXml()
    {
        var text = new StringBuilder();
        // The writer buffers its output, so it has to be disposed before the text is read below.
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true }))
        {
            writer.WriteStartElement(Root);
            foreach (var (key, expiryTime) in this)
            {
                writer.WriteStartElement("item");
                writer.WriteAttributeString("key", key);
                writer.WriteAttributeString("et", XmlConvert.ToString(expiryTime));
                writer.WriteEndElement();
            }

            writer.WriteEndElement();
        }

        return text.ToString();
    }
}
