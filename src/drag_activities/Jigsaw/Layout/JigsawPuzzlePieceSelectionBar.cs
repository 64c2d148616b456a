using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>The grid of places beside the board that pieces wait in. Its own object stands at the grid's middle.</summary>
public sealed class JigsawPuzzlePieceSelectionBar : Singleton<JigsawPuzzlePieceSelectionBar>
{
    private GridSize? builtAhead;

    public required JigsawPuzzlePieceSelectionBarConfiguration DefaultConfiguration { get; init; }

    public IReadOnlyList<JigsawPuzzlePieceSelectionBarConfiguration> Configurations { get; init; } = [];

    public Vector2 PlaceSize { get; private set; }

    public GridSize BarSize { get; private set; }

    public float BorderSize { get; private set; }

    public Sprite? PlaceTemplate { get; private set; }

    /// <summary>Column by column from the left, each column from the top: the order in which pieces are dealt.</summary>
    public List<JigsawPuzzlePieceSelectionBarPlace> Places { get; } = [];

    public JigsawPuzzlePieceSelectionBarPlace[,] PlacesMatrix { get; private set; } = new JigsawPuzzlePieceSelectionBarPlace[0, 0];

    public float Width => (BarSize.Columns * PlaceSize.X) + (BorderSize * (BarSize.Columns - 1));

    public float Height => (BarSize.Rows * PlaceSize.Y) + (BorderSize * (BarSize.Rows - 1));

    public int PlaceCount => Places.Count;

    /// <summary>The room beside the board, in world units, that the places of every board size must fit into; none for any.</summary>
    public Vector2? Room { get; init; }

    public JigsawPuzzlePieceSelectionBarPlace this[int x, int y] => PlacesMatrix[x, y];

    public JigsawPuzzlePieceSelectionBarConfiguration GetOptimalConfiguration(GridSize boardSize) =>
        Configurations.FirstOfSize(boardSize, static bar => bar.BoardSize) ?? DefaultConfiguration;

    /// <summary>Why the places for a board of this size do not fit into the bar's room, or none when they do.</summary>
    public string? ProblemWith(GridSize boardSize)
    {
        var bar = GetOptimalConfiguration(boardSize);
        var size = new Vector2(
            (bar.BarSize.Columns * bar.PlaceSize.X) + (bar.BorderSize * (bar.BarSize.Columns - 1)),
            (bar.BarSize.Rows * bar.PlaceSize.Y) + (bar.BorderSize * (bar.BarSize.Rows - 1)));
        if (bar.BarSize.Cells < 1 || bar.PlaceSize.X <= 0 || bar.PlaceSize.Y <= 0)
            return $"its bar for size {boardSize} has no places";

        return Room is { } room && (size.X > room.X || size.Y > room.Y)
            ? $"its bar for size {boardSize} is {size.X:0.##}x{size.Y:0.##} units, larger than the {room.X:0.##}x{room.Y:0.##} beside the board"
            : null;
    }

    public void Clear()
    {
        foreach (var place in Places)
            place.Owner.Destroy();
        Places.Clear();
    }

    public void ConfigureBoard(GridSize boardSize)
    {
        var bar = GetOptimalConfiguration(boardSize);
        (PlaceSize, BarSize, BorderSize, PlaceTemplate) = (bar.PlaceSize, bar.BarSize, bar.BorderSize, bar.Place);
        PlacesMatrix = new JigsawPuzzlePieceSelectionBarPlace[BarSize.Columns, BarSize.Rows];
    }

    /// <summary>
    /// Builds the places a frame before the board is built, as the two together are more than one frame can carry; the board then
    /// takes them as they are. Nothing is built for a size that the bar cannot hold.
    /// </summary>
    public void BuildAhead(GridSize boardSize)
    {
        if (ProblemWith(boardSize) is not null)
            return;

        Build(boardSize);
        builtAhead = boardSize;
    }

    /// <summary>Builds the places anew, unless they were built ahead for this size and not since.</summary>
    public void BuildUnlessAhead(GridSize boardSize)
    {
        if (builtAhead != boardSize)
            Build(boardSize);
        builtAhead = null;
    }

    /// <summary>Builds the places anew for a board of this size.</summary>
    public void Build(GridSize boardSize)
    {
        builtAhead = null;
        Clear();
        ConfigureBoard(boardSize);
        var (centre, width, height) = (Owner.Position, Width, Height);
        for (var i = 0; i < BarSize.Columns; i++)
        {
            for (var j = 0; j < BarSize.Rows; j++)
            {
                var place = new JigsawPuzzlePieceSelectionBarPlace();
                var copy = Owner.Add(new SceneObject($"Place {Places.Count + 1}", place) { LocalScale = new(PlaceSize.X, PlaceSize.Y, 1) });
                if (PlaceTemplate is { } look)
                    copy.Add(new SceneObject("Look", new SpriteRenderer(look) { FitInto = Vector2.One }));

                copy.Position = new(
                    centre.X - (width / 2) + (BorderSize * i) + ((i + 0.5f) * PlaceSize.X),
                    centre.Y + (height / 2) - (BorderSize * j) - ((j + 0.5f) * PlaceSize.Y),
                    copy.Position.Z);
                Places.Add(place);
                PlacesMatrix[i, j] = place;
            }
        }
    }
}
