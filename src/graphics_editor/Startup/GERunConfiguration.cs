/*
 * Passes the template, sticker groups and permissions from ActivityLoaderGraphicsEditor to
 * GEInitializer.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>What the loader hands to the editor's scene.</summary>
public sealed class GERunConfiguration
{
    public required PictureTemplateSO Template { get; set; }

    /// <summary>
    /// A null is replaced by an empty list on the next read, and that list is kept, so the loader's
    /// Add calls are not lost.
    /// </summary>
    public List<GEDecorationGroup> DecorationGroups { get => field ??= []; set; }

    public bool ImageExportAllowed { get; set; } = true;

    public bool ImageSavingAllowed { get; set; } = true;

    public static GERunConfiguration Create(PictureTemplateSO template, List<GEDecorationGroup> decorationGroups) =>
        new() { Template = template, DecorationGroups = decorationGroups };
}
