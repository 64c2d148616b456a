/*
 * Runs the app on a private folder of symbolic links to the assets and spoils files there to see
 * how loading copes. The constructor links each asset, Spoil replaces one link with a bad file or
 * with nothing, and Restore puts the link back. One test visits an activity of each type while its
 * bundles are whole, to learn their names from the log, and then opens it again with each bundle
 * spoilt in turn. The other damages one icon inside the catalogue between two runs of the app.
 */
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
        // One activity stands for its type. Its bundles are taken from a visit with whole files,
        // so this has to come before the first Spoil.
        foreach (var activity in activities.DistinctBy(activity => activity.ActivityType))
        {
            var bundles = BundlesOf(app, activity.Id);
            Assert.NotEmpty(bundles);

            // A bundle of speech holds no record, and so has no kind or field to get wrong.
            foreach (var bundle in bundles.Where(bundle => fault is "missing" or "truncated" || !IsSpeech(bundle)))
            {
                // The menu's state is noted before the tap and compared after the dialog is
                // closed, to show that the failure did not move the child elsewhere.
                var menu = OpenGroups(app);
                Spoil(bundle, fault);
                app.Tap($"Tiles/{activity.Id}").WaitForScene(Scenes.AppLoader);
                // The wait ends on either outcome, so that an activity which opens despite the
                // damage fails on the next line with a message that names it.
                app.WaitUntil(() => app.SceneName != Scenes.AppLoader || Stage.Find<DialogView>() is not null);
                Assert.True(app.SceneName == Scenes.AppLoader, $"{activity.Id} opened although {bundle} is {fault}.");
                if (fault == "missing")
                    app.ExpectLog("Cannot open the bundle");
                if (fault == "stray field")
                    app.ExpectLog($"/{bundle}: ").ExpectLog("'stray' could not be mapped");

                // Some loaders also log what they caught.
                if (app.HasLogged(nameof(LoadBundleException)))
                    app.ExpectLog(nameof(LoadBundleException));

                Assert.Contains("Something went wrong", app.Wait(0.5).FindAll<Label>().Select(label => label.Text));

                // The first half of a bundle still opens, with the entries that it holds whole; the rest are logged.
                if (fault == "truncated")
                {
                    Assert.True(app.HasLogged("damaged or cut short"));
                    foreach (var damage in (string[])["Cannot read", "is not a readable picture", "is damaged"])
                    {
                        if (app.HasLogged(damage))
                            app.ExpectLog(damage);
                    }
                }

                // Bundles loaded before the bad one must be released too. A bundle left in memory
                // could also hide the damage from the next round.
                Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
                app.Tap("Dialog/Button").Arrive(Scenes.AppMainMenu).ForgetLog();
                Assert.Equal(menu, OpenGroups(app));
                // Puts back the good link, so that the next round has just one bad bundle.
                Restore(bundle);
            }
        }
    }

    [Fact]
    public void A_damaged_icon_leaves_its_entry_out_of_the_menu_and_the_rest_works()
    {
        string[] before;
        (string Id, string Icon) lost;
        string neighbour;
        // The first run ends before the file is changed. The ids are copied out here because the
        // second run reads the catalogue again.
        using (var whole = TestApp.Start(Scenes.AppMainMenu, setup => setup with { AssetFolder = assets }))
        {
            before = [.. Catalogue.Root.AllActivities().Select(activity => activity.Id)];
            // With more than one icon in the group, its last activity cannot be the first one with
            // an icon, so the lost entry and its neighbour differ.
            var group = Catalogue.Root.GroupsBelow().First(group => group.Activities.Count(activity => activity.Icon is not null) > 1);
            var (first, second) = (group.Activities.First(activity => activity.Icon is not null), group.Activities.Last());
            (lost, neighbour) = ((first.Id, first.Icon!.Name), second.Id);
        }

        var path = Path.Combine(assets, "catalogue");
        var file = File.ReadAllBytes(path);
        var entries = BundleFormat.Read(file);
        var icon = Array.FindIndex(entries, entry => entry.Kind == AssetKind.Drawing && entry.Name == lost.Icon);
        // The data of the entries stands at the end of the file in their order, so taking off the
        // data that follows gives the end of the icon's own. With a file of 1000, 300 bytes after
        // the icon and an icon of 100, end is 700 and the changed byte is at 650, the middle of
        // the picture.
        var end = file.Length - entries.Skip(icon + 1).Sum(entry => entry.Data.Length);
        file[end - (entries[icon].Data.Length / 2)] ^= 0x80;
        // The path is still a link; without this the write would go through it into the real
        // catalogue.
        File.Delete(path);
        File.WriteAllBytes(path, file);

        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { AssetFolder = assets })
            .ExpectLog($"leaves out '{lost.Id}'").ExpectLog("damaged or cut short").ExpectLog("is not a readable picture");

        Assert.Equal(before.Where(id => id != lost.Id), Catalogue.Root.AllActivities().Select(activity => activity.Id));
        Assert.False(app.WalkToTile(neighbour).Has($"Tiles/{lost.Id}"));
        app.Tap($"Tiles/{neighbour}").WaitForActivity();
    }

    /// <summary>Visits the activity to see what it loads, and ends with its tile in reach.</summary>
    private static string[] BundlesOf(TestApp app, string activityId)
    {
        var lines = app.WalkTo(activityId).Logged.Select(entry => entry.Text.Split(LoadingLine));
        // Splitting a line at the loading text leaves the bundle's name as the second half. Lines
        // without that text have one half, which Skip drops. Distinct keeps a bundle loaded twice
        // from being tested twice.
        string[] bundles = [.. lines.SelectMany(halves => halves.Skip(1)).Distinct()];
        app.LeaveActivity().WalkToTile(activityId).ForgetLog();
        return bundles;
    }

    /// <summary>
    /// Matches names whose last part is en, unless the part before it is alphabets:
    /// datasets/colours_en splits into datasets, colours, en and matches, while datasets/shapes
    /// does not.
    /// </summary>
    private static bool IsSpeech(string bundle) => bundle.Split('/', '_') is [.., not "alphabets", "en"];

    /// <summary>
    /// Gives the group in the middle of the ring followed by those of the open group dialogs, so
    /// that two calls can be compared for the same place in the menu.
    /// </summary>
    private static string?[] OpenGroups(TestApp app) =>
    [
        app.Find<CategoryHorizontalListView>().MainItem.ActivityMetaGroup?.Id,
        .. app.FindAll<ActivityMetaGroupDialog>().Select(dialog => dialog.ActivityMetaGroup?.Id),
    ];

    private void Spoil(string bundle, string fault)
    {
        var path = Path.Combine(assets, bundle);
        var whole = File.ReadAllBytes(path);
        // Removes the link and not its target, so the writes below make a new file and leave the
        // real asset alone. For the missing fault this is all that happens.
        File.Delete(path);
        if (fault == "truncated")
            File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
        else if (fault == "wrong kind")
            File.Copy(Path.Combine(Repository.Assets, "datasets/colours_en"), path);
        else if (fault == "stray field")
            File.WriteAllBytes(path, BundleFormat.Write([.. BundleFormat.Read(whole).Select(WithStrayField)]));
    }

    /// <summary>
    /// Puts the new field in front by replacing the record's first byte, its opening brace. This
    /// needs a record with at least one field, since the inserted text ends in a comma. Other kinds
    /// of entry pass unchanged.
    /// </summary>
    private static BundleEntry WithStrayField(BundleEntry entry) =>
        entry.Kind == AssetKind.Record ? entry with { Data = [.. """{ "stray": 1, """u8, .. entry.Data.AsSpan(1)] } : entry;

    private void Restore(string file)
    {
        var link = Path.Combine(assets, file);
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        // A link cannot be made where a file exists. Deleting does nothing when there is none, as
        // in the constructor, but needs the directory to exist, hence the order.
        File.Delete(link);
        File.CreateSymbolicLink(link, Path.Combine(Repository.Assets, file));
    }
}
