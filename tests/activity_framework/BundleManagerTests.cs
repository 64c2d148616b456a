/*
 * Covers the life of asset bundles: who unloads them, and how a load from a web address reports
 * its outcome. The first test destroys the manager before the unloader, and the second serves one
 * good and three failing addresses from a local server.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.ActivityFramework;

public sealed class BundleManagerTests
{
    private const string Shapes = "datasets/shapes";

    [Fact]
    public void The_unloader_frees_the_listed_bundles_though_the_manager_has_gone_before_it()
    {
        var (manager, unloader) = (new ActivitiesAssetBundlesManager(), new ActivitiesAssetBundlesUnloader());
        using var app = TestApp.Bare(manager, unloader);
        List<Bundle?> bundles = [];
        manager.LoadFromStreamingAssets(Shapes, (bundle, _) => bundles.Add(bundle));
        // Kept off the loaded list, this bundle is not the unloader's to free, hence the false in
        // the result below.
        manager.LoadFromStreamingAssets("datasets/colours", (bundle, _) => bundles.Add(bundle), addToLoaded: false);

        // A step after each Destroy lets the manager go completely before the unloader does its
        // work, which is the order under test.
        manager.Destroy();
        app.Step();
        unloader.Destroy();
        app.Step().ExpectLog($"Unload Asset Bundle: {Shapes}");

        Assert.Equal([true, false], bundles.Select(bundle => bundle!.IsUnloaded));
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("rubbish", ELoadBundleExceptionType.Unknown)]
    [InlineData("missing", ELoadBundleExceptionType.HttpError)]
    [InlineData("broken", ELoadBundleExceptionType.Network)]
    public void An_asset_folder_that_is_an_address_is_fetched_and_tells_its_failures_apart(string path, ELoadBundleExceptionType? failure)
    {
        // "missing" gets no answer set up and must count as an HTTP error, while the three raw
        // bytes of "broken" are no HTTP reply and must count as a network failure.
        using var server = new LoopbackServer()
            .Answer("/whole", File.ReadAllBytes(Path.Combine(Repository.Assets, Shapes)))
            .Answer("/rubbish", "no bundle")
            .AnswerRaw("/broken", [1, 2, 3]);
        using var app = TestApp.With(
            () => new SceneObject("Test", new ActivitiesAssetBundlesManager()),
            setup => setup with { Services = null, AssetFolder = server.Host });
        if (path == "rubbish")
            app.ExpectLog("It is not a bundle");
        List<(bool HasBundle, ELoadBundleExceptionType? Failure)> answers = [];

        ActivitiesAssetBundlesManager.Required.LoadFromStreamingAssets(
            path, (bundle, exception) => answers.Add((bundle is not null, (exception as LoadBundleException)?.Type)));
        app.WaitForWeb().Step();

        // Comparing the whole list also proves that the callback came exactly once.
        Assert.Equal([(failure is null, failure)], answers);
    }
}
