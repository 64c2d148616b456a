namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Russian words carry an accent on their stressed vowel, which the voice needs and the child must not see.</summary>
internal static class Stress
{
    public static string Unmarked(string text) => text.Replace("\u0301", "", StringComparison.Ordinal);
}
