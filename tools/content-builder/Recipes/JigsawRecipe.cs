using Velmo.Joyloft.Common;
using Velmo.Joyloft.JigsawPuzzles;
using Velmo.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// content/jigsaw/boards.yaml gives the one bundle of the board sizes that the jigsaw offers: for each, its cells with a generated mask
/// per piece, the layout of the bar beside the board, and how finely its pieces are cut. Each file in content/jigsaw/pictures is a
/// square picture to put together, in a bundle of its own.
/// </summary>
public sealed class JigsawRecipe : IRecipe
{
    public const string Root = "jigsaw/";

    public const string BoardsBundle = Root + "boards";

    public const string Pictures = Root + "pictures/";

    /// <summary>The side of a picture, in pixels: as large as the board is drawn on a full-HD screen, and more.</summary>
    private const float PictureSide = 1024;

    /// <summary>The menu's picture of a jigsaw: its picture, whole.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var picture = entry.Content.Picture(entry.Content.Yaml($"{Pictures}{entry.Resource}.yaml")).Covering(PictureSide, PictureSide);
        return picture.Fitted(220, 220).AsPixels();
    }

    /// <summary>A jigsaw's catalogue entry may fix its board size, as in "board: [4, 3]"; without one it starts at the scene's default.</summary>
    public static ActivityMeta Record(CatalogueEntry entry) =>
        entry.Yaml.Optional("board") is { } board ? new ActivityMetaJigsawPuzzle { BoardSize = Grid(board) } : new ActivityMeta();

    public void Build(Content content)
    {
        foreach (var file in content.Files(Pictures))
        {
            var bundle = content.Bundle(Pictures + file.Name, file.Place);
            var picture = content.Picture(content.Yaml(file)).Covering(PictureSide, PictureSide).AsPixels();
            bundle.AddRecord(file.Name, new JigsawPuzzleSO(bundle.Add(file.Name, picture).Texture));
        }

        BuildBoards(content);
    }

    private static void BuildBoards(Content content)
    {
        var file = content.Files(Root).FirstOrDefault(file => file.Name == "boards");
        if (file is null)
            return;

        var (boards, bundle) = (content.Yaml(file), content.Bundle(BoardsBundle, file.Place));
        var side = boards["mask"].Integer();
        var border = boards["border"].Number();
        if (side is < 16 or > 1024)
            throw boards["mask"].Mistake("expected a mask side of 16 to 1024 pixels");
        if (border is < JigsawMasks.KnobHeight or > 0.5f)
            throw boards["border"].Mistake($"expected a border of {JigsawMasks.KnobHeight} to 0.5 of a cell, which the knobs fit in");

        var slot = bundle.Add("Place", content.Picture("sorting/slot.svg", file.Place));
        var providers = new List<SimpleJigsawPuzzlePieceInfoProvider>();
        var bars = new List<JigsawPuzzlePieceSelectionBarConfiguration>();
        var textures = new List<JigsawPiecesTexturesConfiguration>();
        foreach (var size in boards["sizes"].Items())
        {
            var board = Grid(size["board"]);
            if (board.Columns is < 1 or > 8 || board.Rows is < 1 or > 8)
                throw size["board"].Mistake("expected 1 to 8 columns and rows");
            if (providers.Any(provider => provider.BoardSize == board))
                throw size["board"].Mistake($"the board size {board.Columns}x{board.Rows} comes twice; expected each once");

            var masks = JigsawMasks.Cut(board.Columns, board.Rows, side, border)
                .Select((mask, i) => bundle.Add($"{board.Columns}x{board.Rows} mask {i + 1}", mask).Texture);
            providers.Add(new SimpleJigsawPuzzlePieceInfoProvider(
                board, new Vector2(1f / board.Columns, 1f / board.Rows), new Vector2(border, border), [.. masks]));
            bars.Add(Bar(size, board, slot));
            if (Textures(size, board) is { } cut)
                textures.Add(cut);
        }

        bundle.AddRecord("Boards", new JigsawPuzzleBoards(
            providers, Bar(boards["default bar"], default, slot), bars, new JigsawPiecesTexturesConfiguration(default), textures));
    }

    private static JigsawPuzzlePieceSelectionBarConfiguration Bar(YamlValue bar, GridSize board, Sprite slot)
    {
        var places = Grid(bar["places"]);
        var (width, height) = bar["place"].Pair();
        var gap = bar["gap"].Number();
        if (places.Columns < 1 || places.Rows < 1)
            throw bar["places"].Mistake("expected at least one column and one row of places");
        if (width <= 0 || height <= 0 || gap < 0)
            throw bar.Mistake("expected places of some size and a gap of 0 or more");

        return new JigsawPuzzlePieceSelectionBarConfiguration(board, places, new Vector2(width, height), gap, slot);
    }

    private static JigsawPiecesTexturesConfiguration? Textures(YamlValue size, GridSize board)
    {
        if (size.Optional("texture") is not { } texture)
            return null;

        var (side, outline) = (texture.Integer(), size.Optional("outline")?.Number() ?? 0.01f);
        if (side is < 32 or > 1024)
            throw texture.Mistake("expected a texture side of 32 to 1024 pixels");
        if (outline is <= 0 or > 0.1f)
            throw size["outline"].Mistake("expected an outline of more than 0 and at most 0.1 of the texture");

        return new JigsawPiecesTexturesConfiguration(board, side, side, outline);
    }

    private static GridSize Grid(YamlValue pair) =>
        pair.Items() is [var columns, var rows] ? new(columns.Integer(), rows.Integer()) : throw pair.Mistake("expected two whole numbers, as in [4, 3]");
}
