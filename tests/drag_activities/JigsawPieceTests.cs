/*
 * Drives a single JigsawPuzzlePiece through its states on a bare stage, with no game controller to
 * send it anywhere. The tests set State or call the pointer handlers, let time run with app.Wait,
 * and compare state, position, scale and the events heard by a Recorder. The piece starts at its
 * bar place at (-4, 0, 0) and has its home at (2, 1, 0).
 */
using Velmo.Common;
using Velmo.Joyloft.JigsawPuzzles;
using State = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePiece.EState;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class JigsawPieceTests : IDisposable
{
    private static readonly Vector3 Home = new(2, 1, 0);

    private readonly JigsawPuzzlePiece piece = new() { PieceRenderer = new SpriteRenderer(), TargetPosition = Home, BoardScale = new(2, 2, 1), SelectionBarScale = new(1, 1, 0) };
    private readonly JigsawPuzzlePieceSelectionBarPlace place = new();
    private readonly Recorder heard = new();
    private readonly TestApp app;

    public JigsawPieceTests()
    {
        app = TestApp.Bare(
            new SceneObject("Tuning", new JigsawPuzzleConfiguration(), heard),
            new SceneObject("Place", place) { Position = new(-4, 0, 0) },
            new SceneObject("Piece", piece, piece.PieceRenderer) { Position = new(-4, 0, 0) });
        piece.SelectionBarPlace = place;
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(State.InSelectionPlace, State.IsDragging)]
    [InlineData(State.Static, State.Static)]
    [InlineData(State.MovingToSelectionPlace, State.MovingToSelectionPlace)]
    [InlineData(State.MovingToTargetPlace, State.MovingToTargetPlace)]
    [InlineData(State.InPlace, State.InPlace)]
    public void Only_a_piece_resting_in_the_bar_can_be_picked_up(State before, State after)
    {
        piece.State = before;
        piece.OnPointerDown(null!);

        Assert.Equal(after, piece.State);
    }

    [Fact]
    public void A_flight_home_is_announced_before_its_state_and_locks_after_its_state_at_home_size_and_depth()
    {
        piece.State = State.MovingToTargetPlace;
        // Both events are heard with the new state already set on the piece, so only their order
        // tells which was raised first.
        Assert.Equal([(Type.PieceMoveToTargetPlace, State.MovingToTargetPlace), (Type.PieceStateChanged, State.MovingToTargetPlace)], heard.Events);
        // In flight the piece is drawn at depth -1; landing must bring it back to the 0 of its
        // home.
        Assert.Equal(-1, piece.Position.Z);

        // The two waits bracket the flight: it still runs after 0.3 s and is over by 0.35 s.
        app.Wait(0.3);
        Assert.Equal(State.MovingToTargetPlace, piece.State);
        app.Wait(0.05);

        Assert.Equal((State.InPlace, Home, new Vector3(2, 2, 1)), (piece.State, piece.Position, piece.Scale));
        Assert.Equal([(Type.PieceStateChanged, State.InPlace), (Type.PieceLockInTargetPlace, State.InPlace)], heard.Events[^2..]);
    }

    [Fact]
    public void A_released_piece_keeps_following_the_finger_until_the_game_sends_it_somewhere()
    {
        piece.State = State.InSelectionPlace;
        piece.OnPointerDown(null!);
        app.Wait(0.3);
        Assert.Equal(piece.BoardScale, piece.Scale);

        piece.OnPointerUp(null!);
        // Letting go only raises the event and leaves the state at IsDragging, so the test itself
        // must choose the next state below.
        Assert.Equal((State.IsDragging, Type.PieceDragFinished), (piece.State, heard.Events[^1].Type));

        piece.State = State.MovingToSelectionPlace;
        app.Wait(0.4);
        Assert.Equal((State.InSelectionPlace, new Vector3(-4, 0, 0), new Vector3(1, 1, 0)), (piece.State, piece.Position, piece.Scale));
        Assert.Equal(Type.PieceLockInSelectionPlace, heard.Events[^1].Type);
    }

    private sealed class Recorder : Component, IEventListener<JigsawPuzzleEvent>
    {
        public List<(Type Type, State State)> Events { get; } = [];

        /// <summary>
        /// The state is copied as the event is heard, since the piece changes on afterwards. An
        /// event without a piece would throw here.
        /// </summary>
        public void OnEvent(JigsawPuzzleEvent data) => Events.Add((data.Type, data.Piece!.State));

        protected override void OnCreated() => this.Listen();
    }
}
