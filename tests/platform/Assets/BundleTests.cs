using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Tests.ContentBuilding;

namespace Velmo.Joyloft.Tests.Assets;

/// <summary>Reads bundles that the real builder has made.</summary>
public sealed class BundleTests : IDisposable
{
    private static readonly RecordKind ToyKind = RecordKind.Of("Toy", toy => new Toy(
        toy.Name,
        toy["picture"].Sprite(),
        toy.Optional("sound")?.Clip(),
        toy.Optional("day")?.OneOf<DayOfWeek>(),
        toy.Optional("parts")?.List(part => part.Asset<Toy>()) ?? []));

    private readonly ContentFolder folder = new(new ToyRecipe());
    private readonly TestApp app;

    public BundleTests()
    {
        folder.With("broken.ogg", "not a sound").Builder.Build();
        app = TestApp.With(() => new SceneObject("Test", new Camera()), setup => setup with { Services = null, RecordKinds = [ToyKind] });
    }

    private string Toys => folder.Asset("toys");

    [Fact]
    public void Assets_are_found_by_name_and_kind_and_records_share_them()
    {
        var bundle = Bundle.Open(Toys)!;
        var toys = bundle.LoadAll<Toy>();

        Assert.Equal(["train", "circle"], toys.Select(toy => toy.Name));
        Assert.Same(toys[1].Picture, bundle.Load<Sprite>("circle"));
        Assert.Same(toys[1].Sound, bundle.Load<AudioClip>("circle"));
        Assert.Equal([null, DayOfWeek.Friday], toys.Select(toy => toy.Day));
        Assert.Same(toys[1], Assert.Single(toys[0].Parts));
        Assert.Same(toys[1], bundle.Load<ITemplate>("circle"));
        Assert.Same(toys[1].Picture.Texture, bundle.Load<Texture>("circle"));
        Assert.Equal(new Vector2(2, 1), toys[1].Picture.Size);
        Assert.Equal("circle", toys[1].Sound?.Name);
        Assert.Equal("kółko", bundle.Load<TextAsset>("circle")?.Text);
        Assert.Null(bundle.Load<Sprite>("train"));
        Assert.Null(bundle.Load<Toy>("Circle"));
    }

    [Fact]
    public void A_background_load_waits_a_frame_even_for_what_was_taken_before()
    {
        var bundle = Bundle.BeginOpen(File.ReadAllBytes(Toys), "download").Bundle!;
        var train = bundle.Load<Toy>("train")!;

        var load = bundle.BeginLoadAll<Toy>();
        Assert.False(load.IsDone);
        Assert.Null(load.Asset);

        app.Step();
        Assert.True(load.IsDone);
        Assert.Equal([train, bundle.Load<Toy>("circle")!], load.Assets);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unloaded_bundle_is_absent_and_takes_its_pictures_along_only_when_asked(bool withTakenAssets)
    {
        var bundle = Bundle.Open(Toys)!;
        Assert.Same(bundle, Bundle.Open(Path.GetRelativePath(app.Setup.AssetFolder, Toys)));
        bundle.Load<ITemplate>("circle")!.Spawn();
        Assert.Equal((1, true), (Bundle.LoadedCount, IsShown()));

        bundle.Unload(withTakenAssets);

        Assert.Equal((0, !withTakenAssets), (Bundle.LoadedCount, IsShown()));
        Assert.Null(bundle.Alive());
        Assert.Null(bundle.Load<Sprite>("circle"));
        Assert.NotNull(Bundle.Open(Toys)!.Load<Sprite>("circle")!.Texture.ReadPixels());

        bool IsShown() => app.Step().PixelAt(new Vector2(640, 400)) == new Pixel(255, 0, 0);
    }

    [Fact]
    public void A_missing_file_or_one_with_a_damaged_index_is_logged_by_name_and_gives_no_bundle()
    {
        var good = File.ReadAllBytes(Toys);
        var dataStart = good.Length - BundleFormat.Read(good).Sum(entry => entry.Data.Length);
        app.ExpectLog("no/such/bundle").ExpectLog("download");

        Assert.Null(Bundle.Open("no/such/bundle"));
        for (var at = 0; at < dataStart; at++)
        {
            Assert.Null(Bundle.Open(good[..at], "download"));
            Assert.Null(Bundle.Open(Flipped(good, at), "download"));
        }

        Assert.Equal(0, Bundle.LoadedCount);
    }

    [Fact]
    public void Damage_to_an_entry_or_a_cut_spoils_only_what_it_touches()
    {
        var good = File.ReadAllBytes(Toys);
        var entries = BundleFormat.Read(good);
        var ends = entries.Select((entry, i) => good.Length - entries.Skip(i + 1).Sum(later => later.Data.Length)).ToArray();
        for (var at = ends[0] - entries[0].Data.Length; at < good.Length; at += 13)
        {
            var hit = Array.FindIndex(ends, end => at < end);
            Assert.Equal([hit], Damaged(BundleFormat.Read(Flipped(good, at))));
            Assert.Equal(Enumerable.Range(hit, entries.Length - hit), Damaged(BundleFormat.Read(good[..at])));
        }

        File.WriteAllBytes(Toys, Flipped(good, ends[Array.FindIndex(entries, entry => entry.Kind == AssetKind.Drawing)] - 1));
        app.ExpectLog($"Cannot read 'circle' in the bundle {Toys}").ExpectLog("is not a readable picture");
        var bundle = Bundle.Open(Toys)!;
        var circle = bundle.Load<Toy>("circle")!;
        Assert.False(bundle.IsWhole);
        Assert.True(circle.Picture is { IsStandIn: true, Size: { X: 2, Y: 1 } });
        Assert.Equal(("kółko", DayOfWeek.Friday), (bundle.Load<TextAsset>("circle")?.Text, circle.Day));

        static int[] Damaged(BundleEntry[] read) => [.. read.Select((entry, i) => (entry, i)).Where(pair => pair.entry.IsDamaged).Select(pair => pair.i)];
    }

    [Theory]
    [InlineData("fieldless", "'picture' is missing")]
    [InlineData("pictureless", "the name of a Sprite")]
    [InlineData("undated", "expected DayOfWeek")]
    [InlineData("own-part", "the name of a Toy")]
    [InlineData("alien", "no record kind 'System.Object'")]
    [InlineData("mute", "is damaged")]
    public void A_bad_record_is_logged_with_its_file_and_spoils_no_other(string name, string reason)
    {
        var bundle = Bundle.Open(folder.Asset("bad"))!;
        app.ExpectLog($"'{name}' in {folder.Asset("bad")}").ExpectLog(reason);

        Assert.Null(bundle.Load<Toy>(name));
        Assert.NotNull(bundle.Load<Toy>("good"));
    }

    [Fact]
    public void Missing_art_is_logged_and_leaves_the_screen_something_to_draw()
    {
        app.ExpectLog("art/nowhere").ExpectLog("no AudioClip 'silence'");

        Assert.Equal(Texture.Clear, Art.Sprite("nowhere/dog").Texture);
        Assert.Null(Art.Sound("silence"));
        Assert.True(Art.Sound("pop")!.Length < 2 && Art.Music("meadow")!.Length > 40);
    }

    private static byte[] Flipped(byte[] file, int at) => [.. file[..at], (byte)(file[at] ^ 0x80), .. file[(at + 1)..]];

    public void Dispose()
    {
        using (folder)
            app.Dispose();
    }

    private sealed record Toy(string Name, Sprite Picture, AudioClip? Sound, DayOfWeek? Day, List<Toy> Parts) : ITemplate
    {
        public SceneObject Build() => new(Name, new SpriteRenderer { Sprite = Picture });
    }

    private sealed class ToyRecipe : IRecipe
    {
        public void Build(Content content)
        {
            var place = new Place("toys");
            var red = content.Picture("ph:circle-fill", place).Tinted("FF0000").Fitted(200, 100);
            var pop = new Sound(Path.Combine(Repository.Root, "content/sounds/effects/pop.ogg"));

            var toys = content.Bundle("toys", place);
            toys.AddRecord("Toy", "train", new { Picture = "circle", Sound = (string?)null, Parts = new[] { "circle" } });
            toys.AddRecord("Toy", "circle", new { Picture = toys.Add("circle", red), Sound = toys.Add("circle", pop), Day = "Friday" });
            toys.AddText("circle", "kółko");

            var bad = content.Bundle("bad", place);
            bad.AddRecord("Toy", "good", new { Picture = bad.Add("red", red.AsPixels()) });
            bad.AddRecord("Toy", "fieldless", new { });
            bad.AddRecord("Toy", "pictureless", new { Picture = "blue" });
            bad.AddRecord("Toy", "undated", new { Picture = "red", Day = "77" });
            bad.AddRecord("Toy", "own-part", new { Picture = "red", Parts = new[] { "own-part" } });
            bad.AddRecord("System.Object", "alien", new { });
            bad.AddRecord("Toy", "mute", new { Picture = "red", Sound = "mute" });
            bad.Add("mute", new Sound(Path.Combine(content.Folders.Content, "broken.ogg")));
        }
    }
}
