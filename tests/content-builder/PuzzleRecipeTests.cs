/*
 * Cuts a picture of four coloured squares into puzzle pieces along a graph of nodes and edges, and
 * checks the result as the app loads it. The second test breaks one part of the same YAML at a
 * time and expects exactly one mistake, with its message and line. Both go through Folder, which
 * writes the YAML as the bundle puzzles/squares.
 */
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Puzzles;

namespace Velmo.Joyloft.Tests.ContentBuilding;

public sealed class PuzzleRecipeTests
{
    // Four squares of four colours, cut along a 2 x 2 grid. The middle node sits at the outer ring's mean point, so the search also
    // gives the ring, which no piece takes and which rings them all.
    private const string Puzzle = """
        picture: "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><rect width='200' height='200' fill='#f00'/><rect x='200' width='200' height='200' fill='#0f0'/><rect y='200' width='200' height='200' fill='#00f'/><rect x='200' y='200' width='200' height='200' fill='#ff0'/></svg>"
        graph:
          nodes: [[0, 0], [200, 0], [400, 0], [0, 200], [200, 200], [400, 200], [0, 400], [200, 400], [400, 400]]
          edges: [[0, 1], [1, 2], [3, 4], [4, 5], [6, 7], [7, 8], [0, 3], [3, 6], [1, 4], [4, 7], [2, 5], [5, 8]]
        pieces:
          - { in: [300, 300], waits: [600, 300] }
          - { in: [100, 100], waits: [-200, 50] }
          - { in: [300, 100], waits: [600, 50] }
          - { in: [100, 300], waits: [-200, 300] }
        """;

    [Fact]
    public void Each_piece_is_its_face_of_the_picture_placed_at_the_face_and_waiting_where_it_is_told()
    {
        using var folder = Folder(Puzzle);
        folder.Builder.Build();
        using var app = TestApp.Bare();

        var puzzle = Assert.Single(Bundle.Open(folder.Asset("puzzles/squares"))!.LoadAll<PuzzleSO>());

        // Positions count from the picture's middle, 100 picture units to one world unit, with y
        // turned upwards. The face round (300, 300) is thus at ((300 - 200) / 100, (200 - 300) /
        // 100) = (1, -1), and waiting at (600, 300) becomes (4, -1). The pieces keep the order of
        // the YAML.
        Assert.Equal([new(1, -1), new(-1, 1), new(1, 1), new(-1, -1)], puzzle.Pieces.Select(piece => piece.ImagePosition));
        Assert.Equal(new Vector3(4, -1, 0), puzzle.Pieces[0].PuzzlePosition);
        var first = puzzle.Pieces[0].Sprite;
        // A face is 200 picture units wide, or 2 world units, and the white rim adds 0.06 on each
        // side.
        Assert.Equal(new Vector2(2.12f), first.Size);

        // The yellow square, with a white rim round it and nothing of its neighbours.
        var pixels = first.Texture.ReadRoughly(first.Texture.Width);
        Assert.Equal((255, 255, 0), Colour(pixels[pixels.Width / 2, pixels.Height / 2]));
        // This is 1.5% of the width in from the left, about 0.03 of a unit, so it falls within the
        // rim of 0.06.
        Assert.Equal((255, 255, 255), Colour(pixels[3 * pixels.Width / 200, pixels.Height / 2]));
        Assert.Empty(puzzle.Images);
    }

    [Theory]
    [InlineData("[5, 8]]", "[5, 8], [8, 9]]", 4, "expected the numbers of two different nodes, from 0 to 8")]
    [InlineData("[400, 400]]\n  edges: [", "[400, 400], [500, 400]]\n  edges: [[8, 9], ", 4, "expected every edge to close off a piece")]
    [InlineData("[5, 8]]", "[5, 8], [0, 4], [1, 3]]", 4, "edge 14 crosses edge 13")]
    [InlineData("[5, 8]]", "[5, 8], [0, 4]]", 3, "the face of nodes")]
    [InlineData("  - { in: [100, 100], waits: [-200, 50] }\n", "", 6, "expected 4 to 6 pieces")]
    [InlineData("waits: [-200, 50]", "waits: [-400, 50]", 7, "expected the piece to wait whole within the 4:3 middle")]
    [InlineData("in: [100, 100]", "in: [500, 100]", 7, "expected a point inside one of the faces")]
    [InlineData("in: [100, 100]", "in: [320, 120]", 8, "is taken")]
    [InlineData("fill='#ff0'", "fill='none'", 6, "holds nothing of the picture")]
    public void A_mistake_in_a_puzzle_says_where_it_is(string part, string replacement, int line, string message)
    {
        // The part must stand in the puzzle word for word, or Replace changes nothing and no
        // exception comes.
        using var folder = Folder(Puzzle.Replace(part, replacement));

        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.Build()).Mistakes);

        Assert.Contains(message, mistake.Message);
        Assert.Equal(line, mistake.Place.Line);
    }

    private static (int, int, int) Colour(Pixel pixel) => (pixel.R, pixel.G, pixel.B);

    private static ContentFolder Folder(string puzzle) => new ContentFolder(new PuzzleRecipe()).With("puzzles/squares.yaml", puzzle);
}
