/*
 * Builds the bundles of the pairs game: first one for each shared field, then one for each deck. A
 * deck's bundle holds a picture for each pair, the back, the deck record and the game's settings.
 * AddField serves both kinds, as a deck may either name a shared field or describe its own in
 * place. Back and OnCard draw the cards for the menu's tile, and Back also draws the one that goes
 * into the bundle.
 */
using Velmo.Joyloft.Memory;
using Velmo.Joyloft.Screens;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Each file in content/memory/decks gives the bundle of a game of pairs, and each in fields that of a field.</summary>
public sealed class MemoryRecipe : IRecipe
{
    public const string Decks = "memory/decks/";

    private const string Fields = "memory/fields/";
    private const float PictureSide = 150;

    /// <summary>The columns and rows of each size of round.</summary>
    private static readonly int[][] Layouts = [[2, 2], [3, 2], [4, 2], [4, 3], [4, 4], [5, 4]];

    /// <summary>
    /// The numbers of cards, from 4 to 20, as text because "startsAt" is checked against them with
    /// OneOf. Number turns them back.
    /// </summary>
    private static readonly string[] Sizes = [.. Layouts.Select(layout => $"{layout[0] * layout[1]}")];

    /// <summary>The menu's picture of a game: one of its cards face down, and one face up.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var (content, deck) = (entry.Content, entry.Content.Yaml($"{Decks}{entry.Resource}.yaml"));
        var (back, picture) = (Back(content, deck), content.Picture(deck["pairs"].Entries()[0].Value, PictureSide));
        var tile = Picture.Blank(260, 180);
        // With a cover there is no card to draw on: the cover goes over the bare picture, off to
        // one side, so that part of the picture shows.
        if (deck.Optional("cover") is not null)
            return tile.With(picture, 176, 76, scale: 0.9f).With(back, 92, 92, scale: 0.85f);

        var front = OnCard(content, deck, content.Picture("memory/inlay.svg", deck.Place).Tinted("FFF3D6"), picture);
        return tile.With(back, 78, 90, scale: 0.72f, turn: -9).With(front, 180, 92, scale: 0.72f, turn: 8);
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(Fields))
        {
            var bundle = content.Bundle(Fields + file.Name, file.Place);
            var field = AddField(content, bundle, content.Yaml(file));
            bundle.AddRecord(file.Name, new MemoryGamefieldSO(file.Name, field));
        }

        foreach (var file in content.Files(Decks))
            AddGame(content, content.Bundle(Decks + file.Name, file.Place), file.Name, content.Yaml(file));
    }

    private static void AddGame(Content content, BundleDraft bundle, string id, YamlValue deck)
    {
        var pairs = deck["pairs"].Entries();
        // Each pair fills two cards, so five pairs allow up to 10 cards and leave the sizes 4, 6
        // and 8. A single pair allows 2, which is below the smallest size, hence the error.
        var sizes = Sizes.Where(size => Number(size) <= 2 * pairs.Count).ToArray();
        if (sizes is [])
            throw deck["pairs"].Mistake("expected at least two pairs");

        var field = deck.Optional("field");
        // "field" has three forms: missing, which leaves both the path and the template null; a
        // plain id, which refers to a shared field's bundle; or fields of its own, which AddField
        // builds into this bundle.
        if (field is { HasFields: false })
            content.ReferToBundle(Fields + field.Id(), field.Place);

        // This runs lazily: the pictures are added when the list is spread into the deck below.
        // Going through it a second time would add them all again.
        var pictures = pairs.Select(pair => bundle.Add(pair.Key.Id(), content.Picture(pair.Value, PictureSide)));
        var cards = new MemoryDeck([.. pictures], bundle.Add("Back", Back(content, deck)), IsCovered: deck.Optional("cover") is not null);
        bundle.AddRecord(id, new MemorySO
        {
            Id = id,
            ItemsTemplate = bundle.AddRecord("Deck", cards),
            GamefieldPath = field is { HasFields: false } ? field.Id() : null,
            GamefieldTemplate = field is { HasFields: true } ? AddField(content, bundle, field) : null,
            DefaltSize = Number(deck["startsAt"].OneOf(sizes)),
            AllowSizeChange = deck.Optional("resizable")?.Flag() ?? true,
            SupportedSizes = [.. sizes.Select(Number)],
            PairSelectionRule = deck["choose"].OneOf("first", "any") == "first" ? EPairSelectionRule.Linear : EPairSelectionRule.Random,
        });
    }

    /// <summary>
    /// The record's name is fixed, so a bundle has room for one field. The field lists all the
    /// layouts, whichever sizes a deck supports.
    /// </summary>
    private static MemoryField AddField(Content content, BundleDraft bundle, YamlValue field) => bundle.AddRecord("Field", new MemoryField(
        bundle.Add("Backdrop", content.Picture(field["scenery"])),
        [.. Layouts.Select(layout => new Vector2(layout[0], layout[1]))],
        field.Optional("mat") is { } mat ? bundle.Add("Mat", content.Picture(mat)) : null));

    /// <summary>
    /// A cover is the whole back by itself. Only without one are "back", its colour and its emblem
    /// read.
    /// </summary>
    private static Picture Back(Content content, YamlValue deck) => deck.Optional("cover") is { } cover
        ? content.Picture(cover, size: 200)
        : OnCard(
            content,
            deck,
            content.Picture("memory/inlay.svg", deck.Place).Tinted(deck["back"]["color"].Color()),
            content.Picture("memory/medallion.svg", deck.Place),
            content.Picture(deck["back"]["emblem"], size: 70));

    /// <summary>
    /// Layers are centred and stacked in the order given, so the inlay must come before what lies
    /// on it.
    /// </summary>
    private static Picture OnCard(Content content, YamlValue deck, params Picture[] layers) => layers.Aggregate(
        content.Picture("memory/card.svg", deck.Place), (card, layer) => card.With(layer, card.Width / 2, card.Height / 2));

    /// <summary>
    /// Takes only texts that come from Sizes, so the parse has whole numbers to work on.
    /// </summary>
    private static int Number(string size) => int.Parse(size, System.Globalization.CultureInfo.InvariantCulture);
}
