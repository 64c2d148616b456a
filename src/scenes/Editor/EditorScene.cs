using Velmo.Brightnest;
using Velmo.Joyloft.Common.ObjectBehaviours;
using Velmo.Joyloft.GraphicsEditor;
using Editor = Velmo.Joyloft.GraphicsEditor.GraphicsEditor;

namespace Velmo.Joyloft.Screens;

/// <summary>The graphics editor: a sheet of paper between two columns of buttons, over a row of crayons or stickers.</summary>
internal static class EditorScene
{
    public static SceneObject Build()
    {
        var (editor, buttons) = (new Editor(), new GEButtonsContoller());
        buttons.ExportImageButton = EditorToolbar.SideButton("Export", "export", Palette.Sky, buttons.OnButtonClick_ExportImage);
        var erase = EditorToolbar.SideButton("Erase", "erase", Palette.Rose, buttons.OnButtonClick_EraseImage);
        var frame = new ActivityFrame { Camera = Easel.Camera(), CelebrationSeconds = 0 };
        frame.DialogButton?.At(Anchor.TopLeft, x: 72, y: -190);

        return frame.Around(
            "Graphics editor",

            // The ways out save as they start; the window's close saves here, in the teardown. Coming first, this finds the picture whole.
            new SceneObject("Saving", new GOBOnDestroyAction { OnDestroy = { _ => editor.OnGraphicsEditorClose() } }),
            new SceneObject(
                "Editor", new GESceneController(), editor, new GEPalette(), new GEDecorations(), new GESavesManager(), Painting()),
            new SceneObject("Export", buttons, new GalleryExportUtils()),
            new SceneObject("Sounds and effects", SoundsAndEffects()),
            Backdrops.LilacDots(),
            Easel.Build(out var decorator),
            Tools(decorator),
            Widgets("Bars", LayerOrder.Screen, EditorBars.Build()),
            SceneFrame.Hud(
                EditorToolbar.Build(),
                buttons.ExportImageButton.At(Anchor.TopLeft, x: 72, y: -394),
                erase.At(Anchor.TopLeft, x: 72, y: -502)),

            // After the bars, which must have had their first frame.
            new SceneObject("Start", new GEInitializer(), new GEWarmUp(), new GEInputHandler()));
    }

    /// <summary>For the loader scene. The groups are the files in content/editor/stickers.</summary>
    public static ActivityConfigurationGraphicsEditor Configuration() => new()
    {
        TemplateAssetBundlesRoot = "editor/templates/",
        DefaultDecorationGroup = StickerGroup("favourites"),
        DecorationGroups = [StickerGroup("animals"), StickerGroup("sea"), StickerGroup("things")],
    };

    private static ActivityConfigurationGraphicsEditor.DecorationGroupAssetBundle StickerGroup(string id) =>
        new(id, $"editor/stickers/{id}");

    private static GraphicsUtils Painting() => new()
    {
        ClearTextureMaterial = EditorShaders.Clear(),
        DrawOnTextureMaterial = EditorShaders.Stamp(),
        DrawTextureBlitMaterial = EditorShaders.Blit(),
        DrawRepeatableTextureMaterial = EditorShaders.PatternStamp(),
        DrawRepeatableTextureBlitMaterial = EditorShaders.PatternBlit(),
    };

    private static SceneObject Tools(ToolDecoratorUI decorator)
    {
        // A region takes in the soft edges of its lines, so that paint, and not the white paper, shows through them.
        var regions = new ColoringBookUtils { MinGrayscaleValueForClearPixel = 0.05f };
        var tools = new SceneObject("Tools", new ToolBrush(), new ToolBucket(), regions);
        return tools.With(new GETools(
            tools.Add(new ToolBrushUI()),
            tools.Add(new ToolBucketUI()),
            tools.Add(new ToolEraseUI()),
            tools.Add(decorator),
            tools.Add(new ToolDecoratotionsRemoverUI())));
    }

    private static GESfx SoundsAndEffects() => new()
    {
        OnColorChangedEffect = Effects.Sparkle,
        OnTextureChangedEffect = Effects.Sparkle,
        OnDecorationDragStartSE = Art.Sound("pick-up"),
        OnDecorationDragEndEffect = Effects.Glitter,
        OnDecorationDragEndSE = Art.Sound("drop"),
        OnDecorationRemovedEffect = Effects.Burst(Palette.Coral.Face),
        OnDecorationRemovedSE = Art.Sound("pop"),
        BinOnDecorationEnterZoneSE = Art.Sound("flip"),
        BrushDrawStartSE = Art.Sound("brush"),
        BucketDraw = Effects.Glitter,
        BucketDrawSE = Art.Sound("fill"),
    };
}
