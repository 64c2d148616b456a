/*
 * Plays the real puzzles of the catalogue through the screen, checking the sounds, the tutorial,
 * the buttons and the celebration along with the states of the pieces. Each test opens a puzzle,
 * waits out the opening and finds its PuzzleController, whose list of pieces gives the order of
 * play. Sounds are forgotten before each action, so that a check hears only what that action
 * caused.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Puzzles;
using Velmo.Joyloft.Screens;
using PieceState = Velmo.Joyloft.Puzzles.PuzzlePiece.EState;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class PuzzleGameTests
{
    // The whole picture shows for a second, and the pieces take half a second to their places and a little more to settle.
    private const double OpeningSeconds = 2;

    // A locked piece lands in a fifth of a second; one that misses flies home in 0.4 s.
    private const double SettleSeconds = 0.6;

    [Theory]
    [InlineData("puzzle-house", 5, 3)]
    [InlineData("puzzle-rocket", 6, 4)]
    [InlineData("puzzle-tractor", 5, 3)]
    public void Each_puzzle_is_built_with_the_mouse_and_starts_again_from_the_dialog(string id, int pieces, int decorations)
    {
        using var app = TestApp.Open(id).Wait(OpeningSeconds);
        var controller = app.Find<PuzzleController>();
        Assert.Equal((pieces, decorations), (controller.Pieces.Count, controller.Images.Count));
        Assert.True(app.Find<PuzzleTutorial>().Lesson.IsActive);

        foreach (var piece in controller.Pieces)
        {
            Assert.Equal(PieceState.InOriginalPlace, piece.State);
            app.ForgetSounds().Place(piece, piece.Silhouette.Position).Wait(0.1);
            // Checked 0.1 s after the drop, while the piece is still in its flight of 0.2 s: the
            // sound belongs to the drop and not to the landing.
            Assert.True(app.HasSounded("pick-up") && app.HasSounded("right"), piece.Sprite!.Name);
            // The lesson was active before the loop, so on the first turn this shows that placing
            // one piece ends it; later turns show that it does not come back.
            Assert.False(app.Find<PuzzleTutorial>().Lesson.IsActive);
            app.Wait(SettleSeconds);
            Assert.Equal(PieceState.InTargetPlace, piece.State);
        }

        Assert.Equal(EActivityTaskState.Finished, controller.State);
        app.WaitUntil(() => app.Has("Confetti"), seconds: 1);
        // Exactly one fanfare may have sounded since the last piece was taken up.
        Assert.Single(app.SoundedNames, "fanfare");
        app.WaitUntil(() => app.CanReach("Replay"), seconds: PuzzleScreen.CelebrationSeconds + 0.5);
        Assert.False(app.Has("Hint") || app.CanReach("Complete"));

        // The same controller goes on after a replay: it is not loaded again, but its pieces are
        // sent back and the state returns to Active.
        app.Tap("Replay").WaitUntil(() => controller.AreAllPiecesInOriginalPlace, seconds: 1).Wait(0.4);
        Assert.Equal(EActivityTaskState.Active, controller.State);
        Assert.True(app.CanReach("Hint"));
        app.LeaveActivity();
    }

    [Fact]
    public void A_piece_dropped_on_another_silhouette_shakes_both_and_flies_home_and_the_hint_shows_the_first_waiting_piece()
    {
        using var app = TestApp.Open("puzzle-house").Wait(OpeningSeconds);
        var controller = app.Find<PuzzleController>();
        var (piece, other) = (controller.Pieces[0], controller.Pieces[1]);

        // The wall's middle is its doorway: aim for a point of the wall itself.
        app.ForgetSounds().Place(piece, other.Silhouette.Position + Dragging.Grip(other) - other.Image.Position).Wait(0.1);
        Assert.True(app.HasSounded("wrong") && !app.HasSounded("right"));
        Assert.Equal(PuzzlePiece.AnimTrigger_Error, piece.ImageAnimator!.State);
        // The error shows on the dragged picture of one piece and on the silhouette of the other,
        // each with its own animator.
        Assert.Equal(PuzzlePiece.AnimTrigger_Error, other.SilhouetteAnimator!.State);
        app.Wait(SettleSeconds);
        // The 0.6 s waited cover the flight home of 0.4 s. Once back, this first piece is again
        // the first one waiting, which is why the hint below must choose it.
        Assert.Equal((PieceState.InOriginalPlace, piece.Image.OriginalPosition), (piece.State, piece.Image.Position));

        app.ForgetSounds().Tap("Hint").Wait(0.1);
        Assert.True(app.HasSounded("info"));
        Assert.Equal((PuzzlePiece.AnimTrigger_Hint, EActivityTaskState.Hint), (piece.ImageAnimator.State, controller.State));
        // The hint's state passes by itself: it holds 0.1 s after the tap and is over a second
        // later.
        app.Wait(1);
        Assert.Equal(EActivityTaskState.Active, controller.State);
    }

    [Fact]
    public void The_wand_in_the_dialog_puts_every_piece_in_its_place_and_ends_the_game()
    {
        using var app = TestApp.Open("puzzle-tractor").Wait(OpeningSeconds);
        var controller = app.Find<PuzzleController>();

        // "Complete" is reached only through the dialog that "More" opens, hence the wait between
        // the two taps.
        app.Tap("More").Wait(0.5).Tap("Complete").Wait(0.5);

        Assert.True(controller.AreAllPieciesLockedInTargetPlace);
        Assert.Equal(EActivityTaskState.Finished, controller.State);
        app.WaitUntil(() => app.CanReach("Replay"), seconds: PuzzleScreen.CelebrationSeconds + 0.5);
    }
}
