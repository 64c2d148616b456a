/*
 * Checks that bundles written by the content builder load back correctly, in the foreground and in
 * the background, and that damage stays confined. The constructor builds a small bundle into a
 * folder and then starts an app that knows the record kind used in it. Tests open that file, a
 * damaged copy of its bytes, or a bundle they write themselves. Loaded bundles are counted for the
 * app as a whole, so a test that opens one several times has to reckon with getting the same one.
 */
using System.Text.Json.Serialization;
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Tests.ContentBuilding;

namespace Velmo.Joyloft.Tests.Assets;

/// <summary>Reads bundles that the real builder has made.</summary>
public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// The record kind needs generated type data and a converter for the day; the strict one takes
    /// names such as Friday and refuses numbers, also when they are written as text.
    /// </summary>
    private static readonly RecordKind ToyKind = RecordKind.Of<Toy>(RecordFormat.Options(ToyTypes.Default, StrictEnums.Of<DayOfWeek>()));

    private readonly ContentFolder folder = new(new ToyRecipe());
    private readonly TestApp app;

    public BundleTests()
    {
        // The bundle has to exist before a test opens it, and the app is then told of the record
        // kind, without which no toy could be read.
        folder.Builder.Build();
        app = TestApp.With(() => new SceneObject("Test", new Camera()), setup => setup with { Services = null, RecordKinds = [ToyKind] });
    }

    private string Toys => folder.Asset("toys");

    [Fact]
    public void Assets_are_found_by_name_and_kind_and_records_share_them()
    {
        var bundle = Bundle.Open(Toys)!;
        var toys = bundle.LoadAll<Toy>();

        var (circle, train) = (toys[0], toys[1]);
        Assert.Equal(["circle", "train"], toys.Select(toy => toy.Name));
        // Four assets share the name circle, so the kind that is asked for decides. The record
        // holds the very object that the bundle hands out, not a second copy.
        Assert.Same(circle.Picture, bundle.Load<Sprite>("circle"));
        Assert.Same(circle.Sound, bundle.Load<AudioClip>("circle"));
        Assert.Equal([DayOfWeek.Friday, null], toys.Select(toy => toy.Day));
        Assert.Same(circle, Assert.Single(train.Parts!));
        // A toy is found as a template too, since the lookup accepts an interface that the record
        // implements.
        Assert.Same(circle, bundle.Load<ITemplate>("circle"));
        Assert.Same(circle.Picture.Texture, bundle.Load<Texture>("circle"));
        // The recipe fitted the picture to 200 by 100 pixels, which makes 2 by 1 units.
        Assert.Equal(new Vector2(2, 1), circle.Picture.Size);
        Assert.Equal("circle", circle.Sound?.Name);
        Assert.Equal("kółko", bundle.Load<TextAsset>("circle")?.Text);
        Assert.Null(bundle.Load<Sprite>("train"));
        // Names are matched by case, so a capital letter is enough to find nothing.
        Assert.Null(bundle.Load<Toy>("Circle"));
    }

    [Fact]
    public void A_background_load_waits_a_frame_even_for_what_was_taken_before()
    {
        var bundle = Bundle.BeginOpen(File.ReadAllBytes(Toys), "download").Bundle!;
        // Taken beforehand, so that a ready asset could tempt the load into finishing at once.
        var train = bundle.Load<Toy>("train")!;

        var load = bundle.BeginLoadAll<Toy>();
        Assert.False(load.IsDone);
        Assert.Null(load.Asset);

        // The result becomes visible with the next frame, and code that waits for it can rely on
        // that order.
        app.Step();
        Assert.True(load.IsDone);
        Assert.Equal([bundle.Load<Toy>("circle")!, train], load.Assets);
    }

    [Fact]
    public void A_background_load_by_name_waits_a_frame_and_finds_only_that_name_of_that_kind()
    {
        var bundle = Bundle.Open(Toys)!;
        var (train, circlePicture, none) =
            (bundle.BeginLoad<ITemplate>("train"), bundle.BeginLoad<Sprite>("circle"), bundle.BeginLoad<Sprite>("train"));
        Assert.False(train.IsDone);
        Assert.Null(train.Asset);

        app.Step();
        Assert.Same(bundle.Load<Toy>("train"), train.Asset);
        Assert.Same(bundle.Load<Sprite>("circle"), circlePicture.Asset);
        // A name that does not exist for this kind ends as a finished load with an empty list, so
        // waiting for it does not hang.
        Assert.True(none.IsDone);
        Assert.Empty(none.Assets);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unloaded_bundle_is_absent_and_takes_its_pictures_along_only_when_asked(bool withTakenAssets)
    {
        var bundle = Bundle.Open(Toys)!;
        // The relative path leads to the same file, and an open bundle is returned again instead
        // of being loaded twice; hence the count of 1 below.
        Assert.Same(bundle, Bundle.Open(Path.GetRelativePath(app.Setup.AssetFolder, Toys)));
        // Puts the red circle on the screen, where its middle pixel tells whether the picture
        // still exists.
        bundle.Load<ITemplate>("circle")!.Spawn();
        Assert.Equal((1, true), (Bundle.LoadedCount, IsShown()));

        bundle.Unload(withTakenAssets);

        Assert.Equal((0, !withTakenAssets), (Bundle.LoadedCount, IsShown()));
        // The variable still holds the object, but it counts as gone, and loading from it gives
        // null instead of throwing.
        Assert.Null(bundle.Alive());
        Assert.Null(bundle.Load<Sprite>("circle"));
        // Opening the file again must give a usable picture, even if the earlier one was destroyed
        // with its bundle.
        Assert.NotNull(Bundle.Open(Toys)!.Load<Sprite>("circle")!.Texture.ReadPixels());

        // Steps a frame before reading the pixel, because the unloading shows in the next picture
        // drawn.
        bool IsShown() => app.Step().PixelAt(new Vector2(640, 400)) == new Pixel(255, 0, 0);
    }

    [Fact]
    public void A_missing_file_or_one_with_a_damaged_index_is_logged_by_name_and_gives_no_bundle()
    {
        var good = File.ReadAllBytes(Toys);
        // The data of the entries fill the end of the file, so what is left in front of them is
        // the index.
        var dataStart = good.Length - BundleFormat.Read(good).Sum(entry => entry.Data.Length);
        app.ExpectLog("no/such/bundle").ExpectLog("download");

        Assert.Null(Bundle.Open("no/such/bundle"));
        // Tries a cut and a flipped bit at each byte of the index, starting with an empty file. A
        // damaged index could point anywhere, so the whole bundle is refused.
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
        // The offset just past each entry, counted back from the end of the file. With 100 bytes
        // and entries of 10, 20 and 30, the ends are 50, 70 and 100, and the data start at 50 - 10
        // = 40.
        var ends = entries.Select((entry, i) => good.Length - entries.Skip(i + 1).Sum(later => later.Data.Length)).ToArray();
        // Steps of 13 sample the data rather than visiting each byte, which keeps the test short.
        for (var at = ends[0] - entries[0].Data.Length; at < good.Length; at += 13)
        {
            // The first end beyond the position belongs to the entry that holds it; in the example
            // above, 50 is already in the second entry.
            var hit = Array.FindIndex(ends, end => at < end);
            Assert.Equal([hit], Damaged(BundleFormat.Read(Flipped(good, at))));
            // A cut loses the entry it falls into and those behind it, while the earlier ones stay
            // readable.
            Assert.Equal(Enumerable.Range(hit, entries.Length - hit), Damaged(BundleFormat.Read(good[..at])));
        }

        // Changes the last byte of the first drawing, so its checksum or content no longer fits
        // while the index stays intact.
        File.WriteAllBytes(Toys, Flipped(good, ends[Array.FindIndex(entries, entry => entry.Kind == AssetKind.Drawing)] - 1));
        app.ExpectLog($"Cannot read 'circle' in the bundle {Toys}").ExpectLog("is not a readable picture");
        var bundle = Bundle.Open(Toys)!;
        var circle = bundle.Load<Toy>("circle")!;
        Assert.False(bundle.IsWhole);
        // The record still loads, with a substitute picture of the right size, so a layout that
        // depends on the size holds.
        Assert.True(circle.Picture is { IsStandIn: true, Size: { X: 2, Y: 1 } });
        Assert.Equal(("kółko", DayOfWeek.Friday), (bundle.Load<TextAsset>("circle")?.Text, circle.Day));

        static int[] Damaged(BundleEntry[] read) => [.. read.Select((entry, i) => (entry, i)).Where(pair => pair.entry.IsDamaged).Select(pair => pair.i)];
    }

    [Theory]
    [InlineData("fieldless", """{ "name": "fieldless" }""", "missing required properties including: 'picture'")]
    [InlineData("stranger", """{ "name": "stranger", "picture": "red", "colour": "red" }""", "'colour' could not be mapped")]
    [InlineData("pictureless", """{ "name": "pictureless", "picture": "blue" }""", "holds no Sprite named 'blue'")]
    [InlineData("numbered", """{ "name": "numbered", "picture": 7 }""", "the name of a Sprite")]
    [InlineData("undated", """{ "name": "undated", "picture": "red", "day": "77" }""", "could not be converted")]
    [InlineData("counted", """{ "name": "counted", "picture": "red", "day": 5 }""", "could not be converted")]
    [InlineData("emptied", """{ "name": "emptied", "picture": null }""", "doesn't allow null")]
    [InlineData("own-part", """{ "name": "own-part", "picture": "red", "parts": ["own-part"] }""", "list is damaged")]
    [InlineData("mute-part", """{ "name": "mute-part", "picture": "red", "parts": ["red"] }""", "no ITemplate named 'red'")]
    [InlineData("alien", "{}", "no record kind 'Object'")]
    public void A_bad_record_is_logged_with_its_bundle_and_spoils_no_other(string name, string json, string reason)
    {
        // A sound record is placed beside each bad one. Its own sound cannot be decoded, which
        // costs it that optional field and not the record.
        var good = """{ "name": "good", "picture": "red", "sound": "mute" }""";
        // The pictures and sounds lie in the same bundle, because records find their assets by
        // name within it.
        var bundle = Bundle.Open(BundleFormat.Write([Record("good", good), Record(name, json), Picture("red"), Sound("mute")]), "bad")!;
        // The log has to name the record, its bundle and the reason, and also the sound that
        // failed.
        app.ExpectLog($"'{name}' in bad").ExpectLog(reason).ExpectLog("mute");

        Assert.Null(bundle.Load<Toy>(name));
        Assert.Null(bundle.Load<Toy>("good")!.Sound);

        // The record called alien is written under a kind that the app was not told about; the
        // others are toys.
        BundleEntry Record(string record, string text) =>
            new(AssetKind.Record, record, System.Text.Encoding.UTF8.GetBytes(text), record == "alien" ? "Object" : "Toy");
    }

    [Fact]
    public void A_long_sound_from_a_file_is_read_again_as_it_starts_and_sounds_the_same_but_one_downloaded_keeps_its_bytes()
    {
        // The order matters below: the short sound lies last, so the long one ends right before
        // it.
        var file = BundleFormat.Write(
            [new BundleEntry(AssetKind.Sound, "tune", Tones.LongFile), new BundleEntry(AssetKind.Sound, "pop", Tones.ShortFile)]);
        var path = folder.Asset("tunes");
        File.WriteAllBytes(path, file);
        var (tune, pop) = (Bundle.Open(path)!.Load<AudioClip>("tune")!, Bundle.Open(path)!.Load<AudioClip>("pop")!);
        var downloaded = Bundle.Open(file, "download")!.Load<AudioClip>("tune")!;

        // A long sound from a file can be read again and gives up its bytes. The short one is kept
        // in memory, and the downloaded one has no file to go back to.
        Assert.Equal((false, true, true), (tune.KeepsBytes, pop.KeepsBytes, downloaded.KeepsBytes));
        Assert.Equal(Start(Tones.Long()), Start(tune));
        Assert.Equal(Start(Tones.Long()), Start(downloaded));

        // Going back over the short sound and 100 bytes more lands inside the long one.
        File.WriteAllBytes(path, Flipped(file, file.Length - Tones.ShortFile.Length - 100));
        // The clip was loaded from the intact file, so the damage can come to light only when the
        // file is read again. A deleted file gives the same exception, which leaves callers one
        // kind to handle.
        Assert.Throws<InvalidDataException>(tune.Open);
        File.Delete(path);
        Assert.Throws<InvalidDataException>(tune.Open);

        static float[] Start(AudioClip clip)
        {
            // Its first seconds are decoded before it opens, and come at once.
            var (samples, reader) = (new float[8192], clip.Open());
            Assert.Equal(samples.Length, reader.Read(samples));
            (reader as IDisposable)?.Dispose();
            return samples;
        }
    }

    [Fact]
    public void A_record_that_names_an_asset_of_another_bundle_stops_the_build()
    {
        using var other = new ContentFolder(new StrayRecipe());

        // The build must stop with one mistake, not with one for each bundle involved.
        var mistake = Assert.Single(Assert.Throws<ContentException>(() => other.Builder.Build()).Mistakes);

        Assert.Contains("names 'circle', which is not in the bundle here", mistake.Message);
    }

    [Fact]
    public void Missing_art_is_logged_and_leaves_the_screen_something_to_draw()
    {
        app.ExpectLog("art/nowhere").ExpectLog("no AudioClip 'silence'");

        // A missing picture gives a sprite with the clear texture, so drawing goes on, whereas a
        // missing sound is null and callers have to expect that.
        Assert.Equal(Texture.Clear, Art.Sprite("nowhere/dog").Texture);
        Assert.Null(Art.Sound("silence"));
        Assert.True(Art.Sound("pop")!.Length < 2 && Art.Music("meadow")!.Length > 40);
    }

    /// <summary>
    /// Copies the file with the top bit of one byte turned over, so that byte surely differs, 0x41
    /// becoming 0xC1 for example, and the original stays usable.
    /// </summary>
    private static byte[] Flipped(byte[] file, int at) => [.. file[..at], (byte)(file[at] ^ 0x80), .. file[(at + 1)..]];

    /// <summary>
    /// The app goes first, as it may have files of the folder open; the folder is disposed even if
    /// closing the app throws.
    /// </summary>
    public void Dispose()
    {
        using (folder)
            app.Dispose();
    }

    /// <summary>
    /// Takes a real photograph file for its bytes, since these records need a picture that can be
    /// decoded; its name in the bundle says nothing about its content.
    /// </summary>
    private static BundleEntry Picture(string name) =>
        new(AssetKind.Pixels, name, File.ReadAllBytes(Path.Combine(Repository.Root, "docs/screens.jpg")));

    /// <summary>
    /// Plain text in place of sound data, so decoding is bound to fail.
    /// </summary>
    private static BundleEntry Sound(string name) => new(AssetKind.Sound, name, "not a sound"u8.ToArray());

    private sealed class StrayRecipe : IRecipe
    {
        public void Build(Content content)
        {
            var place = new Place("stray");
            // The picture goes into one bundle and the record that uses it into the other, and a
            // record can refer to assets of its own bundle alone.
            var circle = content.Bundle("there", place).Add("circle", content.Picture("ph:circle-fill", place));
            content.Bundle("here", place).AddRecord("stray", new Toy("stray", circle), ToyKind);
        }
    }

    private sealed class ToyRecipe : IRecipe
    {
        public void Build(Content content)
        {
            var place = new Place("toys");
            var red = content.Picture("ph:circle-fill", place).Tinted("FF0000").Fitted(200, 100);
            var pop = new Sound(Path.Combine(Repository.Root, "content/sounds/effects/pop.ogg"));

            var toys = content.Bundle("toys", place);
            // Adding an asset returns the object that the record then refers to, so the picture
            // and the sound have to be added before the toy is made.
            var circle = new Toy("circle", toys.Add("circle", red), toys.Add("circle", pop), DayOfWeek.Friday);
            toys.AddRecord("circle", circle, ToyKind);
            // The train reuses the circle's picture and lists the circle as a part, which gives
            // the sharing test its references; it adds no picture under its own name.
            toys.AddRecord("train", new Toy("train", circle.Picture, Parts: [circle]), ToyKind);
            toys.AddText("circle", "kółko");
        }
    }
}

/// <summary>A kind of record of the tests' own.</summary>
internal sealed record Toy(string Name, Sprite Picture, AudioClip? Sound = null, DayOfWeek? Day = null, IReadOnlyList<ITemplate>? Parts = null)
    : ITemplate
{
    /// <summary>
    /// Makes a new object at each call, while the sprite is shared, so unloading the picture
    /// affects the objects already spawned.
    /// </summary>
    public SceneObject Build() => new(Name, new SpriteRenderer { Sprite = Picture });
}

[JsonSerializable(typeof(Toy))]
internal sealed partial class ToyTypes : JsonSerializerContext;
