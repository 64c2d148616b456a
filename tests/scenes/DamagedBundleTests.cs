using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Tests.Screens;

/// <summary>The real loaders and the real catalogue, on a folder of links to the assets in which one bundle at a time is spoilt.</summary>
public sealed class DamagedBundleTests : IDisposable
{
    private const string LoadingLine = "ActivitiesAssetBundlesManager: loading ";

    private readonly string assets = Directory.CreateTempSubdirectory("joyloft-assets-").FullName;

    public DamagedBundleTests()
    {
        foreach (var file in Directory.EnumerateFiles(Repository.Assets, "*", SearchOption.AllDirectories))
            Restore(Path.GetRelativePath(Repository.Assets, file));
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Theory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("wrong kind")]
    [InlineData("stray field")]
    public void Every_type_of_activity_answers_a_bad_bundle_with_the_error_dialog_and_then_the_menu_as_it_was(string fault)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { AssetFolder = assets });

        // Custom activities are bare scenes.
        var activities = Catalogue.Root.AllActivities().Where(activity => activity.ActivityType != EActivityType.Custom);
        foreach (var activity in activities.DistinctBy(activity => activity.ActivityType))
        {
            var bundles = BundlesOf(app, activity.Id);
            Assert.NotEmpty(bundles);

            // A bundle of speech holds no record, and so has no kind or field to get wrong.
            foreach (var bundle in bundles.Where(bundle => fault is "missing" or "truncated" || !IsSpeech(bundle)))
            {
                var menu = OpenGroups(app);
                Spoil(bundle, fault);
                app.Tap($"Tiles/{activity.Id}").WaitForScene(Scenes.AppLoader);
                app.WaitUntil(() => app.SceneName != Scenes.AppLoader || Stage.Find<DialogView>() is not null);
                Assert.True(app.SceneName == Scenes.AppLoader, $"{activity.Id} opened although {bundle} is {fault}.");
                if (fault is "missing" or "truncated")
                    app.ExpectLog("Cannot open the bundle");
                if (fault == "stray field")
                    app.ExpectLog($"/{bundle}: ").ExpectLog("'stray' could not be mapped");

                // Some loaders also log what they caught.
                if (app.HasLogged(nameof(LoadBundleException)))
                    app.ExpectLog(nameof(LoadBundleException));

                Assert.Contains("Something went wrong", app.Wait(0.5).FindAll<Label>().Select(label => label.Text));
                Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
                app.Tap("Dialog/Button").Arrive(Scenes.AppMainMenu).ForgetLog();
                Assert.Equal(menu, OpenGroups(app));
                Restore(bundle);
            }
        }
    }

    /// <summary>Visits the activity to see what it loads, and ends with its tile in reach.</summary>
    private static string[] BundlesOf(TestApp app, string activityId)
    {
        var lines = app.WalkTo(activityId).Logged.Select(entry => entry.Text.Split(LoadingLine));
        string[] bundles = [.. lines.SelectMany(halves => halves.Skip(1)).Distinct()];
        app.LeaveActivity().WalkToTile(activityId).ForgetLog();
        return bundles;
    }

    private static bool IsSpeech(string bundle) => bundle.Split('/', '_') is [.., not "alphabets", "en"];

    private static string?[] OpenGroups(TestApp app) =>
    [
        app.Find<CategoryHorizontalListView>().MainItem.ActivityMetaGroup?.Id,
        .. app.FindAll<ActivityMetaGroupDialog>().Select(dialog => dialog.ActivityMetaGroup?.Id),
    ];

    private void Spoil(string bundle, string fault)
    {
        var path = Path.Combine(assets, bundle);
        var whole = File.ReadAllBytes(path);
        File.Delete(path);
        if (fault == "truncated")
            File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        else if (fault == "wrong kind")
            File.Copy(Path.Combine(Repository.Assets, "datasets/colours_en"), path);
        else if (fault == "stray field")
            File.WriteAllBytes(path, BundleFormat.Write([.. BundleFormat.Read(whole).Select(WithStrayField)]));
    }

    private static BundleEntry WithStrayField(BundleEntry entry) =>
        entry.Kind == AssetKind.Record ? entry with { Data = [.. """{ "stray": 1, """u8, .. entry.Data.AsSpan(1)] } : entry;

    private void Restore(string file)
    {
        var link = Path.Combine(assets, file);
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.Delete(link);
        File.CreateSymbolicLink(link, Path.Combine(Repository.Assets, file));
    }
}
