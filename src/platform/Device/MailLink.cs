using System.Buffers;

namespace Velmo.Platform;

/// <summary>
/// A mail address keeps only its recipients, subject and body. Mail programs take other fields too, such as files to attach or
/// hidden copies, and a link from the network must not be able to fill them in.
/// </summary>
internal static class MailLink
{
    private static readonly string[] KeptFields = ["subject", "body"];
    private static readonly SearchValues<char> NotInAnAddress = SearchValues.Create("?&=<>\\\"");

    /// <summary>The link rebuilt from what it may say, or null if its recipients are not plain addresses.</summary>
    public static Uri? Tame(string address)
    {
        var text = address["mailto:".Length..].Split('#')[0];
        var (recipients, query) = text.IndexOf('?') is var mark and >= 0 ? (text[..mark], text[(mark + 1)..]) : (text, "");

        // An escaped mark in a recipient would read as the start of fields to a program that unescapes it first.
        var to = Uri.UnescapeDataString(recipients);
        if (to.Any(char.IsControl) || to.AsSpan().ContainsAny(NotInAnAddress))
            return null;

        List<string> fields = [];
        foreach (var field in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = field.IndexOf('=') is var equals and >= 0 ? (field[..equals], field[(equals + 1)..]) : (field, "");

            // Mail programs read field names in any case and unescaped, so that is how they are judged.
            var name = Uri.UnescapeDataString(key).ToLowerInvariant();
            if (KeptFields.Contains(name) && !fields.Exists(kept => kept.StartsWith(name + "=", StringComparison.Ordinal)))
                fields.Add($"{name}={Uri.EscapeDataString(Uri.UnescapeDataString(value))}");
        }

        var tamed = $"mailto:{recipients}" + (fields.Count > 0 ? "?" + string.Join('&', fields) : "");
        return Uri.TryCreate(tamed, UriKind.Absolute, out var link) ? link : null;
    }
}
