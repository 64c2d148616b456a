using System.Diagnostics.CodeAnalysis;
using System.Xml;
using System.Xml.Schema;
using System.Xml.Serialization;

namespace Velmo.Common;

/// <summary>One text in several languages. In XML each is an element named by its code; an unknown code reads as English.</summary>
public sealed class LocalizedParameter : GenericSerializableParameters<Language, string>, IXmlSerializable
{
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? Get(Language language, string? defaultValue) => TryGetValue(language, out var text) ? text : defaultValue;

    public XmlSchema? GetSchema() => null;

    public void ReadXml(XmlReader reader) =>
        reader.ReadEntries((code, text) => Add(Languages.GetSystemLanguage(code, Language.English), text));

    public void WriteXml(XmlWriter writer)
    {
        foreach (var (language, text) in this)
            writer.WriteElementString(Languages.RequireCode(language), text);
    }
}
