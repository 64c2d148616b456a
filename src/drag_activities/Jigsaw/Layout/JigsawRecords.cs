using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>Columns and rows of a board, or of the places of a bar.</summary>
public readonly record struct GridSize(int Columns, int Rows)
{
    public int Cells => Columns * Rows;

    public override string ToString() => $"({Columns}, {Rows})";
}

/// <summary>One picture to put together, as its bundle holds it.</summary>
public sealed record JigsawPuzzleSO(Texture Texture);

/// <summary>Where one cell of the picture lies on the board and which mask cuts it out, all in fractions of the board.</summary>
/// <param name="ImageRect">The cell grown by the piece's border on every side, as (xMin, yMin, xMax, yMax): what the piece shows.</param>
/// <param name="TargetRect">The cell itself.</param>
public sealed record JigsawPuzzlePieceInfo(Vector2 TargetPosition, Vector4 ImageRect, Vector4 TargetRect, Texture PieceMask);

public interface IJigsawPuzzlePiecesInfoProvider
{
    /// <param name="x">The column, from the left.</param>
    /// <param name="y">The row, from the bottom.</param>
    JigsawPuzzlePieceInfo GetPieceInfo(int x, int y);
}

/// <summary>The cells of one board size: a grid of equal cells, each with a mask of its own.</summary>
/// <param name="PieceSize">One cell, in fractions of the board.</param>
/// <param name="PieceBorderSize">How far a piece reaches beyond its cell on each side, as a share of the cell.</param>
/// <param name="Textures">A mask for every cell, row by row from the top, each row from the left.</param>
public sealed record SimpleJigsawPuzzlePieceInfoProvider(GridSize BoardSize, Vector2 PieceSize, Vector2 PieceBorderSize, IReadOnlyList<Texture> Textures)
    : IJigsawPuzzlePiecesInfoProvider
{
    public JigsawPuzzlePieceInfo GetPieceInfo(int x, int y)
    {
        var (size, border) = (PieceSize, PieceSize * PieceBorderSize);
        var mask = Textures[x + ((BoardSize.Rows - 1 - y) * BoardSize.Columns)];
        return new JigsawPuzzlePieceInfo(
            new Vector2((x + 0.5f) * size.X, (y + 0.5f) * size.Y),
            new Vector4((size.X * x) - border.X, (size.Y * y) - border.Y, (size.X * (x + 1)) + border.X, (size.Y * (y + 1)) + border.Y),
            new Vector4(size.X * x, size.Y * y, size.X * (x + 1), size.Y * (y + 1)),
            mask);
    }
}

/// <summary>How the bar lays out its places for one board size.</summary>
/// <param name="BarSize">Columns and rows of places.</param>
/// <param name="PlaceSize">One place, in world units.</param>
/// <param name="BorderSize">The gap between neighbouring places, in world units.</param>
/// <param name="Place">What an empty place looks like.</param>
public sealed record JigsawPuzzlePieceSelectionBarConfiguration(GridSize BoardSize, GridSize BarSize, Vector2 PlaceSize, float BorderSize, Sprite Place);

/// <summary>How large the two textures of each piece are rendered for one board size.</summary>
/// <param name="ImagePieceTextureSize">Side in pixels of the piece's picture.</param>
/// <param name="PuzzlePieceTextureSize">Side in pixels of its silhouette.</param>
/// <param name="PieceSilhouetteMaterialH">Width of the silhouette's outline, in fractions of the texture.</param>
public sealed record JigsawPiecesTexturesConfiguration(
    GridSize BoardSize, int ImagePieceTextureSize = 256, int PuzzlePieceTextureSize = 256, float PieceSilhouetteMaterialH = 0.0025f);

/// <summary>
/// Everything about the board sizes that the jigsaw scene offers: the cells and masks of each, and the bar and textures of each with
/// the ones to use for a size that has none of its own.
/// </summary>
public sealed record JigsawPuzzleBoards(
    IReadOnlyList<SimpleJigsawPuzzlePieceInfoProvider> Providers,
    JigsawPuzzlePieceSelectionBarConfiguration DefaultBar,
    IReadOnlyList<JigsawPuzzlePieceSelectionBarConfiguration> Bars,
    JigsawPiecesTexturesConfiguration DefaultTextures,
    IReadOnlyList<JigsawPiecesTexturesConfiguration> Textures)
{
    /// <summary>The provider for the size, or none, which leaves that board unbuildable.</summary>
    public SimpleJigsawPuzzlePieceInfoProvider? GetProvider(GridSize size) => Providers.FirstOfSize(size, static provider => provider.BoardSize);

    public JigsawPuzzlePieceSelectionBarConfiguration GetBar(GridSize size) => Bars.FirstOfSize(size, static bar => bar.BoardSize) ?? DefaultBar;

    public JigsawPiecesTexturesConfiguration GetTextures(GridSize size) =>
        Textures.FirstOfSize(size, static textures => textures.BoardSize) ?? DefaultTextures;

    /// <summary>Why a board of this size cannot be cut from the picture, or none when it can.</summary>
    public string? ProblemWith(Texture? picture, GridSize size) => ProblemWith(picture, size, GetProvider(size));

    /// <summary>Why a board of this size cannot be cut from the picture by the provider, or none when it can.</summary>
    /// <remarks>The picture and every mask must be square, and a board size's masks one per cell, all of one size.</remarks>
    public static string? ProblemWith(Texture? picture, GridSize size, SimpleJigsawPuzzlePieceInfoProvider? provider)
    {
        if (picture is null)
            return "there is no picture";
        if (picture.Width != picture.Height)
            return $"the picture is {picture.Width}x{picture.Height}; expected a square";
        if (provider is null)
            return $"No piece provider for size: {size}";
        if (provider.Textures.Count != size.Cells)
            return $"the provider for size {size} has {provider.Textures.Count} masks; expected one for each of its {size.Cells} cells";

        var side = provider.Textures.Count > 0 ? provider.Textures[0]?.Width : 0;
        for (var i = 0; i < provider.Textures.Count; i++)
        {
            if (provider.Textures[i] is not { } mask)
                return $"mask {i + 1} of size {size} is missing";
            if (mask.Width != mask.Height || mask.Width != side)
                return $"mask {i + 1} of size {size} is {mask.Width}x{mask.Height}; expected a square of {side} like the first";
        }

        return null;
    }
}
