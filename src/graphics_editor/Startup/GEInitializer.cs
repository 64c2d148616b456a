using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The picture is on the canvas, and the controls may set themselves up.</summary>
public sealed class GEOnInitialize : EventBase;

public sealed class GESceneController : SceneController;

/// <summary>
/// Builds the picture from its template and its save. It must come after the bars, which need their first frame before it.
/// </summary>
public sealed class GEInitializer : Singleton<GEInitializer>
{
    public bool InitilizeOnAwake { get; set; } = true;

    public void Initialize()
    {
        var run = SceneNavigation.Required.CurrentSceneConfiguration as GERunConfiguration
            ?? throw new InvalidOperationException("The graphics editor was opened without a picture.");
        var (editor, template) = (GraphicsEditor.Required, run.Template);
        run.DecorationGroups = [.. run.DecorationGroups.Union(template.CustomDecorationGroups)];

        (editor.RunConfiguration, editor.PictureType) = (run, template.Type);
        GEDecorations.Required.Initialize();
        LayOutTemplate(editor, template);

        if (run.ImageSavingAllowed)
        {
            var saves = GESavesManager.Required;
            var save = saves.Load(template) ?? editor.CurrentSave ?? saves.CreateEmptySave(template.Type, template);
            Restore(editor, save);

            // Only now, so that a start that failed half way never writes over the child's picture.
            editor.CurrentSave = save;
        }

        EventsManager.RaiseEvent(new GEOnInitialize());
    }

    protected override void OnFirstFrame()
    {
        if (InitilizeOnAwake)
            Initialize();
    }

    /// <summary>Makes the canvas, and puts the template's picture on it or over it.</summary>
    private static void LayOutTemplate(GraphicsEditor editor, PictureTemplateSO template)
    {
        editor.UseColoringBookForeground = template.Type == GEPictureType.Coloring;
        switch (template)
        {
            case { Type: GEPictureType.Coloring, Texture: { } outline }:
                LayOutOutline(editor, outline);
                editor.CreateEmptyRenderTexture();
                break;
            case { Type: GEPictureType.Decoration, Texture: { } background }:
                editor.CreateEmptyRenderTexture();
                CoverCanvas(editor, background);
                Textures.ReleaseCopied(background);
                break;
            default:
                editor.CreateEmptyRenderTexture();
                break;
        }
    }

    /// <summary>
    /// Fixes the outline over white, packed once it is on the GPU as nothing reads it again, and finds its large regions in the same
    /// pixels. Its copies, each as large as the outline, are given back before the canvas is made, which is four times larger: while
    /// the page opened, the program held them all at once and grew 16 MiB beyond what it keeps.
    /// </summary>
    private static void LayOutOutline(GraphicsEditor editor, Texture outline)
    {
        var pixels = GraphicsUtils.Required.CreateThumbnail(outline, outline.Width, outline.Height);
        var fixedOutline = Texture.FromPixels(pixels, outline.Name, packed: true);
        ColoringBookUtils.Required.Remember(fixedOutline, pixels);
        editor.ColoringBookForeground = fixedOutline;
        GEColoringBookForeground.Required.CreateMasks();
        Textures.ReleaseCopied(outline);
        Textures.ReleaseUnused();
        Heaps.GiveBackGarbage();
    }

    private static void Restore(GraphicsEditor editor, GEPictureSave save)
    {
        var saves = GESavesManager.Required;
        if (save.Type != GEPictureType.Decoration && saves.HasFile(save.TexturePath))
        {
            using var painting = saves.GetSaveIcon(save.TexturePath)?.Texture;
            if (painting is not null)
                CoverCanvas(editor, painting);
        }

        // Whatever numbers a damaged record holds, its stickers come back where the child can reach them.
        var tool = GETools.Decorator;
        foreach (var sticker in save.Decorations)
        {
            var position = Vector2.Clamp(new(Finite(sticker.Position.X), Finite(sticker.Position.Y)), Vector2.Zero, Vector2.One);
            var scale = Math.Clamp(Finite(sticker.Scale), tool.MinScale, tool.MaxScale);
            tool.InstantiateDecoration(GEDecorations.Required.Get(sticker.DecorationId), position, scale, Finite(sticker.Rotation));
        }
    }

    private static float Finite(float value) => float.IsFinite(value) ? value : 0;

    private static void CoverCanvas(GraphicsEditor editor, Texture picture) =>
        GraphicsUtils.Required.DrawTexture(editor.RequiredCanvas, picture, Color.White, Rect.Unit, GEMaskTexture.White);
}
