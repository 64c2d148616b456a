using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Common;

/// <summary>The letters of one language, each with a picture and its spoken name. A character that it lacks has neither.</summary>
public sealed class Alphabet
{
    [JsonIgnore]
    public Bundle? AssetBundle { get; set; }

    [JsonIgnore]
    public Dictionary<Language, Bundle> LocalizationAssetBundles { get; set; } = [];

    public required string Id { get; set; }

    /// <summary>Whether a letter asked for in some language is spoken from that language's bundle.</summary>
    public bool Localized { get; set; }

    [JsonRequired]
    public Language Language { get; set; } = Language.Unknown;

    [JsonRequired]
    public List<Letter> Letters { get; init; } = [];

    /// <summary>Finds a capital too, which the overload for a text does not.</summary>
    public Letter? GetLetter(char character) => GetLetter(char.ToLowerInvariant(character).ToString());

    public Letter? GetLetter(string character) => Letters.Find(letter => letter.Character == character);

    public AudioClip? GetLetterSound(string character, Language language) => GetLetterSound(GetLetter(character), language);

    public AudioClip? GetLetterSound(char character, Language language) => GetLetterSound(GetLetter(character), language);

    /// <param name="language"><see cref="Language.Unknown"/> asks for the alphabet's own sound.</param>
    public AudioClip? GetLetterSound(Letter? letter, Language language)
    {
        if (letter is null)
            return null;

        var name = letter.SoundAssetName is "" ? letter.Character : letter.SoundAssetName;
        return Localized && language != Language.Unknown
            ? LocalizationAssetBundles.GetValueOrDefault(language)?.Load<AudioClip>(name)
            : letter.Sound ?? AssetBundle?.Load<AudioClip>(name);
    }

    public Sprite? GetLetterImage(string character) => GetLetterImage(GetLetter(character));

    public Sprite? GetLetterImage(char character) => GetLetterImage(GetLetter(character));

    public Sprite? GetLetterImage(Letter? letter) => letter is null
        ? null
        : letter.Image ?? AssetBundle?.Load<Sprite>(letter.ImageAssetName is "" ? letter.Character : letter.ImageAssetName);

    /// <summary>Without a sound or an image of its own, it has the asset of the given name, or else its character's.</summary>
    public sealed class Letter
    {
        public required string Character { get; init; }

        public AudioClip? Sound { get; init; }

        public string SoundAssetName { get; init; } = "";

        public Sprite? Image { get; init; }

        public string ImageAssetName { get; init; } = "";
    }
}
