/*
 * Prepares what the editor's scene needs before it opens. LoadActivityResources picks the template
 * path or the free-drawing path by activity type; both fill a GERunConfiguration and end in
 * LoadDecorations, which publishes it once the sticker bundles are in. CreateActivitySceneIntent
 * then hands it to the scene, so it must be called after loading has finished.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Loads a picture's template, or makes a blank one for free drawing, and the stickers that go with it.</summary>
public sealed class ActivityLoaderGraphicsEditor : AActivityInstanceLoader
{
    public GERunConfiguration? RunConfiguration { get; private set; }

    public PictureTemplateSO? Template { get; private set; }

    private static ActivityConfigurationGraphicsEditor Settings => ActivityConfigurationGraphicsEditor.Required;

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        Reporting(meta.ActivityType == EActivityType.GraphicsEditor ? LoadTemplate(meta) : LoadFreeDrawing(meta), callback);

    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityGraphicsEditor, RunConfiguration));

    private static void Log(string msg) => Platform.Log.Info($"ActivityLoaderGraphicsEditor: {msg}");

    private IEnumerable<Wait> LoadTemplate(IActivityMeta meta)
    {
        Log("Load Bundle Start");
        // The template arrives through the callback, so the code below may read it only after this
        // wait.
        yield return LoadAsset<PictureTemplateSO>(Settings.GetTemplateAssetBundlePath(meta), template => Template = template);

        Log("Load Template");
        // The settings and the template must both allow an action: true and false give false.
        var run = new GERunConfiguration
        {
            Template = Template!,
            ImageExportAllowed = Settings.ImageExportAllowed && Template!.ImageExportAllowed,
            ImageSavingAllowed = Settings.ImageSavingAllowed && Template!.ImageSavingAllowed,
        };
        // The default group goes first, and GEDecorations keeps the first sticker of a repeated
        // id, so the default one wins.
        string[] defaultGroup = run.Template.UseDefaultDecorations ? [Settings.DefaultDecorationGroup.DecorationGroupId] : [];
        yield return Wait.For(LoadDecorations(run, [.. defaultGroup, .. run.Template.DecorationGroupIds]));
    }

    private IEnumerable<Wait> LoadFreeDrawing(IActivityMeta meta)
    {
        // The inner assignment also sets the loader's own Template. The settings alone decide the
        // permissions of a drawing.
        var run = new GERunConfiguration
        {
            Template = Template = new PictureTemplateSO { Id = meta.Id, Type = GEPictureType.Drawing },
            ImageExportAllowed = Settings.DrawingImageExportAllowed,
            ImageSavingAllowed = Settings.DrawingImageSavingAllowed,
        };
        yield return Wait.For(LoadDecorations(run, Settings.AllDecorationGroups.ConvertAll(group => group.DecorationGroupId)));
    }

    private IEnumerable<Wait> LoadDecorations(GERunConfiguration run, List<string> groupIds)
    {
        Log("Load Decorations");
        foreach (var id in groupIds)
        {
            // An id missing from the settings ends the whole load here.
            var path = Settings.GetDecorationGroupAssetBundlePath(id)
                ?? throw new LoadBundleException($"Error loading Decoration bundle: {id}");
            yield return LoadAsset<GEDecorationGroup>(path, run.DecorationGroups.Add);
        }

        // Set last, so a load that fails among the stickers does not publish a half-filled run.
        RunConfiguration = run;
    }
}
