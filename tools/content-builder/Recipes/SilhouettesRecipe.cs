using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Silhouettes;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// Each file in content/silhouettes gives the bundle of one picture to complete: its backdrop, scenery that is only drawn, the pieces
/// whose shadows the child fills, and the places of the bar. Positions and sizes are pixels of the picture, 880 by 700.
/// </summary>
public sealed class SilhouettesRecipe : IRecipe
{
    public const string Root = "silhouettes/";

    private const string ShadowColour = "8E97B3";

    /// <summary>Nearer than this, a drop meant for one shadow could lock on, or be counted wrong at, another.</summary>
    private const float LeastApart = 125;

    /// <summary>The menu's picture of a game: its first piece, beside its shadow.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var piece = entry.Content.Yaml($"{Root}{entry.Resource}.yaml")["pieces"].Items()[0];
        // A wide animal, turned, still keeps clear of the tile's edges, which the menu may crop a little.
        var picture = entry.Content.Picture(piece, 116);
        return Picture.Blank(244, 162).With(Shadow(picture), 96, 94, turn: -6).With(picture, 160, 72, turn: 6);
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(Root))
        {
            var (game, bundle) = (content.Yaml(file), content.Bundle(Root + file.Name, file.Place));
            var pieces = game["pieces"].Items();
            var places = game["places"].Integer();
            if (pieces.Count is < 2 or > 8)
                throw game["pieces"].Mistake("expected 2 to 8 pieces");
            if (places is < 1 or > 4)
                throw game["places"].Mistake("expected 1 to 4 places, as that is what the bar has room for");

            var picture = new SilhouettesPicture(
                bundle.Add("Backdrop", content.Picture(game["backdrop"])),
                [.. (game.Optional("scenery")?.Items() ?? []).Select((thing, i) => Thing(content, bundle, thing, $"Scenery {i + 1}"))],
                [.. pieces.Select((piece, i) => Piece(content, bundle, piece, i))],
                bundle.Add("Tray", Tray(content, places, file.Place)),
                bundle.Add("Slot", content.Picture("sorting/slot.svg", file.Place)),
                places,
                game.Optional("gravity")?.Flag() ?? false);
            CheckApart(pieces, picture.Pieces);
            bundle.AddRecord(file.Name, new SilhouettesSceneSO(file.Name, bundle.AddRecord("Picture", picture)));
        }
    }

    private static Picture Shadow(Picture picture) => Picture.Solid(picture.Width, picture.Height, ShadowColour).Masked(picture);

    private static SilhouettesThing Thing(Content content, BundleDraft bundle, YamlValue thing, string name)
    {
        var (at, size) = Placing(thing);
        return new SilhouettesThing(bundle.Add(name, content.Picture(thing, size * 100)), at, size);
    }

    private static SilhouettesPiece Piece(Content content, BundleDraft bundle, YamlValue piece, int index)
    {
        var (at, size) = Placing(piece);
        var picture = content.Picture(piece, size * 100);
        var name = $"{index + 1} {piece["picture"].Text().Split(':')[^1]}";
        return new SilhouettesPiece(bundle.Add(name, picture), bundle.Add($"{name} shadow", Shadow(picture)), at, size);
    }

    // From pixels of the picture, from its top left corner down, to world units of the scene.
    private static (Vector2 At, float Size) Placing(YamlValue thing)
    {
        var (x, y) = thing["at"].Pair();
        var size = thing["size"].Number();
        if (x < 0 || y < 0 || x > SilhouettesPicture.PictureSize.X || y > SilhouettesPicture.PictureSize.Y)
            throw thing["at"].Mistake($"expected a point of the picture, which is {SilhouettesPicture.PictureSize.X} by {SilhouettesPicture.PictureSize.Y}");

        return (SilhouettesPicture.PictureCorner + (new Vector2(x, -y) / 100), size / 100);
    }

    private static void CheckApart(IReadOnlyList<YamlValue> yaml, IReadOnlyList<SilhouettesPiece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (Vector2.Distance(pieces[i].At, pieces[j].At) * 100 < LeastApart)
                    throw yaml[i]["at"].Mistake($"expected at least {LeastApart} pixels to piece {j + 1}, so that a drop is never taken for the other");
            }
        }
    }

    private static Picture Tray(Content content, int places, Place place) =>
        Trays.Of(content, 158, (places + 0.3f) * SilhouettesPicture.PlacePitch * 100, place);
}
