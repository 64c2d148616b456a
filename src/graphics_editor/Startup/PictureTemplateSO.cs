namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>What a picture starts from: a colouring page, a sticker scene or a blank sheet.</summary>
public sealed class PictureTemplateSO
{
    /// <summary>Also the name of its save. The menu finds the thumbnail only if this is the activity's id too.</summary>
    public required string Id { get; set; }

    public GEPictureType Type { get; init; }

    /// <summary>The outline of a colouring page or the background of a sticker scene, at the foot of a square.</summary>
    public Texture? Texture { get; init; }

    public bool UseDefaultDecorations { get; init; } = true;

    public List<string> DecorationGroupIds { get; init; } = [];

    public List<GEDecorationGroup> CustomDecorationGroups { get; init; } = [];

    public bool ImageSavingAllowed { get; set; } = true;

    public bool ImageExportAllowed { get; set; } = true;
}
