using System.Text.Json.Serialization;
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Screens;

/// <summary>A field as its bundle tells it: a backdrop and a grid of places, whose top left corner a round takes.</summary>
/// <param name="Mat">Lies under each card of the round.</param>
/// <param name="Layouts">The columns and rows of each size.</param>
internal sealed record MemoryField(Sprite Backdrop, IReadOnlyList<Vector2> Layouts, Sprite? Mat = null) : ITemplate
{
    private static readonly Vector2 Gap = new(0.24f, 0.26f);
    private static readonly Vector2 Pitch = MemoryDeck.CardSize + Gap;

    [JsonIgnore]
    public string Name => "Field";

    public SceneObject Build()
    {
        var root = new SceneObject(Name, new MemoryGamefield(), new Backdrop(Backdrop));
        var places = Layouts.SelectMany(Cells).Distinct().ToDictionary(cell => cell, cell => root.Add(Place(cell)));
        foreach (var layout in Layouts)
        {
            var size = new MemoryGamefieldSizeConfiguration
            {
                Size = (int)(layout.X * layout.Y),
                ActiveZoneSize = (layout * Pitch) - Gap,
                Places = [.. Cells(layout).Select(cell => places[cell].Require<MemoryGamefieldItemPlace>())],
            };
            root.Add(new SceneObject($"Size {size.Size}", size) { LocalPosition = PositionOf((layout - Vector2.One) / 2) });
        }

        return root;
    }

    private static IEnumerable<Vector2> Cells(Vector2 layout) =>
        from row in Enumerable.Range(0, (int)layout.Y) from column in Enumerable.Range(0, (int)layout.X) select new Vector2(column, row);

    private static Vector3 PositionOf(Vector2 cell) => new(cell.X * Pitch.X, -cell.Y * Pitch.Y, 0);

    private SceneObject Place(Vector2 cell) => new(
        "Place", new MemoryGamefieldItemPlace(), new MemoryGamefieldItemPlaceSimpleHiddler(), new SpriteRenderer(Mat) { SortingOrder = -1 })
    {
        LocalPosition = PositionOf(cell),
    };
}
