/*
 * Writes small content folders, builds them and checks the mistakes reported, the speech listed
 * and the assets written. ContentFolder takes the recipes to run, With writes a file and returns
 * the folder, so calls can be chained, and Build returns how many assets it built. A build either
 * succeeds or throws a ContentException with its mistakes and leaves the assets as they were.
 * WordRecipe, at the end, is a small recipe of the tests' own that uses ids, references,
 * translations and speech.
 */
using Velmo.Joyloft.ContentBuilder;

namespace Velmo.Joyloft.Tests.ContentBuilding;

public sealed class BuilderTests
{
    /// <summary>
    /// Complete in all three languages, so that its being there twice is the only mistake in the
    /// case that uses it.
    /// </summary>
    private const string Hello = "<String id='Hi'><EN>Hi</EN><PL>Hej</PL><RU>Привет</RU></String>";
    private const string Cow = "- { id: cow, en: cow, pl: krowa, ru: корова }\n";

    [Theory]
    [InlineData("art/a.yaml", "cow: noto:cow\ndog: noto:dogg", 2, "unknown picture 'dogg' in noto; the nearest are dog,")]
    [InlineData("art/a.yaml", "cow: cow.svg", 1, "expected the file content/pictures/cow.svg")]
    [InlineData("art/a.yaml", "cow: emoji:cow", 1, "expected noto:, flat:, ph: or text:")]
    [InlineData("art/a.yaml", "cow:\n  picture: noto:cow\n  sise: 3", 3, "unknown field 'sise'; expected picture, size,")]
    [InlineData("art/a.yaml", "cow:\n  picture: noto:cow\n  size: big", 3, "expected a number; found 'big'")]
    [InlineData("art/a.yaml", "cow:\n  picture: noto:cow\n  size: [10, 0]", 3, "expected a number of pixels above 0")]
    [InlineData("art/a.yaml", "cow:\n  picture: noto:cow\n  tint: red", 3, "expected a colour")]
    [InlineData("art/a.yaml", "cow: noto:cow\npig: noto:pig\ncow: noto:ox", 3, "Duplicate key cow")]
    [InlineData("art/a.yaml", "cow: noto:cow\npig: { picture: noto:pig\nox: noto:ox", 2, "expected valid YAML")]
    [InlineData("art/a.yaml", "a: text:漢", 1, "expected letters that the font has")]
    [InlineData("art/a.yaml", "a: <svg viewBox='0 0 9 9'><text>A</text></svg>", 1, "expected only shapes")]
    [InlineData("art/a.yaml", "a: <svg><circle r='4'/></svg>", 1, "expected an <svg> with a viewBox")]
    [InlineData("texts/a.xml", "<Localization>\n<String id='Hi'><EN>Hi</EN><PL>Hej</PL></String></Localization>", 2, "missing Russian")]
    [InlineData("texts/a.xml", "<Localization><String id='Hi'>\n<EN/></String></Localization>", 2, "expected only text in <EN>")]
    [InlineData("texts/a.xml", $"<Localization>{Hello}\n{Hello}</Localization>", 2, "duplicate text 'Hi'")]
    [InlineData("texts/a.xml", "<Localization>\n<Strings/></Localization>", 2, "expected Prefix, Group, String")]
    [InlineData("texts/a.xml", "<Localization>\n\n</Group>", 3, "expected valid XML")]
    [InlineData("words.yaml", Cow + "- { id: Cow }", 2, "duplicate word 'Cow'")]
    [InlineData("words.yaml", Cow + "- { id: ../pig }", 2, "expected an id")]
    [InlineData("words.yaml", Cow + "- { id: pig, en: pig, ru: свинья }", 2, "missing Polish translation")]
    [InlineData("words.yaml", Cow + "- { id: ox, en: ox, pl: wół, ru: вол, like: caw }", 2, "unknown word 'caw'; the nearest are cow")]
    public void A_mistake_says_where_it_is_and_what_was_expected(string file, string text, int line, string message)
    {
        // The word recipe reads words.yaml in every case, so an empty list is written first; a
        // case about words.yaml then writes its own text over it.
        using var folder = new ContentFolder(new ArtRecipe(), new TextRecipe(), new WordRecipe()).With("words.yaml", "[]").With(file, text);

        // Exactly one mistake must come out. The cases with the cow have no recordings for it
        // either, yet only the mistake in the text is reported.
        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.Build()).Mistakes);

        Assert.Contains(message, mistake.Message);
        Assert.Equal(new Place(Path.GetFullPath(file, folder.Folders.Content), line), mistake.Place);
        // Even the folder for the assets must not have been made by a failed build.
        Assert.False(Directory.Exists(folder.Folders.Assets));
    }

    [Fact]
    public void Speech_can_be_listed_before_it_is_recorded_but_not_built()
    {
        using var folder = new ContentFolder(new WordRecipe()).With("words.yaml", Cow);
        // The Polish recording is left out on purpose. The files hold plain words instead of
        // sound, which is enough because this build does not decode them.
        folder.With("sounds/speech/en/words/cow.ogg", "moo").With("sounds/speech/ru/words/cow.ogg", "му");

        Assert.Equal(["cow", "krowa", "корова"], folder.Builder.ListSpeech().Select(clip => clip.Text));
        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.Build()).Mistakes);
        // Only the end is compared, since the path begins with wherever the test's folder lies.
        Assert.EndsWith("content/sounds/speech/pl/words/cow.ogg: run tools/sounds/regenerate.sh", mistake.Message);

        // One word in three languages makes three assets.
        Assert.Equal(3, folder.With("sounds/speech/pl/words/cow.ogg", "mu").Builder.Build());
    }

    [Fact]
    public void The_same_content_gives_the_same_bytes_wherever_it_is_built()
    {
        // The scene is named once and used again by the outline and the sketch, so one file covers
        // placed, turned, tinted, outlined and sketched pictures from several sources.
        const string art = """
            scene: &scene
              size: [400, 300]
              place:
                - { picture: noto:cow, turn: 20 }
                - { picture: flat:sun, size: 80, at: [50, 50] }
                - { picture: "text:Żą", tint: FF7A66 }
            outline: { picture: *scene, outline: 4 }
            sketch: { picture: *scene, sketch: 2, pixels: true }
            """;
        using var first = new ContentFolder().With("art/a.yaml", art);
        // The second folder lies elsewhere and holds one more file, whose name sorts before
        // a.yaml. Neither the path nor what else is built may leave a trace in art/a.
        using var second = new ContentFolder().With("art/0.yaml", "other: noto:pig").With("art/a.yaml", art);

        first.Builder.Build();
        second.Builder.Build();

        Assert.Equal(File.ReadAllBytes(first.Asset("art/a")), File.ReadAllBytes(second.Asset("art/a")));
    }

    [Fact]
    public void A_build_does_only_what_a_change_calls_for_and_a_failed_one_does_nothing()
    {
        var words = new WordRecipe();
        using var folder = new ContentFolder(new ArtRecipe(), words).With("words.yaml", "[]");
        folder.With("art/a.yaml", "a: ph:house-fill").With("art/b.yaml", "b: ph:star-fill");
        // Each art file makes one asset, and the empty word list makes none.
        Assert.Equal(2, folder.Builder.Build());

        // The pair is worked out from left to right, so Runs is read after the second build:
        // nothing was built and the word recipe was not run again.
        Assert.Equal((0, 1), (folder.Builder.Build(), words.Runs));
        Assert.Equal(1, folder.With("art/a.yaml", "a: ph:sun-fill").Builder.Build());

        // The content is unchanged here; the damaged asset alone has to be noticed and built
        // again.
        File.WriteAllText(folder.Asset("art/b"), "damaged");
        Assert.Equal(1, folder.Builder.Build());

        var good = File.ReadAllBytes(folder.Asset("art/a"));
        folder.With("art/a.yaml", "a: ph:moon-fill").With("art/b.yaml", "b: nothing");
        // It is built twice because a failure must not be remembered as done: the second build has
        // to report it again. The good change to art/a is held back along with the bad one.
        Assert.Throws<ContentException>(() => folder.Builder.Build());
        Assert.Throws<ContentException>(() => folder.Builder.Build());
        Assert.Equal(good, File.ReadAllBytes(folder.Asset("art/a")));

        File.Delete(Path.Combine(folder.Folders.Content, "art/b.yaml"));
        // The one asset built is art/a, whose change to the moon had been held back. The asset of
        // the deleted file is removed without being counted.
        Assert.Equal(1, folder.Builder.Build());
        Assert.False(File.Exists(folder.Asset("art/b")));
    }

    private sealed class WordRecipe : IRecipe
    {
        /// <summary>
        /// Counts the calls to Build, which lets a test tell a recipe that was skipped from one
        /// that ran and changed nothing.
        /// </summary>
        public int Runs { get; private set; }

        public void Build(Content content)
        {
            Runs++;
            foreach (var word in content.Yaml("words.yaml").Items())
            {
                // The id is defined before anything else is read, so a word with a bad or repeated
                // id is reported for that alone, even if it lacks translations too.
                var id = content.Define("word", word["id"]);
                if (word.Optional("like") is { } other)
                    content.Refer("word", other);
                // Each language gets a bundle of its own: cow gives cow/en, cow/pl and cow/ru. A
                // language missing from the word is reported at the word's place, as for the pig
                // without Polish.
                foreach (var language in ContentBuilder.Language.All)
                    content.Bundle($"{id}/{language.Code}", word.Place).Add("Word", content.Speech(language, "words", id, word[language]));
            }
        }
    }
}
