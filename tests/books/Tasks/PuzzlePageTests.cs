/*
 * Plays the puzzle page by dragging pieces between points on the screen. The task shows the whole
 * picture first, scatters the pieces and then becomes Active, and the tests check positions on
 * both sides of that change. Targets are kept in world coordinates, so Screen converts them
 * through the main camera before each drag.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>The first book's picture of the kite, cut into six pieces and put together again.</summary>
public sealed class PuzzlePageTests
{
    [Fact]
    public void The_picture_slides_apart_after_the_prompt_and_each_piece_dropped_on_its_place_locks_in_until_it_is_whole()
    {
        var app = BookTurningTests.Open();
        using var _ = app;
        while (BookTurningTests.Shown(app) != "puzzle")
            BookTurningTests.Turn(app);

        var puzzle = app.Find<PuzzleController>();
        var pieces = puzzle.PuzzlePieces!.Pieces;
        Assert.Equal(6, pieces.Count);
        // Checked before the wait for Active: while the prompt runs, the pieces still lie on their
        // targets as a whole picture.
        Assert.All(pieces, piece => Assert.Equal(piece.PieceImage!.TargetPosition, piece.PieceImage.Position));
        app.WaitUntil(() => puzzle.State == ETaskState.Active);
        Assert.All(pieces, piece => Assert.Equal((EPuzzlePieceState.InInitialPlace, piece.PieceImage!.InitialPosition), (piece.State, piece.PieceImage.Position)));
        Screenshot(app, "puzzle-scattered");

        // Over another piece's place, a piece goes back with an error.
        var first = pieces[0];
        // The drag takes 0.4 seconds, and the wait after it lets the piece fly back, so the state
        // read next is a settled one.
        app.Drag(app.PointOf(first.PieceImage!.Owner), Screen(pieces[1].PieceImage!.TargetPosition), seconds: 0.4).Wait(0.6);
        Assert.Equal(EPuzzlePieceState.InInitialPlace, first.State);
        Assert.NotEqual(0, puzzle.LastUserActionErrorTime);

        foreach (var piece in pieces)
        {
            app.Drag(app.PointOf(piece.PieceImage!.Owner), Screen(piece.PieceImage.TargetPosition), seconds: 0.4).Wait(0.4);
            Assert.Equal(EPuzzlePieceState.InTargetPlace, piece.State);
        }

        // The sixth piece moves the task on to its closing part, and Finished comes after that has
        // run, within the 3.1 seconds below.
        Assert.Equal(ETaskState.Finalization, puzzle.State);
        app.Wait(3.1);
        Assert.Equal(ETaskState.Finished, puzzle.State);
        Screenshot(app, "puzzle-whole");
    }

    /// <summary>
    /// Drops the depth, as the camera converts flat points.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreen(world.XY);

    private static void Screenshot(TestApp app, string name)
    {
        if (Environment.GetEnvironmentVariable("JOYLOFT_SHOTS") is { } folder)
            app.Screenshot(Path.Combine(folder, $"{name}.png"));
    }
}
