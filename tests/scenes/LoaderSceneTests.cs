/*
 * Sends activities through the loader scene and checks both how they open and how a failure ends.
 * StartWithLoader registers a FaultyLoader for custom activities, whose fault string picks the
 * point at which it goes wrong, and a Configurator that sets the run configuration. A failure has
 * to pass through the log and the error dialog back to the menu, with no bundle left loaded. The
 * last two tests use the real catalogue instead, once whole and once with damaged art.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.Navigation;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Tests.Screens;

public sealed class LoaderSceneTests
{
    /// <summary>
    /// The first two faults lie outside the loader, which is not reached. The others come from
    /// FaultyLoader: while it loads, or, for the unknown scene, only after its resources have
    /// loaded well.
    /// </summary>
    [Theory]
    [InlineData("no configuration", "opened without an activity")]
    [InlineData("no loader", "no loader for activities of the type 99")]
    [InlineData("throws", "out of glue")]
    [InlineData("never answers", "LoadingActivityResources Error")]
    [InlineData("missing", "Can't load assetBundle: ")]
    [InlineData("truncated", "Can't load assetBundle: ")]
    [InlineData("wrong kind", "There is no DataSet in datasets/colours_en")]
    [InlineData("unknown scene", "There is no scene named")]
    public void Whatever_fails_the_child_gets_the_error_dialog_and_then_the_menu_as_it_was(string fault, string description)
    {
        using var app = StartWithLoader(fault).WalkToTile("deep");
        var shapes = File.ReadAllBytes(Path.Combine(Repository.Assets, "datasets/shapes"));
        // Written for each fault but read only for the truncated one. For the missing one the path
        // below names a file that does not exist.
        File.WriteAllBytes(Path.Combine(app.Folder, "truncated"), shapes[..(shapes.Length / 2)]);
        var meta = (ActivityMeta)app.Find<ActivityMetaView>("deep").ActivityMeta!;
        meta.ResourceId = Path.Combine(app.Folder, fault);
        meta.ActivityType = fault == "no loader" ? (EActivityType)99 : EActivityType.Custom;
        if (fault == "missing")
            app.ExpectLog("Cannot open the bundle");
        if (fault == "truncated")
            app.ExpectLog("damaged or cut short");

        // Entering the loader scene directly skips the tile, which would have supplied the
        // activity.
        if (fault == "no configuration")
            SceneNavigation.Required.LoadScene(Scenes.AppLoader);
        else
            app.Tap("deep");
        app.Arrive(Scenes.AppLoader).Wait(1);

        Assert.Contains(app.Logged, entry => entry.Text.Contains("ActivityLoaderError: ") && entry.Text.Contains(description));
        Assert.Contains("Something went wrong", app.FindAll<Label>().Select(label => label.Text));
        // FaultyLoader loads datasets/colours before it can fail, so an empty list shows that the
        // failure path unloads what was already there.
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
        app.Tap(app.Find<DialogView>().Owner.FindBelow<Button>()!.Owner).Arrive(Scenes.AppMainMenu);
        Assert.True(app.CanReach("deep"));
    }

    [Fact]
    public void A_quick_load_shows_nothing_but_the_colour_of_the_fade()
    {
        using var app = StartWithLoader(fault: "none").WalkToTile("game").Tap("game").WaitForScene(Scenes.AppLoader);
        // A corner pixel gives the colour of the cover. The loop compares the places of the bar
        // and the perch with it on each frame until the scene changes, so a brief flash would be
        // caught.
        var cover = app.PixelAt(new Vector2(5, 5));

        for (; app.SceneName == Scenes.AppLoader; app.Step())
            Assert.All(["Progress", "Perch"], part => Assert.Equal(cover.B, app.PixelAt(app.PointOf(part)).B, tolerance: 2f));

        // This value was set by the Configurator, so it has come through the loader to the
        // activity's scene.
        Assert.Equal("configured", SceneNavigation.Required.CurrentSceneConfiguration);
    }

    [Fact]
    public void A_slow_load_comes_into_view_with_its_progress_on_the_first_half_of_the_bar()
    {
        using var app = StartWithLoader(fault: "slow").WalkToTile("game").Tap("game").WaitForScene(Scenes.AppLoader);
        var (bar, cover) = (app.Find<ActivityLoaderProgressBar>(), app.PixelAt(app.PointOf("Perch")));

        ActivityLoaderProgressEvent.ResourcesLoadProgress(0.5f);
        // The wait of 1.2 seconds stays within the slow loader's 2, so the loader scene is still
        // up and has had time to show itself.
        Assert.NotEqual(cover, app.Wait(1.2).PixelAt(app.PointOf("Perch")));
        // The numbers fit a bar that starts at 0.05 and gives half its length to the resources:
        // 0.05 + 0.5 * 0.5 = 0.3, and 0.55 once they are all loaded.
        Assert.Equal(0.3f, bar.Slider.Value, tolerance: 0.001f);

        app.WaitUntil(() => ActivityLoaderController.Required.IsDone);
        Assert.InRange(bar.Slider.Value, 0.55f, 1);
    }

    [Fact]
    public void Every_activity_of_the_catalogue_opens_and_leaves_no_bundle_behind()
    {
        // One app runs through the whole catalogue, so that a bundle left by one activity shows up
        // before the next is opened.
        using var app = TestApp.Start(Scenes.AppMainMenu);

        foreach (var activity in Catalogue.Root.AllActivities())
        {
            app.OpenFromMenu(activity.Id);
            SceneNavigation.Required.LoadPreviousScene();
            app.WaitForScene(Scenes.AppMainMenu);
            Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
        }
    }

    [Fact]
    public void An_activity_whose_own_pictures_are_damaged_gives_the_error_dialog_and_the_others_still_open()
    {
        var assets = Directory.CreateTempSubdirectory("joyloft-assets-").FullName;
        try
        {
            // These are real copies and not links, because the files are then overwritten in
            // place.
            CopyFolder(Repository.Assets, assets);
            foreach (var art in new[] { "balloons", "blocks", "memory", "magic", "editor" })
            {
                var file = Path.Combine(assets, "art", art);
                var bytes = File.ReadAllBytes(file);
                // Flips one bit in the last byte and keeps the length, so the file is damaged
                // without being cut short.
                bytes[^1] ^= 0x80;
                File.WriteAllBytes(file, bytes);
            }

            // Declared inside the try block, so the app is disposed before the finally block
            // deletes the folder that it reads.
            using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { AssetFolder = assets }).ExpectLog("damaged or cut short");
            foreach (var kind in Catalogue.Root.AllActivities().GroupBy(activity => activity.ActivityType))
            {
                // The exception is kept and not thrown on, since for the damaged types it is the
                // expected answer. Both branches then lead back to the menu, where the next round
                // starts.
                var opened = Record.Exception(() => app.OpenFromMenu(kind.First().Id));
                // The others draw with their own bundles' pictures and the art that every screen shares.
                if (kind.Key is not (EActivityType.Balloons or EActivityType.FallingShapes or EActivityType.Memory
                    or EActivityType.MagicDrawing or EActivityType.GraphicsEditor or EActivityType.GraphicsEditor_Drawing))
                {
                    Assert.Null(opened);
                    SceneNavigation.Required.LoadPreviousScene();
                }
                else
                {
                    Assert.Contains("cannot be read", opened?.Message);
                    app.Wait(1).Tap(app.Find<DialogView>().Owner.FindBelow<Button>()!.Owner);
                }

                app.Arrive(Scenes.AppMainMenu);
            }
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }

        static void CopyFolder(string from, string to)
        {
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
    }

    /// <summary>
    /// Both additions are made while the shell starts, before a tile can be tapped. The custom
    /// loader is registered under the name of the sample game's scene.
    /// </summary>
    private static TestApp StartWithLoader(string fault) => SampleShell.Start(adjustLoader: controller =>
    {
        controller.CustomActivityLoaders.Add(new(SampleShell.GameScene, controller.Owner.Add(new FaultyLoader(fault))));
        controller.RunConfigurationConfigurators.Add(new Configurator());
    });

    private sealed class Configurator : AActivityRunConfigurationConfigurator
    {
        public override void ConfigureRunConfiguration(
            IActivityMeta activityMeta, IActivityInstanceLoader loader, ref object? runConfiguration) => runConfiguration = "configured";
    }

    /// <summary>
    /// Fails in the way its string names; none, slow and unknown scene load their resources without
    /// an error.
    /// </summary>
    private sealed class FaultyLoader(string fault) : AActivityInstanceLoader
    {
        /// <summary>
        /// As an iterator this runs only while the loader steps through it, so the exception comes
        /// out in the middle of loading and not from the call. For the fault that never answers, it
        /// ends without using the callback, and the loader has to notice that by itself.
        /// </summary>
        public override IEnumerable<Wait> LoadActivityResources(
            IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback)
        {
            yield return LoadBundle("datasets/colours", _ => { });
            yield return Wait.Seconds(fault == "slow" ? 2 : 0.3f);
            if (fault == "throws")
                throw new InvalidOperationException("out of glue");
            if (fault == "never answers")
                yield break;

            // The speech bundle opens well but holds no DataSet, so the wrong kind fails on the
            // asset and not on the file.
            var path = fault switch
            {
                "missing" or "truncated" => meta.ResourceId,
                "wrong kind" => "datasets/colours_en",
                _ => "datasets/shapes",
            };
            yield return Wait.For(Reporting([LoadAsset<DataSet>(path, _ => { })], callback));
        }

        /// <summary>
        /// The scene called Nowhere does not exist, so this fault shows only when the loader tries
        /// to open it.
        /// </summary>
        public override SceneIntent CreateActivitySceneIntent() =>
            new(new Scene(fault == "unknown scene" ? "Nowhere" : SampleShell.GameScene));
    }
}
