using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Velmo.Common;

/// <summary>
/// Turns records into XML text and back. The serializer's first use for a type stalls for many frames, and it cannot be compiled
/// ahead of time, so what the app reads and writes goes through <see cref="CreateReader"/> and <see cref="XmlContent"/> instead.
/// </summary>
public static class XmlSerializationUtil
{
    /// <summary>Why the serializer is for tools and tests only.</summary>
    public const string Reflects = "The serializer reads the record's type by reflection, and builds its code while running.";

    private const char ByteOrderMark = '\uFEFF';

    /// <summary>On one line, without a declaration and without namespaces.</summary>
    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public static string Serialize<T>(T obj)
    {
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { OmitXmlDeclaration = true }))
            new XmlSerializer(typeof(T)).Serialize(writer, obj, new XmlSerializerNamespaces([new XmlQualifiedName("", "")]));

        return text.ToString();
    }

    /// <summary>Throws an <see cref="InvalidOperationException"/> around whatever is wrong with the text.</summary>
    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public static T? Deserialize<T>(string xml)
    {
        using var reader = CreateReader(xml);
        return new XmlSerializer(typeof(T)).Deserialize(reader) is T record ? record : default;
    }

    /// <param name="path">The path of a bundle, a slash, and the name of a text in it.</param>
    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public static T? DeserializeResource<T>(string path)
    {
        var resource = Bundle.Open(Path.GetDirectoryName(path) ?? "")?.Load<TextAsset>(Path.GetFileName(path));
        return Deserialize<T>(resource?.Text ?? throw new FileNotFoundException($"There is no text resource {path}."));
    }

    /// <summary>A reader that passes over white space and refuses a DTD, whose entities could read files or fill the memory.</summary>
    public static XmlReader CreateReader(string xml) => XmlReader.Create(
        new StringReader(xml.TrimStart(ByteOrderMark)),
        new XmlReaderSettings { IgnoreWhitespace = true, DtdProcessing = DtdProcessing.Prohibit });
}
