using Velmo.Kids.ParentsZone;

namespace Velmo.Joyloft.Screens;

/// <summary>The credits. The content builder takes their list from NOTICES.txt.</summary>
internal static class CreditsScreen
{
    public const string Title = Text + "Title";

    private const string Text = ParentsArea.Text + "Credits.";

    public static SceneObject Build()
    {
        var cards = Popups.ScrollingCards(out var scroll,
            Card("Authors", Paragraph(Text + "Authors", TextStyles.Heading), Paragraph(out var authors, TextStyles.Body)),
            Card("Attribution",
                Paragraph(Text + "Thanks", TextStyles.Heading),
                Paragraph(Text + "Licences", TextStyles.Body),
                new SceneObject("Gap").Across(6),
                Paragraph(out var attribution, TextStyles.Small)));
        var sheet = Popups.TitledSheet(Title, ParentsArea.SheetSize, () => CreditsDialog.Required.Close(), cards);
        return Popups.Resident("Credits", sheet, out var popup).With(new CreditsDialog
        {
            Popup = popup,
            ScrollRect = scroll,
            Authors = Art.Text("credits", "authors"),
            AuthorsText = authors,
            Attribution = Art.Text("credits", "attribution") is { } list ? list with { Text = WithNamesMarked(list.Text) } : null,
            AttributionText = attribution,
        });
    }

    /// <summary>An entry is a name on a line of its own and then what is said of it, with an empty line before the next.</summary>
    private static string WithNamesMarked(string list) => string.Join("\n\n", list.Split("\n\n").Select(entry =>
        entry.Split('\n', 2) is [var name, var rest] ? $"<color=#{Palette.Plum.Edge.ToHex()}>{name}</color>\n{rest}" : entry));
}
