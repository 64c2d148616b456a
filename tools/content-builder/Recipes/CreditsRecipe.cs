namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The texts of the credits: content/credits/authors.txt, and the list at the top of NOTICES.txt.</summary>
public sealed class CreditsRecipe : IRecipe
{
    /// <summary>An entry of the list has its name in the first columns, and goes on in lines that are indented this far.</summary>
    private const int NameWidth = 27;

    public void Build(Content content)
    {
        var notices = new Place(content.Folders.Notices);
        var entries = Entries(File.ReadAllLines(content.Folders.Notices));
        if (entries.Count == 0)
            throw notices.Mistake($"expected a list of names, each followed by its notice from column {NameWidth + 1}");

        var bundle = content.Bundle("credits", notices);
        bundle.AddText("attribution", string.Join("\n\n", entries));
        foreach (var file in content.Files("credits", "*.txt"))
            bundle.AddText(file.Name, File.ReadAllText(file.Path));
    }

    private static List<string> Entries(string[] lines)
    {
        List<string> entries = [];

        // The list lies between the file's title and that of the first licence, both underlined with equals signs.
        foreach (var line in lines.SkipWhile(line => !line.StartsWith('=')).Skip(1).TakeWhile(line => !line.StartsWith('=')))
        {
            if (line.Length <= NameWidth || line[(NameWidth - 2)..NameWidth] != "  ")
                continue;

            var (name, notice) = (line[..NameWidth].Trim(), line[NameWidth..]);
            if (name.Length > 0)
                entries.Add($"{name}\n{notice}");
            else if (entries.Count > 0)
                entries[^1] += $" {notice}";
        }

        return entries;
    }
}
