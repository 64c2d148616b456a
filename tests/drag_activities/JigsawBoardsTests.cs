/*
 * Checks what JigsawPuzzleBoards.ProblemWith answers for a picture and a board size: null when the
 * board can be cut, otherwise the exact reason. One provider for 2x2 is built with blank masks,
 * and each row spoils one thing: the picture, the asked size, the number of masks or the last
 * mask.
 */
using Velmo.Joyloft.JigsawPuzzles;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class JigsawBoardsTests
{
    [Theory]
    [InlineData(8, 8, 2, 2, 8, 8, 4, null)]
    [InlineData(0, 0, 2, 2, 8, 8, 4, "there is no picture")]
    [InlineData(8, 6, 2, 2, 8, 8, 4, "the picture is 8x6; expected a square")]
    [InlineData(8, 8, 3, 3, 8, 8, 4, "No piece provider for size: (3, 3)")]
    [InlineData(8, 8, 2, 2, 8, 8, 3, "the provider for size (2, 2) has 3 masks; expected one for each of its 4 cells")]
    [InlineData(8, 8, 2, 2, 8, 6, 4, "mask 4 of size (2, 2) is 8x6; expected a square of 8 like the first")]
    [InlineData(8, 8, 2, 2, 6, 6, 4, "mask 4 of size (2, 2) is 6x6; expected a square of 8 like the first")]
    public void A_board_is_cut_only_from_a_square_picture_with_a_square_mask_for_each_cell(
        int pictureWidth, int pictureHeight, int columns, int rows, int lastMaskWidth, int lastMaskHeight, int masks, string? problem)
    {
        using var app = TestApp.Bare();
        // Only the fourth mask takes its size from the row. With 3 masks it is never made, so that
        // row can fail on the count alone.
        var textures = Enumerable.Range(1, masks).Select(i => i < 4 ? Blank(8, 8) : Blank(lastMaskWidth, lastMaskHeight));
        var provider = new SimpleJigsawPuzzlePieceInfoProvider(new GridSize(2, 2), new Vector2(0.5f, 0.5f), new Vector2(0.25f, 0.25f), [.. textures]);
        var bar = new JigsawPuzzlePieceSelectionBarConfiguration(default, new GridSize(2, 3), new Vector2(2, 2), 1, null!);
        var boards = new JigsawPuzzleBoards([provider], bar, [], new JigsawPiecesTexturesConfiguration(default), []);

        // A width of 0 stands for no picture and passes null, not an empty texture.
        var picture = pictureWidth > 0 ? Blank(pictureWidth, pictureHeight) : null;

        Assert.Equal(problem, boards.ProblemWith(picture, new GridSize(columns, rows)));
    }

    private static Texture Blank(int width, int height) => Texture.FromAlpha(new byte[width * height], width, height, "blank");
}
