using System.Xml.Serialization;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The record of a saved picture. Every later version must be able to read it.</summary>
[XmlRoot("SavedPicture")]
public sealed class GEPictureSave
{
    public GEPictureType Type { get; set; }

    /// <summary>Part of the format, but never set.</summary>
    public string? PictureId { get; set; }

    /// <summary>The name of its files.</summary>
    public string SaveId { get; set; } = "";

    /// <summary>From the lowest to the topmost.</summary>
    [XmlElement("Decoration")]
    public List<GEPictureSaveDecoration> Decorations { get; set; } = [];

    [XmlIgnore]
    public string SaveFilePath => GESavesManager.Required.GetSaveFilePath(Type, SaveId);

    [XmlIgnore]
    public string TexturePath => GESavesManager.Required.GetSaveTexturePath(Type, SaveId);

    [XmlIgnore]
    public string ThumbnailPath => GESavesManager.Required.GetSaveThumbnailPath(Type, SaveId);

    /// <summary>Read from its file each time.</summary>
    [XmlIgnore]
    public Sprite? Thumbnail => GESavesManager.Required.GetSaveIcon(ThumbnailPath);
}

/// <summary>One sticker of a saved picture.</summary>
public sealed class GEPictureSaveDecoration
{
    public string? DecorationId { get; set; }

    public float Rotation { get; set; }

    public float Scale { get; set; }

    /// <summary>Its centre, from 0 to 1 across the 4:3 picture.</summary>
    public SavedPoint Position { get; set; }
}

public record struct SavedPoint([property: XmlElement("x")] float X, [property: XmlElement("y")] float Y);
