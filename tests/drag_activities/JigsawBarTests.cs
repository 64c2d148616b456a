/*
 * Checks how the jigsaw's selection bar picks a layout for a board size, places its slots, reuses
 * slots built ahead and reports a layout that cannot serve. Sizes without a record of their own
 * fall back to Default, whose numbers the expected values come from.
 */
using Velmo.Joyloft.JigsawPuzzles;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class JigsawBarTests
{
    /// <summary>
    /// Two columns and three rows of 2 x 2 places with gaps of 1 make a bar 2 * 2 + 1 = 5 wide and
    /// 3 * 2 + 2 * 1 = 8 high.
    /// </summary>
    private static readonly JigsawPuzzlePieceSelectionBarConfiguration Default = new(default, new(2, 3), new(2, 2), 1, null!);

    [Fact]
    public void The_bar_lays_its_places_out_column_by_column_from_the_top_and_builds_them_anew_for_each_size()
    {
        var bar = new JigsawPuzzlePieceSelectionBar
        {
            DefaultConfiguration = Default,
            Configurations = [new(new(2, 2), new(1, 2), new(1.5f, 1.5f), 0.5f, null!), new(new(2, 2), new(4, 4), new(1, 1), 0, null!)],
        };
        using var app = TestApp.Bare(new SceneObject("Bar", bar) { Position = new(10, 1, 0.5f) });

        bar.Build(new GridSize(4, 4));
        Assert.Equal((5f, 8f, 6), (bar.Width, bar.Height, bar.PlaceCount));
        // The bar is centred on (10, 1), so its left edge is at 7.5 and its top at 5. The first
        // place's middle is one unit in from both, at (8.5, 4), and the next ones follow 2 + 1 = 3
        // units apart.
        Assert.Equal(
            [new(8.5f, 4, 0.5f), new(8.5f, 1, 0.5f), new(8.5f, -2, 0.5f), new(11.5f, 4, 0.5f), new(11.5f, 1, 0.5f), new(11.5f, -2, 0.5f)],
            bar.Places.Select(place => place.Owner.Position));
        // The indexer takes the column first: column 1, row 1 is place 1 * 3 + 1 = 4.
        Assert.Same(bar.Places[4], bar[1, 1]);
        Assert.Equal(new Vector3(2, 2, 1), bar.Places[0].Scale);

        // The first record of the size wins over a later one of the same size.
        var old = bar.Places[0];
        bar.Build(new GridSize(2, 2));
        // The old place is checked only after a frame has run.
        app.Step();
        Assert.Equal((new GridSize(1, 2), 2, true), (bar.BarSize, bar.PlaceCount, old.Owner.IsDestroyed));
        Assert.Equal([new(10, 2, 0.5f), new(10, 0, 0.5f)], bar.Places.Select(place => place.Owner.Position));
    }

    [Fact]
    public void Places_built_ahead_serve_the_board_of_that_size_once_and_any_other_is_built_anew()
    {
        var bar = new JigsawPuzzlePieceSelectionBar { DefaultConfiguration = Default, Room = new(5, 8) };
        using var app = TestApp.Bare(new SceneObject("Bar", bar));

        bar.BuildAhead(new GridSize(2, 2));
        var ahead = bar.Places[0];
        bar.BuildUnlessAhead(new GridSize(2, 2));
        Assert.Same(ahead, bar.Places[0]);
        // The first call used up the places built ahead, so the same size now gets new ones.
        bar.BuildUnlessAhead(new GridSize(2, 2));
        Assert.NotSame(ahead, bar.Places[0]);

        // Built ahead for one size, the bar is built again for another.
        bar.BuildAhead(new GridSize(3, 3));
        ahead = bar.Places[0];
        bar.BuildUnlessAhead(new GridSize(2, 2));
        Assert.NotSame(ahead, bar.Places[0]);
    }

    /// <summary>
    /// The bar for (2, 2) is 3 * 2 + 2 * 0.5 = 7 high and fits into 7.5. Size (3, 1) has no record
    /// and gets the default, which is 8 high. The places parameter only sets the columns of the bar
    /// for (4, 4), where 0 leaves it empty.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, null)]
    [InlineData(3, 1, 1, "its bar for size (3, 1) is 5x8 units, larger than the 5x7.5 beside the board")]
    [InlineData(4, 4, 0, "its bar for size (4, 4) has no places")]
    public void A_bar_must_have_places_that_fit_beside_the_board(int columns, int rows, int places, string? problem)
    {
        var bar = new JigsawPuzzlePieceSelectionBar
        {
            DefaultConfiguration = Default,
            Configurations = [new(new(2, 2), new(1, 3), new(2, 2), 0.5f, null!), new(new(4, 4), new(places, 1), new(1, 1), 0, null!)],
            Room = new(5, 7.5f),
        };

        Assert.Equal(problem, bar.ProblemWith(new GridSize(columns, rows)));
    }
}
