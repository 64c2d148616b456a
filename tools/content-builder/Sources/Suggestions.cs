/*
 * Ranks the known names by the letter pairs they share with the given one, and words up to five of
 * them for an error message.
 */
namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Finds the known names that a misspelt one was probably meant to be.</summary>
internal static class Suggestions
{
    public static string For(string name, IEnumerable<string> known)
    {
        var pairs = LetterPairs(name);
        var nearest = known.OrderByDescending(Likeness).ThenBy(other => other, StringComparer.Ordinal).Take(5).ToList();
        return nearest.Count == 0 ? "there are none yet" : $"the nearest are {string.Join(", ", nearest)}";

        float Likeness(string other)
        {
            var others = LetterPairs(other);
            return (float)others.Count(pairs.Contains) / (pairs.Count + others.Count);
        }
    }

    /// <summary>
    /// The dashes mark both ends: "ab" gives (-,a), (a,b), (b,-). Even an empty name has one pair,
    /// so Likeness never divides by zero.
    /// </summary>
    private static HashSet<(char, char)> LetterPairs(string name) => [.. $"-{name}".Zip($"{name}-")];
}
