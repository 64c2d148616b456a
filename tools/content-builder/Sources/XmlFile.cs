using System.Xml;
using System.Xml.Linq;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Reads XML so that its elements know their lines, and broken XML is a mistake at its line.</summary>
internal static class XmlFile
{
    public static XElement Parse(string xml, string file, int firstLine = 1)
    {
        try
        {
            return XElement.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new Place(file, firstLine + Math.Max(exception.LineNumber - 1, 0)).Mistake($"expected valid XML: {exception.Message}");
        }
    }
}
