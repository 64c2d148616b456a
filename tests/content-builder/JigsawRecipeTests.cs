using SkiaSharp;
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.JigsawPuzzles;

namespace Velmo.Joyloft.Tests.ContentBuilding;

public sealed class JigsawRecipeTests
{
    private const int Side = 120;
    private const float Border = 0.25f;

    // Three columns and two rows, so that a mix-up of columns and rows, or of the top and bottom rows, cannot pass.
    private const string Boards = """
        mask: 120
        border: 0.25
        default bar: { places: [2, 3], place: [2, 2], gap: 1 }
        sizes:
          - { board: [3, 2], places: [1, 2], place: [1.5, 1.5], gap: 0.5 }
        """;

    [Fact]
    public void The_masks_of_a_board_tile_it_without_gaps_or_overlaps_and_interlock()
    {
        using var folder = Folder(Boards);
        folder.Builder.Build();
        var masks = BundleFormat.Read(File.ReadAllBytes(folder.Asset("jigsaw/boards")))
            .Where(entry => entry.Name.StartsWith("3x2 mask", StringComparison.Ordinal))
            .ToDictionary(entry => entry.Name, entry => SKBitmap.Decode(entry.Data));

        Assert.Equal(6, masks.Count);
        Assert.All(masks.Values, mask => Assert.Equal((Side, Side), (mask.Width, mask.Height)));

        // Over the whole board, y down from the top, the pieces' alphas add up to one opaque picture: each point is in exactly one piece.
        var worst = 0;
        for (var y = 0.01f; y < 2; y += 0.04f)
        {
            for (var x = 0.01f; x < 3; x += 0.04f)
                worst = Math.Max(worst, Math.Abs(255 - Enumerable.Range(0, 6).Sum(i => Alpha(masks[$"3x2 mask {i + 1}"], x - (i % 3), y - (i / 3)))));
        }

        Assert.InRange(worst, 0, 60);

        // The first mask is the top left piece: its knob stands out into the piece to its right and into the one below; its top and
        // left rims are straight. The piece to its right takes that knob as a hole.
        var topLeft = masks["3x2 mask 1"];
        Assert.Equal(
            [255, 255, 0, 0, 255],
            new[] { Alpha(topLeft, 1.15f, 0.5f), Alpha(topLeft, 0.5f, 1.15f), Alpha(topLeft, 0.5f, -0.05f), Alpha(topLeft, -0.05f, 0.5f), Alpha(topLeft, 0.03f, 0.03f) });
        Assert.Equal(0, Alpha(masks["3x2 mask 2"], 0.15f, 0.5f));

        foreach (var mask in masks.Values)
            mask.Dispose();
    }

    [Fact]
    public void The_app_reads_the_boards_back_and_finds_each_cells_mask_from_the_bottom_row_up()
    {
        using var folder = Folder(Boards);
        folder.Builder.Build();
        using var app = TestApp.Bare();

        var bundle = Bundle.Open(folder.Asset(JigsawRecipe.BoardsBundle))!;
        var boards = Assert.Single(bundle.LoadAll<JigsawPuzzleBoards>());
        var provider = boards.GetProvider(new GridSize(3, 2))!;
        var bottomMiddle = provider.GetPieceInfo(1, 0);

        Assert.Null(boards.GetProvider(new GridSize(2, 3)));
        Assert.Same(bundle.Load<Texture>("3x2 mask 1"), provider.GetPieceInfo(0, 1).PieceMask);
        Assert.Same(bundle.Load<Texture>("3x2 mask 5"), bottomMiddle.PieceMask);
        Assert.Equal(new Vector2(0.5f, 0.25f), bottomMiddle.TargetPosition, Near);
        Assert.Equal(new Vector4(1f / 3 - 1f / 12, -0.125f, 2f / 3 + 1f / 12, 0.625f), bottomMiddle.ImageRect, Near);
        Assert.Equal((new GridSize(1, 2), new GridSize(2, 3)), (boards.GetBar(new GridSize(3, 2)).BarSize, boards.GetBar(new GridSize(4, 4)).BarSize));
    }

    [Theory]
    [InlineData("border: 0.25", "border: 0.1", 2, "expected a border of 0.22 to 0.5")]
    [InlineData("board: [3, 2]", "board: [3, 0]", 5, "expected 1 to 8 columns and rows")]
    [InlineData("places: [1, 2]", "places: [1.5, 2]", 5, "expected a whole number")]
    [InlineData("gap: 0.5 }", "gap: 0.5 }\n  - { board: [3, 2], places: [1, 2], place: [1, 1], gap: 0 }", 6, "comes twice")]
    public void A_mistake_in_the_boards_says_where_it_is(string part, string replacement, int line, string message)
    {
        using var folder = Folder(Boards.Replace(part, replacement));

        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.Build()).Mistakes);

        Assert.Contains(message, mistake.Message);
        Assert.Equal(line, mistake.Place.Line);
    }

    private static ContentFolder Folder(string boards) => new ContentFolder(new JigsawRecipe())
        .With("jigsaw/boards.yaml", boards)
        .With("pictures/sorting/slot.svg", File.ReadAllBytes(Path.Combine(Repository.Root, "content/pictures/sorting/slot.svg")));

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-5f;

    private static bool Near(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-5f;

    // The alpha of a mask at a point given in cells from its own cell's top left corner; nothing outside the mask.
    private static int Alpha(SKBitmap mask, float x, float y)
    {
        var scale = Side / (1 + (2 * Border));
        var (px, py) = ((int)((x + Border) * scale), (int)((y + Border) * scale));
        return px < 0 || py < 0 || px >= Side || py >= Side ? 0 : mask.GetPixel(px, py).Alpha;
    }
}
