/*
 * Converts a saved picture between objects and XML. FromXml and ToXml handle the root and pass
 * each nested element to GEPictureSaveDecoration and SavedPoint, which read and write their own
 * parts. The element names come mostly from nameof, so renaming a property changes the format and
 * old files lose that value. GESavesManager supplies the paths, stores the text, and on loading
 * replaces the type and both ids with its own.
 */
using System.Text;
using System.Xml;
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>
/// The record of a saved picture. Every later version must be able to read it. It reads and writes its XML itself, element for
/// element as the files have always held it: an absent element keeps its default, and one the record does not know is passed over.
/// </summary>
public sealed class GEPictureSave
{
    private const string Root = "SavedPicture";

    public GEPictureType Type { get; set; }

    /// <summary>Part of the format, but never set.</summary>
    public string? PictureId { get; set; }

    /// <summary>The name of its files.</summary>
    public string SaveId { get; set; } = "";

    /// <summary>From the lowest to the topmost.</summary>
    public List<GEPictureSaveDecoration> Decorations { get; set; } = [];

    /// <summary>
    /// The three paths are worked out from Type and SaveId at each call, so changing either one
    /// points the record at other files.
    /// </summary>
    public string SaveFilePath => GESavesManager.Required.GetSaveFilePath(Type, SaveId);

    public string TexturePath => GESavesManager.Required.GetSaveTexturePath(Type, SaveId);

    public string ThumbnailPath => GESavesManager.Required.GetSaveThumbnailPath(Type, SaveId);

    /// <summary>Read from its file each time.</summary>
    public Sprite? Thumbnail => GESavesManager.Required.GetSaveIcon(ThumbnailPath);

    /// <summary>Throws an <see cref="InvalidOperationException"/> around whatever is wrong with the text.</summary>
    public static GEPictureSave FromXml(string xml)
    {
        var save = new GEPictureSave();
        using var reader = XmlSerializationUtil.CreateReader(xml);
        try
        {
            reader.MoveToRoot(Root);
            reader.ReadChildren(name =>
            {
                // Each case must consume its element, by reading or skipping it, for the reader to
                // move on. Order does not matter, and a repeated simple element overwrites the
                // earlier value.
                switch (name)
                {
                    case nameof(Type):
                        var type = reader.ReadElementContentAsString();
                        // Enum.TryParse also accepts numbers and surrounding spaces. Comparing the
                        // name with the text rejects these: "0" may parse, but its value does not
                        // print as "0".
                        save.Type = Enum.TryParse<GEPictureType>(type, out var known) && known.ToString() == type
                            ? known
                            : throw new XmlException($"'{type}' is not a kind of picture.");
                        break;
                    case nameof(PictureId):
                        save.PictureId = reader.ReadElementContentAsString();
                        break;
                    case nameof(SaveId):
                        save.SaveId = reader.ReadElementContentAsString();
                        break;
                    case GEPictureSaveDecoration.Element:
                        // Stickers are appended as they are read, which keeps their stacking
                        // order.
                        save.Decorations.Add(GEPictureSaveDecoration.Read(reader));
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            });
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException)
        {
            // Turns bad XML and bad numbers into the one exception type that GESavesManager.Load
            // catches for a damaged record.
            throw new InvalidOperationException($"There is an error in the picture's record: {exception.Message}", exception);
        }

        return save;
    }

    /// <summary>On one line, without a declaration.</summary>
    public string ToXml()
    {
        var text = new StringBuilder();
        // The writer buffers its output, so it must be disposed before the text is taken from the
        // builder.
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { OmitXmlDeclaration = true }))
        {
            writer.WriteStartElement(Root);
            writer.WriteElementString(nameof(Type), Type.ToString());
            // Leaving the element out lets a null come back as null; an empty element would be
            // read as an empty string.
            if (PictureId is not null)
                writer.WriteElementString(nameof(PictureId), PictureId);
            writer.WriteElementString(nameof(SaveId), SaveId);
            foreach (var decoration in Decorations)
                decoration.Write(writer);
            writer.WriteEndElement();
        }

        return text.ToString();
    }
}

/// <summary>One sticker of a saved picture.</summary>
public sealed class GEPictureSaveDecoration
{
    /// <summary>
    /// Shared by the writer here and the switch in GEPictureSave.FromXml, so that both use one
    /// name.
    /// </summary>
    internal const string Element = "Decoration";

    public string? DecorationId { get; set; }

    public float Rotation { get; set; }

    public float Scale { get; set; }

    /// <summary>Its centre, from 0 to 1 across the 4:3 picture.</summary>
    public SavedPoint Position { get; set; }

    internal static GEPictureSaveDecoration Read(XmlReader reader)
    {
        // Numbers missing from the file stay 0, a missing position is (0, 0) and a missing id is
        // null.
        var decoration = new GEPictureSaveDecoration();
        reader.ReadChildren(name =>
        {
            switch (name)
            {
                case nameof(DecorationId):
                    decoration.DecorationId = reader.ReadElementContentAsString();
                    break;
                case nameof(Rotation):
                    // XmlConvert ignores the device's culture, so 0.5 is written and read with a
                    // point even where a comma is usual.
                    decoration.Rotation = XmlConvert.ToSingle(reader.ReadElementContentAsString());
                    break;
                case nameof(Scale):
                    decoration.Scale = XmlConvert.ToSingle(reader.ReadElementContentAsString());
                    break;
                case nameof(Position):
                    decoration.Position = SavedPoint.Read(reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        });
        return decoration;
    }

    internal void Write(XmlWriter writer)
    {
        writer.WriteStartElement(Element);
        if (DecorationId is not null)
            writer.WriteElementString(nameof(DecorationId), DecorationId);
        writer.WriteElementString(nameof(Rotation), XmlConvert.ToString(Rotation));
        writer.WriteElementString(nameof(Scale), XmlConvert.ToString(Scale));
        Position.Write(writer, nameof(Position));
        writer.WriteEndElement();
    }
}

/// <summary>
/// Mutable, because Read fills in the coordinates one at a time as their elements turn up.
/// </summary>
public record struct SavedPoint(float X, float Y)
{
    internal static SavedPoint Read(XmlReader reader)
    {
        var point = default(SavedPoint);
        reader.ReadChildren(name =>
        {
            switch (name)
            {
                // These lower-case names are literals that must match the ones in Write; a
                // mismatch would be skipped silently and leave the coordinate at 0.
                case "x":
                    point.X = XmlConvert.ToSingle(reader.ReadElementContentAsString());
                    break;
                case "y":
                    point.Y = XmlConvert.ToSingle(reader.ReadElementContentAsString());
                    break;
                default:
                    reader.Skip();
                    break;
            }
        });
        return point;
    }

    /// <summary>
    /// The caller names the enclosing element, so the point itself does not depend on which
    /// property holds it.
    /// </summary>
    internal readonly void Write(XmlWriter writer, string element)
    {
        writer.WriteStartElement(element);
        writer.WriteElementString("x", XmlConvert.ToString(X));
        writer.WriteElementString("y", XmlConvert.ToString(Y));
        writer.WriteEndElement();
    }
}
