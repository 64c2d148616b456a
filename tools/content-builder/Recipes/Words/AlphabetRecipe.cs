/*
 * Builds one bundle per language from its YAML list of letters. Letter does two jobs for each
 * entry: it adds the letter's picture and spoken name to the bundle, and returns the entry for the
 * Alphabet record, which keeps the order of the file.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The alphabet of each language: content/alphabets/pl.yaml gives education/alphabets/pl and its localized bundles.</summary>
public sealed class AlphabetRecipe : IRecipe
{
    /// <summary>
    /// Used in turn by position in the alphabet: with six colours, the seventh letter (index 6)
    /// takes the first again.
    /// </summary>
    private static readonly string[] LetterColors = ["FF7A66", "45B1F0", "FFB01F", "5CC466", "A481F0", "FF86B6"];

    public void Build(Content content)
    {
        foreach (var language in Language.All)
        {
            var letters = content.Yaml($"alphabets/{language.Code}.yaml");
            var id = content.Define("alphabet", language.Code, letters.Place);
            var bundle = content.Bundle($"education/alphabets/{id}", letters.Place);
            bundle.AddRecord(id, new Alphabet
            {
                Id = id,
                Language = language.AppLanguage,
                Letters = [.. letters.Items().Select((letter, index) => Letter(content, bundle, language, letter, index))],
            });

            // A letter keeps its own name whatever language the child speaks, so these stay empty. The loader opens them all the same.
            foreach (var spoken in Language.All)
                content.Bundle($"{bundle.Path}_{spoken.Code}", letters.Place);
        }
    }

    private static Alphabet.Letter Letter(Content content, BundleDraft bundle, Language language, YamlValue letter, int index)
    {
        // The pattern matches exactly one UTF-16 unit, so a letter written with a separate
        // combining accent is refused, as are capitals and digits.
        if (letter["letter"].Text() is not [var character] || !char.IsLower(character))
            throw letter.Mistake($"expected one small letter; found '{letter["letter"].Text()}'");

        var capital = content.Picture($"text:{char.ToUpperInvariant(character)}", letter.Place);
        // Keeps the clip's name in ASCII: "a" stays "a", while "ą" becomes "u0105".
        var clipName = char.IsAscii(character) ? $"{character}" : $"u{(int)character:x4}";
        // Picture and clip both go in under the letter itself, the same string that the record
        // holds as Character.
        bundle.Add($"{character}", Sticker.Of(capital.Tinted(LetterColors[index % LetterColors.Length])));
        bundle.Add($"{character}", content.Speech(language, "letters", clipName, letter["name"], letter.Optional("phones")?.Text()));
        return new() { Character = $"{character}" };
    }
}
