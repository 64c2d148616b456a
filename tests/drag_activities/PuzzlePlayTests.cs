/*
 * Tests the rules of the puzzle on a small made-up table instead of the catalogue's records, so
 * that distances and times can be set exactly. Open builds the table with a listening ear, loads
 * its record and returns at the very start of the opening; most tests then wait OpeningSeconds to
 * reach the active state. From there they drag pieces or call the controller, and compare the
 * states and positions with the events in the order heard.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Puzzles;
using PieceState = Velmo.Joyloft.Puzzles.PuzzlePiece.EState;
using TaskState = Velmo.Joyloft.Common.ActivityTasks.EActivityTaskState;
using Type = Velmo.Joyloft.Puzzles.EPuzzleEventType;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class PuzzlePlayTests
{
    // A second of the whole picture, half a second's gathering, and the short flights of the pieces onto the places they reached.
    private const double OpeningSeconds = 2;

    /// <summary>
    /// Both fields are filled by Open and are null before it, so a test must call Open first.
    /// </summary>
    private PuzzleController controller = null!;
    private PuzzleEar ear = null!;

    [Fact]
    public void The_opening_shows_the_whole_picture_then_gathers_the_pieces_to_where_they_wait_on_the_plane()
    {
        using var app = Open(new());
        Assert.Equal(TaskState.Initialization, controller.State);
        Assert.All(controller.Pieces, piece => Assert.Equal(piece.Silhouette.Position, piece.Image.Position));
        Assert.Equal(new Vector3(4, 3, 0), Assert.Single(controller.Images).Position);

        // Just short of the full second: the pieces still lie on their targets and the gathering
        // has not begun.
        app.Wait(0.9);
        Assert.Equal(new Vector3(PuzzleTable.TargetOf(0), 0), controller.Pieces[0].Image.Position);
        app.Wait(OpeningSeconds - 0.9);

        Assert.Equal(TaskState.Active, controller.State);
        Assert.All(controller.Pieces, piece => Assert.Equal((PieceState.InOriginalPlace, new Vector3(PuzzleTable.WaitOf(controller.Pieces.IndexOf(piece)), 0)),
            (piece.State, piece.Image.Position)));
        // The landings are left out of the order and only counted below, one for each of the three
        // pieces.
        Assert.Equal(
            [Type.PuzzleStateChanged, Type.SceneInitializationAnimationStart, Type.SceneInitializationAnimationFinish, Type.PuzzleStateChanged],
            ear.Types.Where(type => type != Type.PuzzlePieceInOriginalPlace));
        Assert.Equal(3, ear.Types.Count(type => type == Type.PuzzlePieceInOriginalPlace));
    }

    [Fact]
    public void Holding_the_mouse_cuts_the_whole_picture_short()
    {
        using var app = Open(new());
        app.Down(new Vector2(5, 5)).Wait(0.1);

        // After 0.1 s the piece has already left its silhouette, where it would otherwise stay for
        // a second.
        Assert.NotEqual(controller.Pieces[0].Silhouette.Position, controller.Pieces[0].Image.Position);
        // The game is active after 1.1 s in all, instead of the 2 s allowed for an opening that is
        // not cut short.
        app.Wait(0.5).Up(new Vector2(5, 5)).Wait(0.5);
        Assert.Equal(TaskState.Active, controller.State);
    }

    /// <summary>
    /// The drop is measured from the piece's own silhouette, with a lock distance of 0.8. At 0.5 it
    /// locks; at 0.85 below it misses and meets no other silhouette; at 2 to the right it lies on
    /// that of piece 1, so the wrong place is told as well.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, PieceState.InTargetPlace, new[] { Type.PuzzlePieceDragStart, Type.PuzzlePieceMoveToTargetPlace, Type.PuzzlePieceInTargetPlace })]
    [InlineData(0, -0.85f, PieceState.InOriginalPlace, new[] { Type.PuzzlePieceDragStart, Type.PuzzlePieceDragFinished, Type.PuzzlePieceInOriginalPlace })]
    [InlineData(2, 0, PieceState.InOriginalPlace,
        new[] { Type.PuzzlePieceDragStart, Type.PuzzlePieceDragFinished, Type.PuzzlePieceReleasedOverWrongPlace, Type.PuzzlePieceInOriginalPlace })]
    public void A_drop_locks_near_its_own_silhouette_and_is_told_wrong_over_another(float x, float y, PieceState state, Type[] heard)
    {
        using var app = Open(new()).Wait(OpeningSeconds);
        var piece = controller.Pieces[0];
        ear.Heard.Clear();

        app.DragFromTo(piece.Image.Position, piece.Silhouette.Position + new Vector3(x, y, 0)).Step();
        // The expected animation follows from the row's events: both the piece and the silhouette
        // under it shake, or both stay idle.
        var shaken = heard.Contains(Type.PuzzlePieceReleasedOverWrongPlace) ? PuzzlePiece.AnimTrigger_Error : Animator.Idle;
        Assert.Equal((shaken, shaken), (piece.ImageAnimator!.State, controller.Pieces[1].SilhouetteAnimator!.State));
        app.Wait(0.6);

        Assert.Equal(state, piece.State);
        Assert.Equal(heard, ear.Types.Where(type => type != Type.PuzzleStateChanged));
        // The whole list is checked here, not the filtered one, so an event about another piece or
        // about none would fail.
        Assert.All(ear.Heard, each => Assert.Same(piece, each.Piece));
    }

    // Its first step home would carry it off the corner of the other silhouette.
    [Fact]
    public void A_drop_on_the_edge_of_another_silhouette_is_told_wrong_where_it_was_let_go()
    {
        using var app = Open(new()).Wait(OpeningSeconds);
        var (piece, other) = (controller.Pieces[0], controller.Pieces[1]);

        app.DragFromTo(piece.Image.Position, other.Silhouette.Position + new Vector3(-0.45f, -0.45f, 0)).Step();

        Assert.Contains(Type.PuzzlePieceReleasedOverWrongPlace, ear.Types);
        Assert.Equal(PuzzlePiece.AnimTrigger_Error, other.SilhouetteAnimator!.State);
    }

    [Fact]
    public void The_lock_is_strictly_nearer_than_its_distance_and_a_flight_follows_its_silhouette()
    {
        using var app = Open(new() { Configure = c => c.HighlightWrongPuzzlePiecePosition = false }).Wait(OpeningSeconds);
        var image = controller.Pieces[0].Image;

        // In all three dimensions: depth counts too.
        image.Position = image.TargetPostion + new Vector3(0, 0, 0.8f);
        Assert.False(image.IsInAutolockRange());
        image.Position = image.TargetPostion + new Vector3(0, 0, 0.79f);
        Assert.True(image.IsInAutolockRange());

        image.Position = image.OriginalPosition;
        app.DragFromTo(image.Position, image.TargetPostion).Step();
        // The silhouette moves while the piece is in the air. The target is read anew in the check
        // below, so the piece must have landed at the moved place and not at the one it set out
        // for.
        image.PuzzlePiece!.Silhouette.Position += new Vector3(0, 1, 0);
        app.Wait(0.3);
        Assert.Equal((PieceState.InTargetPlace, image.TargetPostion), (image.State, image.Position));

        // With the highlight off, a drop on another silhouette is only sent home.
        var other = controller.Pieces[1];
        app.DragFromTo(other.Image.Position, controller.Pieces[2].Silhouette.Position).Wait(0.6);
        Assert.DoesNotContain(Type.PuzzlePieceReleasedOverWrongPlace, ear.Types);
    }

    [Fact]
    public void A_flight_of_no_time_lands_inside_the_drop_and_a_piece_on_its_way_cannot_be_taken()
    {
        using var app = Open(new() { Configure = c => c.PuzzlePieceMoveToTargetPositionDuration = 0 }).Wait(OpeningSeconds);
        var (first, second) = (controller.Pieces[0], controller.Pieces[1]);

        app.DragFromTo(first.Image.Position, first.Silhouette.Position);
        // No step comes between the drop and this check: with a duration of 0 the landing happens
        // within the release itself.
        Assert.Equal((PieceState.InTargetPlace, first.Silhouette.Position), (first.State, first.Image.Position));

        app.DragFromTo(second.Image.Position, Vector3.Zero).Step();
        Assert.Equal(PieceState.MoveToOriginalPlace, second.State);
        // Pressing on the piece in mid-flight must not start a drag, so the state stays as it was.
        app.Down(Dragging.ScreenPoint(second.Image.Position)).Step();
        Assert.Equal(PieceState.MoveToOriginalPlace, second.State);
        app.Up(Dragging.ScreenPoint(second.Image.Position));
    }

    [Fact]
    public void The_last_piece_wins_and_the_win_ends_after_its_wait_and_animation()
    {
        using var app = Open(new() { Pieces = 1 }).Wait(OpeningSeconds);
        var piece = controller.Pieces[0];
        ear.Heard.Clear();

        app.DragFromTo(piece.Image.Position, piece.Silhouette.Position).Wait(0.3);

        Assert.Equal(TaskState.Finished, controller.State);
        // The landing comes first, then the change of state, then the news of the finish and the
        // start of the animation. SkipWhile drops the drag that led up to it.
        Assert.Equal(
            [Type.PuzzlePieceInTargetPlace, Type.PuzzleStateChanged, Type.PuzzleFinished, Type.SceneWinAnimationStart],
            ear.Types.SkipWhile(type => type != Type.PuzzlePieceInTargetPlace));
        Assert.False(controller.TaskHintCanBeShown(controller) || controller.IsTaskAutocompleteSupported(controller));
        // The last event heard is the start of the win animation, from which its length is
        // measured.
        var start = ear.Heard[^1].At;
        app.Wait(3.6);
        // Wait and animation together last 3.5 s, with 0.05 s allowed for the length of a frame.
        Assert.Equal(3.5, ear.Heard.Single(heard => heard.Type == Type.SceneWinAnimationFinish).At - start, 0.05);
    }

    [Fact]
    public void The_hint_shows_the_first_waiting_piece_in_record_order_for_a_second()
    {
        using var app = Open(new()).Wait(OpeningSeconds);
        var (first, second) = (controller.Pieces[0], controller.Pieces[1]);
        // With the first piece locked, the hint has to pass over it and choose the second.
        app.DragFromTo(first.Image.Position, first.Silhouette.Position).Wait(0.5);

        controller.ShowTaskHint();
        app.Step();
        Assert.Equal((TaskState.Hint, PuzzlePiece.AnimTrigger_Hint), (controller.State, second.ImageAnimator!.State));
        Assert.Same(second, ear.Heard.Single(heard => heard.Type == Type.PuzzleHint).Piece);

        app.Down(Dragging.ScreenPoint(second.Image.Position)).Step().Up(Dragging.ScreenPoint(second.Image.Position));
        Assert.Equal(PieceState.InOriginalPlace, second.State);
        app.Wait(1);
        Assert.Equal(TaskState.Active, controller.State);
    }

    // Neither a reset nor an autocomplete may be undone by what was under way when it came.
    [Fact]
    public void A_reset_in_the_win_stops_it_before_its_end_and_sends_every_piece_home()
    {
        using var app = Open(new()).Wait(OpeningSeconds);
        controller.AutocompleteTask();
        app.Wait(1);
        Assert.Equal(TaskState.Finished, controller.State);

        controller.SoftResetTask();
        // The reset comes 1 s into a win of 3.5 s. Four more seconds go past the point where its
        // end would have been heard, had the win not been stopped.
        app.Wait(4);

        Assert.DoesNotContain(Type.SceneWinAnimationFinish, ear.Types);
        Assert.Equal(TaskState.Active, controller.State);
        Assert.True(controller.AreAllPiecesInOriginalPlace);
        Assert.Equal(Type.SceneResetAniamtionFinish, ear.Types.Last(type => type != Type.PuzzleStateChanged));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_autocomplete_in_the_opening_or_during_a_hint_stays_finished(bool inOpening)
    {
        // After 0.2 s the whole picture is still showing; after OpeningSeconds the game is active
        // and a hint can be started.
        using var app = Open(new()).Wait(inOpening ? 0.2 : OpeningSeconds);
        if (!inOpening)
            controller.ShowTaskHint();

        controller.AutocompleteTask();
        // Two seconds outlast what is left of the opening as well as the hint's one second, so
        // either would have had time to set the state back to Active.
        app.Wait(OpeningSeconds);

        Assert.Equal(TaskState.Finished, controller.State);
        Assert.All(controller.Pieces, piece => Assert.Equal((PieceState.InTargetPlace, piece.Silhouette.Position), (piece.State, piece.Image.Position)));
    }

    [Fact]
    public void A_cancelled_autocomplete_reports_so_and_sends_the_pieces_home()
    {
        using var app = Open(new()).Wait(OpeningSeconds);
        List<ActivityTaskActionResult.EType> reported = [];

        var action = controller.TaskAutocomplete(controller, result => reported.Add(result.Type))!;
        // Cancelled before a single frame has passed. The result must be reported exactly once,
        // and only as Canceled.
        action.Cancel();
        app.Wait(1);

        Assert.Equal([ActivityTaskActionResult.EType.Canceled], reported);
        Assert.Equal(TaskState.Active, controller.State);
        Assert.True(controller.AreAllPiecesInOriginalPlace);
    }

    [Fact]
    public void A_puzzle_without_pieces_never_finishes_by_play_but_resets_and_completes_at_once()
    {
        using var app = Open(new() { Pieces = 0 }).Wait(OpeningSeconds);
        Assert.Equal(TaskState.Active, controller.State);
        Assert.False(controller.TaskHintCanBeShown());

        controller.SoftResetTask();
        // Checked without any wait: with no piece to fly home, the reset is over when the call
        // returns. The same holds for the autocomplete below.
        Assert.Equal(TaskState.Active, controller.State);
        controller.AutocompleteTask();
        Assert.Equal(TaskState.Finished, controller.State);
        Assert.Contains(Type.SceneWinAnimationStart, ear.Types);
    }

    [Fact]
    public void The_tutorial_hand_stays_between_its_ends_and_repeats_its_trail_once_every_two_widths()
    {
        using var app = TestApp.Bare();
        var line = new LineRenderer { StartWidth = 0.5f };
        var hand = Stage.Add(new SceneObject("Hand", line)).Add(new TutorialHand { LineRenderer = line, OriginalPosition = Vector3.Zero, TargetPosition = new(4, 0, 0) });

        // Values outside 0 to 1 are brought back to the nearer end. At 1 the trail is 4 long, and
        // one repeat covers two widths of 0.5, so the texture repeats 4 / (2 * 0.5) = 4 times.
        hand.NormalizedPosition = 1.5f;
        Assert.Equal((1, new Vector3(4, 0, 0), new Vector2(4, 1)), (hand.NormalizedPosition, hand.Owner.Position, line.TextureScale));
        // At the start the trail has no length: both its points coincide and the texture scale is
        // 0 along it.
        hand.NormalizedPosition = -1;
        Assert.Equal((0, Vector3.Zero, new Vector2(0, 1)), (hand.NormalizedPosition, hand.Owner.Position, line.TextureScale));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (line.GetPosition(0), line.GetPosition(1)));
    }

    [Fact]
    public void A_record_places_its_pictures_in_frame_units_on_the_plane()
    {
        using var app = TestApp.Bare();
        var frame = Stage.Add(new SceneObject("Frame") { LocalPosition = new(10, 4, 7), LocalScale = new(2, 1, 1) }).Add(new PuzzleFrame());
        var piece = new PuzzleSO.PuzzlePiece { Sprite = PuzzleTable.Square, PuzzlePositionV3 = new(1, 2, 3) };

        // One size serves both axes, the larger of the scales in x and y, here 2: 10 + 0.5 * 2 =
        // 11 and 4 - 0.25 * 2 = 3.5. The frame's own depth of 7 is dropped.
        Assert.Equal(new Vector3(11, 3.5f, 0), frame.ToWorld(new(0.5f, -0.25f)));
        frame.Owner.LocalScale = new(2, 5, 1);
        Assert.Equal(5, frame.Size);
        Assert.Equal(new Vector3(1, 2, 0), piece.PuzzlePosition);
    }

    [Theory]
    [InlineData(0, 1, false, "it has no pieces")]
    [InlineData(2, 0, false, "its scale is 0")]
    [InlineData(2, 1, true, "piece 1 has no picture to take hold of")]
    [InlineData(2, 1, false, null)]
    public void A_record_that_cannot_be_played_says_why(int pieces, float scale, bool blank, string? fault)
    {
        using var app = TestApp.Bare();
        // Nothing is painted on these pixels, so the sprite exists but has no visible point by
        // which to grip it.
        var see = new Sprite(Texture.FromPixels(new Pixels(8, 8), "Clear"));
        var record = new PuzzleSO
        {
            Id = "bad",
            Scale = scale,
            Pieces = [.. Enumerable.Range(0, pieces).Select(_ => new PuzzleSO.PuzzlePiece { Sprite = blank ? see : PuzzleTable.Square })],
        };

        // With two blank pieces the answer names piece 1: the count starts at one, and the first
        // faulty piece is the one told.
        Assert.Equal(fault, ActivityLoaderPuzzle.FaultOf(record));
    }

    // The ear hears first, so it writes the events down in the order in which they are raised.
    private TestApp Open(PuzzleTable table)
    {
        ear = new PuzzleEar();
        // Build sets the controller while the scene's objects are being put together, and the
        // record is loaded only once the app stands. Nothing waits here, so the caller sees the
        // opening from its first moment.
        var app = TestApp.Bare(new SceneObject("Table", new SceneObject("Ear", ear), table.Build(out controller)));
        controller.Load(table.Record(), false);
        return app;
    }
}
