using System.Globalization;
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

    private const float ItemSide = 112;
    private const float SignSide = 92;

    /// <summary>What the tray has beside its first and last slots together, in world units.</summary>
    private const float TrayMargins = 1.1f;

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

        // The card is drawn by the scene to the width that the window gives it; only the sign on its disc is a picture.
        var disc = content.Picture("sorting/disc.svg", zone.Place);
        var sign = disc.With(content.Picture(zone["sign"], SignSide), disc.Width / 2, (disc.Height / 2) - 2);
        return new SortingBoardZone(
            bundle.Add($"Sign {index + 1}", sign),
            ColorOf(zone["color"]),
            ColorOf(zone["edge"]),
            [.. items.Select((item, i) => bundle.Add($"{index + 1}.{i + 1} {item.Text().Split(':')[^1]}", content.Picture(item, ItemSide)))]);
    }

    private static Velmo.Platform.Color ColorOf(YamlValue value) =>
        Velmo.Platform.Color.FromHex(uint.Parse(value.Color()[..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    private static Picture Tray(Content content, int places, Place place) =>
        Trays.Of(content, (((places - 1) * SortingBoard.PlacePitch) + SortingBoard.PlaceSide + TrayMargins) * 100, 164, place);
}
