/*
 * Plays whole jigsaws in the running app: a test opens one from the catalogue or the menu, waits
 * out the opening, and then drags pieces or taps buttons as a player would. Time moves only
 * through the app's waits and steps, so the constants for the opening and the reset must cover
 * those animations. PlayToTheEnd is the shared path from an active board to the closing dialog.
 * Ear is a component put on the stage to hear one type of event.
 */
using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.JigsawPuzzles;
using PieceState = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePiece.EState;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>The jigsaws of the catalogue, played with the mouse from the opening to the dialog at the end.</summary>
public sealed class JigsawPlayTests
{
    // The whole picture with its silhouettes for 3 s, then half a second in which the pieces fly off, and a third of one to land.
    private const double OpeningSeconds = 3.9;

    // The reset's flight home and its pause, before the board is built anew.
    private const double ResetSeconds = 2.1;

    /// <summary>
    /// Looked up on the stage at each use, so that it follows the scene when an activity is left
    /// and another is opened.
    /// </summary>
    private static JigsawPuzzleController Controller => Stage.Find<JigsawPuzzleController>()!;

    [Fact]
    public void The_tile_with_its_own_size_is_played_to_its_end_by_hand_and_ends_in_the_dialog()
    {
        using var app = TestApp.Open("jigsaw-toys");
        Assert.True(Controller.IsInitializing);
        app.Wait(OpeningSeconds);

        Assert.Equal((new GridSize(2, 2), EActivityTaskState.Active), (Controller.BoardSize, Controller.State));
        // The bar holds three pieces here, so the fourth waits as Inactive. It has to come into
        // the bar later, as PlayToTheEnd takes pieces only from there.
        Assert.Equal(
            [PieceState.InSelectionPlace, PieceState.InSelectionPlace, PieceState.InSelectionPlace, PieceState.Inactive],
            Controller.Pieces.Select(piece => piece.State));
        PlayToTheEnd(app);
    }

    [Fact]
    public void A_size_chosen_in_the_dialog_rebuilds_the_board_after_the_reset_and_is_played_to_its_end()
    {
        using var app = TestApp.Open("jigsaw-meadow");
        app.Wait(OpeningSeconds);
        Assert.Equal(new GridSize(3, 3), Controller.BoardSize);

        app.Tap("More").Wait(0.5);
        var sizes = app.FindAll<JigsawPuzzleBoardSizeButton>();
        Assert.Equal(["2x2", "3x3", "4x3", "4x4"], sizes.Select(button => button.BoardSizeLabel.Text));
        Assert.Equal([false, true, false, false], sizes.Select(button => button.IsSelected));
        // Index 2 is the 4x3 button in the order checked above.
        app.Tap(sizes[2].Owner).Wait(0.5);

        Assert.True(Controller.IsResetting);
        // The old size stays in force while the pieces fly home; the new one shows only after the
        // reset.
        Assert.Equal(new GridSize(3, 3), Controller.BoardSize);
        // The rebuilt board goes through the whole opening again, so both times are added: 2.1 +
        // 3.9 = 6 s.
        app.Wait(ResetSeconds + OpeningSeconds);
        Assert.Equal((new GridSize(4, 3), 12, EActivityTaskState.Active), (Controller.BoardSize, Controller.Pieces.Count, Controller.State));
        PlayToTheEnd(app);
    }

    [Theory]
    [InlineData("meadow")]
    [InlineData("seaside")]
    [InlineData("toys")]
    public void Every_picture_is_played_to_its_end_at_every_size(string picture)
    {
        using var app = TestApp.Start(Velmo.Joyloft.Common.Scenes.AppMainMenu);
        foreach (var size in (GridSize[])[new(2, 2), new(3, 3), new(4, 3), new(4, 4)])
        {
            // The activity is put together here, so that each picture can be opened at all four
            // sizes and not just at the one its tile has.
            app.OpenFromMenu(new ActivityMetaJigsawPuzzle
            {
                Id = $"jigsaw-{picture}",
                ResourceId = picture,
                ActivityType = Velmo.Joyloft.Common.EActivityType.JigsawPuzzle,
                BoardSize = size,
            });
            // The extra 0.4 s lets the pieces come to rest in the bar. PlayToTheEnd looks for one
            // in InSelectionPlace, and First throws when there is none.
            app.WaitUntil(() => Controller.State == EActivityTaskState.Active).Wait(0.4);
            PlayToTheEnd(app);
            app.LeaveActivity();
        }
    }

    [Fact]
    public void On_a_finished_board_a_size_button_rebuilds_it_at_once()
    {
        using var app = TestApp.Open("jigsaw-seaside");
        app.Wait(OpeningSeconds);
        Controller.AutocompleteTask();
        app.Wait(1.5);
        Assert.Equal(EActivityTaskState.Finished, Controller.State);

        // The dialog with the size buttons is closed, so the button is inactive: it must be
        // searched for as such and its handler called directly. The first one found is 2x2.
        app.Find<JigsawPuzzleBoardSizeButton>(includeInactive: true).OnButtonClick();

        // Nothing is waited for in between: unlike on a board in play, no reset comes first, and
        // the size and state have changed when the click returns.
        Assert.Equal((new GridSize(2, 2), EActivityTaskState.Initialization), (Controller.BoardSize, Controller.State));
        Assert.True(Controller.IsInitializing);
    }

    [Fact]
    public void The_picture_and_the_shadows_are_hidden_by_their_buttons_and_stay_hidden_at_another_size()
    {
        using var app = TestApp.Open("jigsaw-meadow");
        app.Wait(OpeningSeconds);

        // The picture's button is reached on the screen itself, while the one for the shadows is
        // tapped after "More" has opened the dialog.
        app.Tap("Picture").Tap("More").Wait(0.5).Tap("Shadows").Wait(0.5);
        Assert.Equal((false, false, 0f), (Controller.ShowBackground, Controller.ShowSilhouettes, Controller.BackgroundImageRenderer.Color.A));
        Assert.All(Controller.Pieces, piece => Assert.Equal(0, piece.BoardSilhouette!.SilhouetteRenderer.Color.A));

        // The change of size builds new pieces and silhouettes, so this shows that the two choices
        // outlive the board on which they were made.
        app.Tap("More").Wait(0.5).Tap(app.FindAll<JigsawPuzzleBoardSizeButton>()[0].Owner).Wait(ResetSeconds + OpeningSeconds);
        Assert.Equal((new GridSize(2, 2), false, false), (Controller.BoardSize, Controller.ShowBackground, Controller.ShowSilhouettes));
        Assert.Equal(0, Controller.BackgroundImageRenderer.Color.A);

        app.Tap("Picture");
        // A second tap brings the picture back at its faint strength, 0.42, and not fully opaque.
        Assert.Equal(0.42f, Controller.BackgroundImageRenderer.Color.A, 0.001f);
    }

    [Fact]
    public void Leaving_and_opening_the_same_jigsaw_again_loads_it_again()
    {
        using var app = TestApp.Open("jigsaw-meadow");
        // One second is well inside the opening of 3.9 s, so the activity is left while its
        // animation still runs. Anything that went on after the scene had gone could show up in
        // Failures.
        app.Wait(1).LeaveActivity();

        app.OpenFromMenu("jigsaw-meadow").Wait(OpeningSeconds);

        Assert.Equal((EActivityTaskState.Active, 9), (Controller.State, Controller.Pieces.Count));
        Assert.Empty(app.Failures);
    }

    [Fact]
    public void Autocomplete_is_refused_during_the_opening_and_a_reset_and_otherwise_finishes_the_board()
    {
        using var app = TestApp.Open("jigsaw-meadow");
        var finishes = 0;
        // Counts the starts of the finishing animation, which would betray a refused call that
        // took effect and was then covered by the rebuilt board.
        Stage.Add(new SceneObject("Ear", new Ear(_ => finishes++, Type.PuzzleFinishAnimationStart)));
        Assert.False(Controller.IsTaskAutocompleteSupported());
        // Called despite the refusal above: the opening must run on to an active board with all 9
        // pieces still to be placed.
        Controller.AutocompleteTask();
        app.Wait(OpeningSeconds);
        Assert.Equal((EActivityTaskState.Active, 9), (Controller.State, Controller.CountPiecesNotInPlace));

        Controller.SoftResetTask();
        // Half a second is inside the reset of 2.1 s, before the board is built anew.
        app.Wait(0.5);
        Assert.False(Controller.IsTaskAutocompleteSupported());
        Controller.AutocompleteTask();
        app.Wait(ResetSeconds + OpeningSeconds);
        Assert.Equal((EActivityTaskState.Active, 9, 0), (Controller.State, Controller.CountPiecesNotInPlace, finishes));

        Assert.True(Controller.IsTaskAutocompleteSupported());
        Controller.AutocompleteTask();
        // The pieces are home after 0.4 s, but the state is checked only a second later, when the
        // pulse has passed.
        app.Wait(0.4);
        Assert.Equal(0, Controller.CountPiecesNotInPlace);
        app.Wait(1);
        Assert.Equal(EActivityTaskState.Finished, Controller.State);
    }

    /// <summary>
    /// The number is the distance in X from the goal at which the finger lets go. Near home, 0.45
    /// still locks and 0.5 does not; near another silhouette, 0.45 is told wrong and 0.55 only
    /// sends the piece back to the bar.
    /// </summary>
    [Theory]
    [InlineData(0.45f, "home", PieceState.InPlace, false)]
    [InlineData(0.5f, "home", PieceState.InSelectionPlace, false)]
    [InlineData(0, "another", PieceState.InSelectionPlace, true)]
    [InlineData(0.45f, "another", PieceState.InSelectionPlace, true)]
    [InlineData(0.55f, "another", PieceState.InSelectionPlace, false)]
    public void A_drop_locks_only_near_home_and_is_wrong_near_another_silhouette_where_the_finger_let_go(
        float towardsTheBar, string near, PieceState state, bool isWrong)
    {
        using var app = TestApp.Open("jigsaw-meadow");
        app.Wait(OpeningSeconds);
        var piece = Controller.Pieces.First(piece => piece.State == PieceState.InSelectionPlace);
        // The bar's X is the same for each candidate, so the greatest difference belongs to the
        // smallest target X: the silhouette farthest to the left. Among equals, MaxBy keeps the
        // first.
        var other = Controller.Pieces.Where(other => other != piece).MaxBy(other => piece.SelectionBarPlacePosition.X - other.TargetPosition.X)!;
        List<(Type, JigsawPuzzlePiece?, JigsawPuzzlePiece?)> wrong = [];
        Stage.Add(new SceneObject("Ear", new Ear(data => wrong.Add((data.Type, data.Piece, data.SecondaryPiece)))));

        var goal = near == "home" ? piece.TargetPosition : other.TargetPosition;
        Dragging.DragFromTo(app, piece.Position, goal + new Vector3(towardsTheBar, 0, 0)).Wait(1);

        Assert.Equal(state, piece.State);
        // The whole list is compared, so the event must come once, name the dragged piece first
        // and the silhouette's own piece second, and be absent in the other rows.
        Assert.Equal(isWrong ? [(Type.PieceRealisedOverWrongSilhouette, piece, other)] : [], wrong);
    }

    [Fact]
    public void A_hint_points_at_the_first_piece_in_the_bar_and_leaves_the_task_active()
    {
        using var app = TestApp.Open("jigsaw-meadow");
        app.Wait(OpeningSeconds);
        List<JigsawPuzzlePiece?> hinted = [];
        Stage.Add(new SceneObject("Ear", new Ear(data => hinted.Add(data.Piece), Type.ShowHint)));

        app.Tap("Hint").Step();

        Assert.Equal([Controller.Pieces.First(piece => piece.State == PieceState.InSelectionPlace)], hinted);
        Assert.Equal(EActivityTaskState.Active, Controller.State);
    }

    [Theory]
    [InlineData("no provider", "No piece provider for size: (5, 5)")]
    [InlineData("no square", "the picture is 64x32; expected a square")]
    [InlineData("no picture", "there is no picture")]
    public void A_board_that_cannot_be_cut_is_logged_and_left_empty_and_back_still_leads_out(string fault, string problem)
    {
        using var app = TestApp.Open("jigsaw-meadow");
        app.Wait(OpeningSeconds).ExpectLog("cannot be built").ExpectLog(problem);
        var wide = Texture.FromPixels(new Pixels(64, 32), "wide");
        // Starts the running controller again on a board that cannot be cut, so the good board of
        // 9 pieces must be cleared away too. The first case keeps the puzzle and asks for a size
        // without a provider; the last gives neither puzzle nor texture.
        Controller.Initialize(fault switch
        {
            "no provider" => new JigsawPuzzleRunConfiguration { Puzzle = Controller.Puzzle, BoardSize = new(5, 5) },
            "no square" => new JigsawPuzzleRunConfiguration { PuzzleTexture = wide, BoardSize = new(2, 2) },
            _ => new JigsawPuzzleRunConfiguration { BoardSize = new(2, 2) },
        });
        app.Wait(1);

        // Three separate counts: the controller's list, the pieces left on the stage and the
        // places in the bar. A piece taken off the list but left on the stage would show in the
        // second.
        Assert.Equal((0, 0, 0), (Controller.Pieces.Count, app.FindAll<JigsawPuzzlePiece>().Count, JigsawPuzzlePieceSelectionBar.Required.PlaceCount));
        Assert.True(app.HasLogged($"cannot be built at {(fault == "no provider" ? "(5, 5)" : "(2, 2)")}, as {problem}"));
        app.Tap("Back").Arrive(Velmo.Joyloft.Common.Scenes.AppMainMenu);
    }

    // Takes each piece that rests in the bar home by hand until none is left, then waits for the pulse and the dialog.
    private static void PlayToTheEnd(TestApp app)
    {
        for (var turns = 0; Controller.CountPiecesNotInPlace > 0; turns++)
        {
            // Stops a loop that makes no headway. The largest board, 4x4, needs 16 turns, so 20 is
            // never reached by a sound game.
            Assert.InRange(turns, 0, 20);
            var piece = Controller.Pieces.First(piece => piece.State == PieceState.InSelectionPlace);
            // The wait covers both the flight home and the bar's refilling, on which the next turn
            // depends.
            Dragging.DragFromTo(app, piece.Position, piece.TargetPosition).Wait(0.6);
            Assert.Equal(PieceState.InPlace, piece.State);
        }

        // The state turns to Finished before the dialog comes: after 1.1 s the dialog must still
        // be hidden, and 4 s later it must be open and without a way to close it.
        app.Wait(1.1);
        Assert.Equal(EActivityTaskState.Finished, Controller.State);
        Assert.False(ActivityNavigationDialog.Required.IsVisible);
        app.Wait(4);
        Assert.Equal((true, ActivityNavigationDialog.EMode.Unclosable), (ActivityNavigationDialog.Required.IsVisible, ActivityNavigationDialog.Required.Mode));
        Assert.Empty(app.Failures);
    }

    private sealed class Ear(Action<JigsawPuzzleEvent> heard, Type type = Type.PieceRealisedOverWrongSilhouette) : Component, IEventListener<JigsawPuzzleEvent>
    {
        public void OnEvent(JigsawPuzzleEvent data)
        {
            if (data.Type == type)
                heard(data);
        }

        protected override void OnCreated() => this.Listen();
    }
}
