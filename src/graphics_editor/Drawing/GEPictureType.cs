namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Decides which tools are offered and what is saved. The names are written into saves.</summary>
public enum GEPictureType
{
    Drawing,
    Coloring,

    /// <summary>Stickers on a fixed background.</summary>
    Decoration,
}
