using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// Each file in content/sorting gives the bundle of one sorting game: its zones, each with the sign that says what belongs there and
/// the pictures that do, how many places its tray has, how a pack is dealt and what a sorted picture does.
/// </summary>
public sealed class SortingRecipe : IRecipe
{
    public const string Root = "sorting/";

    private const float ItemSide = 110;
    private const float SignSide = 92;
    private const float PlacePitch = 160;

    /// <summary>The menu's picture of a game: a picture from each zone, in a row.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var zones = entry.Content.Yaml($"{Root}{entry.Resource}.yaml")["zones"].Items();
        var tile = Picture.Blank(244, 162);
        for (var i = 0; i < zones.Count; i++)
        {
            var x = 244 * (i + 0.5f) / zones.Count;
            var turn = (i - ((zones.Count - 1) / 2f)) * 8;
            tile = tile.With(entry.Content.Picture(zones[i]["items"].Items()[0], size: 230f / zones.Count), x, i % 2 == 0 ? 76 : 92, turn: turn);
        }

        return tile;
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(Root))
        {
            var (game, bundle) = (content.Yaml(file), content.Bundle(Root + file.Name, file.Place));
            var zones = game["zones"].Items();
            var places = game["places"].Integer();
            var deal = game["deal"].OneOf("one-of-each", "any") == "any" ? ESelectionBarFillType.RandomItems : ESelectionBarFillType.OneFromEachGroup;
            if (zones.Count is < 2 or > 3)
                throw game["zones"].Mistake("expected two or three zones, as that is what the screen has room for");
            if (places is < 1 or > 4 || (deal == ESelectionBarFillType.OneFromEachGroup && places < zones.Count))
                throw game["places"].Mistake($"expected 1 to 4 places, and with one of each dealt at least one for each of the {zones.Count} zones");

            var board = new SortingBoard(
                [.. zones.Select((zone, i) => Zone(content, bundle, zone, i))],
                bundle.Add("Tray", Tray(content, places, file.Place)),
                bundle.Add("Slot", content.Picture("sorting/slot.svg", file.Place)),
                bundle.Add("Ring", content.Picture("sorting/ring.svg", file.Place)),
                places,
                deal,
                game["sorted"].OneOf("stay", "hop") == "stay" ? EItemFinalizationType.MoveToTargetPlace : EItemFinalizationType.Animation);
            bundle.AddRecord(file.Name, new SortingSceneSO(file.Name, bundle.AddRecord("Board", board)));
        }
    }

    private static SortingBoardZone Zone(Content content, BundleDraft bundle, YamlValue zone, int index)
    {
        var items = zone["items"].Items();
        if (items.Count is 0 or > SortingBoard.MostItemsInAZone)
            throw zone["items"].Mistake($"expected 1 to {SortingBoard.MostItemsInAZone} pictures, as that is what a card has room for");

        // The sign's disc stands out above the card, so the picture is taller than the card by as much as the scene lowers it.
        var place = zone.Place;
        var disc = content.Picture("sorting/disc.svg", place);
        var body = content.Picture("sorting/edge.svg", place).Tinted(zone["edge"].Color());
        body = body.With(content.Picture("sorting/face.svg", place), body.Width / 2, body.Height / 2)
            .With(content.Picture("sorting/inlay.svg", place).Tinted(zone["color"].Color()), body.Width / 2, body.Height / 2);
        var raised = SortingBoard.CardDrop * 100 * 2;
        var card = Picture.Blank(body.Width, body.Height + raised)
            .With(body, body.Width / 2, raised + (body.Height / 2))
            .With(disc.With(content.Picture(zone["sign"], SignSide), disc.Width / 2, (disc.Height / 2) - 2), body.Width / 2, raised + 30);

        return new SortingBoardZone(
            bundle.Add($"Zone {index + 1}", card),
            [.. items.Select((item, i) => bundle.Add($"{index + 1}.{i + 1} {item.Text().Split(':')[^1]}", content.Picture(item, ItemSide)))]);
    }

    private static Picture Tray(Content content, int places, Place place) =>
        Trays.Of(content, ((places + 0.5f) * PlacePitch) - 12, 152, place);
}
