/*
 * Turns content records into picture templates and sticker groups. Fields read by index are
 * required, while those read through Optional fall back to a default when the record leaves them
 * out.
 */
using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.Screens;

/// <summary>Reads the records that the content builder makes of content/editor.</summary>
internal static class EditorRecords
{
    /// <summary>
    /// The three flags count as true when absent, so a record names them only to switch something
    /// off. A single ownStickers group becomes a list of one, and without it the list is empty.
    /// </summary>
    public static PictureTemplateSO ReadTemplate(RecordReader record) => new()
    {
        Id = record.Name,
        Type = record["type"].OneOf<GEPictureType>(),
        Texture = record["texture"].Asset<Texture>(),
        UseDefaultDecorations = record.Optional("defaultStickers")?.Flag() ?? true,
        DecorationGroupIds = record.Optional("stickers")?.List(id => id.Text()) ?? [],
        CustomDecorationGroups = record.Optional("ownStickers") is { } own ? [own.Asset<GEDecorationGroup>()] : [],
        ImageSavingAllowed = record.Optional("saving")?.Flag() ?? true,
        ImageExportAllowed = record.Optional("export")?.Flag() ?? true,
    };

    public static GEDecorationGroup ReadGroup(RecordReader record) => new(record.Name, record["stickers"].List(ReadSticker));

    private static GEDecoration ReadSticker(RecordReader record)
    {
        var sticker = new GEDecoration { Id = record["id"].Text(), Sprite = record["picture"].Sprite() };
        // Without a scale the sticker keeps the one that GEDecoration starts with.
        sticker.InitialScale = record.Optional("scale")?.Number() ?? sticker.InitialScale;
        // Type and template are set together, so that neither is changed without the other. The
        // picture is required even then.
        if (record.Optional("template") is { } template)
            (sticker.Type, sticker.Template) = (GEDecoration.EType.Template, template.Asset<ITemplate>());

        return sticker;
    }
}
