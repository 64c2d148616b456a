/*
 * Loads alphabets through LoaderBench and checks both the shipped content and the rules for
 * looking up a letter's sound and picture. Each test gets its own bench, which xUnit disposes of
 * afterwards through Dispose. The content test walks whole alphabets in three languages, while the
 * others use small cases for misses, repeated loads, localized sounds and a bundle of the wrong
 * kind.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.ActivityFramework;

public sealed class AlphabetTests : IDisposable
{
    private readonly LoaderBench bench = new();

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("en", Language.English, "abcdefghijklmnopqrstuvwxyz")]
    [InlineData("pl", Language.Polish, "aąbcćdeęfghijklłmnńoóprsśtuwyzźż")]
    [InlineData("ru", Language.Russian, "абвгдеёжзийклмнопрстуфхцчшщъыьэюя")]
    public void A_shipped_alphabet_is_complete_and_speaks_to_a_child_of_any_language(string id, Language language, string letters)
    {
        var (error, alphabet) = bench.Alphabet(id, LoaderBench.AllLanguages);

        Assert.Null(error);
        // Joining the characters checks order as well as completeness: a missing, doubled or
        // misplaced letter changes the string.
        Assert.Equal((language, letters), (alphabet!.Language, string.Concat(alphabet.Letters.Select(letter => letter.Character))));
        // The stored letters are lower case and the lookups use capitals, so this also shows that
        // case does not matter.
        Assert.All(letters.ToUpperInvariant(), capital =>
        {
            var picture = alphabet.GetLetterImage(capital)!.Texture;
            Assert.Equal(picture.Width, picture.Height);
            Assert.All(LoaderBench.AllLanguages, spoken => Assert.InRange(alphabet.GetLetterSound(capital, spoken)!.Length, 0.3, 2));
        });
    }

    [Fact]
    public void A_character_outside_the_alphabet_has_no_sound_and_no_picture()
    {
        var alphabet = bench.Alphabet("en").Value!;

        Assert.Null(alphabet.GetLetterSound(' ', Language.Unknown));
        Assert.Null(alphabet.GetLetterImage(' '));
        Assert.Null(alphabet.GetLetterSound("A", Language.English));
        Assert.Null(alphabet.GetLetterImage("ż"));
    }

    [Fact]
    public void Loading_an_alphabet_again_with_the_same_language_succeeds()
    {
        bench.Alphabet("en", Language.English);

        // The id differs only in case, and the list of opened bundles below must still hold each
        // bundle once.
        Assert.Null(bench.Alphabet("EN", Language.English).Error);
        Assert.Equal(["education/alphabets/en", "education/alphabets/en_en"], LoaderBench.Opened);
    }

    [Fact]
    public void A_localized_alphabet_speaks_only_from_the_bundle_of_the_language_asked_for()
    {
        var (alphabet, polish) = (bench.Alphabet("en").Value!, Bundle.Open("education/alphabets/pl")!);
        alphabet.Localized = true;
        alphabet.LocalizationAssetBundles[Language.Polish] = polish;

        Assert.Same(polish.Load<AudioClip>("b"), alphabet.GetLetterSound('b', Language.Polish));
        // Polish has no q here. The main English bundle could supply one, but a localized alphabet
        // must not fall back to it; Russian, with no bundle at all, gives null too. Only Unknown
        // reads the main bundle.
        Assert.Null(alphabet.GetLetterSound('q', Language.Polish));
        Assert.Null(alphabet.GetLetterSound('b', Language.Russian));
        Assert.Same(alphabet.AssetBundle!.Load<AudioClip>("b"), alphabet.GetLetterSound('b', Language.Unknown));
    }

    [Fact]
    public void A_bundle_of_another_kind_gives_an_exception_and_no_alphabet()
    {
        // The shapes bundle is planted under the name "en", so the load finds a readable bundle
        // whose content is not an alphabet.
        AlphabetsConfiguration.Required.AlphabetAssetBundleRoot = bench.Plant("datasets/shapes", "en");

        Assert.True(bench.Alphabet("en", Language.English) is (LoadBundleException, null));
    }
}
