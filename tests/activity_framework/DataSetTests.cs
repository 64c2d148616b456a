/*
 * Loads data sets through LoaderBench and checks the shipped items, the way languages are added
 * over repeated loads, and how an asset is chosen and named. Most tests read the bench's list of
 * opened bundles or the set's own language bundles to see what a load really did. The last two
 * build a DataSet by hand, because lookup and naming need no loader.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.ActivityFramework;

public sealed class DataSetTests : IDisposable
{
    private readonly LoaderBench bench = new();

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("shapes")]
    [InlineData("colours")]
    [InlineData("numbers")]
    public void Every_shipped_item_has_a_square_picture_and_is_named_and_spoken_in_three_languages(string id)
    {
        var set = bench.DataSet(id, LoaderBench.AllLanguages).Value!;

        Assert.True(set.ItemCount >= 10);
        Assert.All(set.Items, item =>
        {
            var picture = set.GetSprite(item.Id, Language.Polish)!.Texture;
            Assert.Equal(picture.Width, picture.Height);
            Assert.Equal(LoaderBench.AllLanguages, item.Localizations.Select(name => name.Langauge));
            // Recordings of different length show that the three languages do not share one clip.
            Assert.Distinct(LoaderBench.AllLanguages.Select(language => set.GetAudioClip(item.Id, language)!.Length));
        });
    }

    [Fact]
    public void Loading_a_set_again_keeps_its_languages_and_adds_the_new_one()
    {
        bench.DataSet("Shapes", Language.Polish);

        // The second id differs in case and repeats Polish, yet both loads must end in one set
        // with each bundle opened once.
        var (error, set) = bench.DataSet("shapes", Language.Polish, Language.Russian);

        Assert.Null(error);
        Assert.Equal([Language.Polish, Language.Russian], set!.LocalizationAssetBundles.Keys);
        Assert.Equal(["datasets/shapes", "datasets/shapes_pl", "datasets/shapes_ru"], LoaderBench.Opened);
    }

    [Fact]
    public void A_set_that_is_not_localized_opens_no_language()
    {
        // The flag is set on the set already loaded, so the next load must meet the same object to
        // see it and skip German.
        bench.DataSet("shapes").Value!.Localized = false;

        Assert.Null(bench.DataSet("shapes", Language.German).Error);
        Assert.Equal(["datasets/shapes"], LoaderBench.Opened);
    }

    [Fact]
    public void A_missing_language_ends_the_load_with_the_set_so_far()
    {
        bench.App.ExpectLog("datasets/shapes_de");

        var (error, set) = bench.DataSet("shapes", Language.Polish, Language.German, Language.Russian);

        Assert.IsType<LoadBundleException>(error);
        // Languages load in the order given: Polish is in before German fails, and Russian, which
        // comes after, is not tried. The caller gets the error together with the partly filled
        // set.
        Assert.Equal([Language.Polish], set!.LocalizationAssetBundles.Keys);
    }

    [Fact]
    public void A_language_overrides_the_main_bundle_for_itself_alone()
    {
        var (english, polish) = (Bundle.Open("datasets/shapes_en")!, Bundle.Open("datasets/shapes_pl")!);
        var set = new DataSet { Id = "shapes", AssetBundle = english, LocalizationAssetBundles = { [Language.Polish] = polish } };

        Assert.Same(polish.Load<AudioClip>("star"), set.GetAudioClip("star", Language.Polish));
        Assert.Same(english.Load<AudioClip>("star"), set.GetAudioClip("star", Language.Unknown));
        // Item ids are matched by exact case.
        Assert.Null(set.GetAudioClip("Star", Language.Polish));
    }

    [Theory]
    [InlineData(true, null, "circle", "circle")]
    [InlineData(true, "_big", "circle_big", "circle_big")]
    [InlineData(false, null, "circle.Sprite", "circle.AudioClip")]
    [InlineData(false, "", "circle", "circle")]
    public void An_asset_is_named_by_its_item_and_a_postfix(bool simplified, string? postfix, string sprite, string clip)
    {
        var set = new DataSet { Id = "shapes", Simplified = simplified };

        // A null postfix on a set that is not simplified puts the asset's type in the name, as in
        // "circle.Sprite". An empty postfix counts as given and leaves the bare id.
        Assert.Equal((sprite, clip), (set.GetAssetName<Sprite>("circle", postfix), set.GetAssetName<AudioClip>("circle", postfix)));
    }
}
