/*
 * Plays the configured effects of jigsaw events by looking up a row for the event's type and
 * running that row as a routine on this component. An event passes from OnEvent through SfxFor to
 * Play, where the row itself decides from the controller's initializing and resetting flags
 * whether it is heard. The rows are set only at construction, and one left out is a default Sfx,
 * not null. Listening starts on creation.
 */
using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>The table of what is heard and spawned for each event of the jigsaw. Events without a row are ignored.</summary>
public sealed class JigsawPuzzleSfx : Singleton<JigsawPuzzleSfx>, IEventListener<JigsawPuzzleEvent>
{
    /// <summary>Unless set, the first in the scene.</summary>
    public JigsawPuzzleController? JigsawPuzzleController { get => field ??= Stage.Find<JigsawPuzzleController>(); set; }

    /// <summary>
    /// False while there is no controller, so a row is then judged as if no reset were running.
    /// </summary>
    public bool IsResetting => JigsawPuzzleController?.IsResetting ?? false;

    public bool IsInitializing => JigsawPuzzleController?.IsInitializing ?? false;

    public Sfx PuzzleInitialized { get; init; } = new();

    public Sfx PuzzleInitializationAnimationStart { get; init; } = new();

    public Sfx PuzzleInitializationAnimationFinished { get; init; } = new();

    public Sfx PuzzleFinished { get; init; } = new();

    public Sfx PuzzleFinishAnimationStart { get; init; } = new();

    public Sfx PuzzleFinishAnimationEnded { get; init; } = new();

    public Sfx PieceStartDrag { get; init; } = new();

    public Sfx PieceDragFinished { get; init; } = new();

    public Sfx PieceMoveToTargetPlace { get; init; } = new();

    /// <summary>
    /// Heard on PieceLockInTargetPlace, when the piece has reached its home on the board.
    /// </summary>
    public Sfx PieceLockInPlace { get; init; } = new();

    public Sfx PieceMoveToSelectionPlace { get; init; } = new();

    public Sfx PieceLockInSelectionPlace { get; init; } = new();

    public Sfx PuzzleHint { get; init; } = new();

    public Sfx PuzzleAutocomplete { get; init; } = new();

    public Sfx PieceRealisedOverWrongSilhouette { get; init; } = new();

    public void OnEvent(JigsawPuzzleEvent data)
    {
        if (SfxFor(data.Type) is { } sfx)
            Play(sfx, data);
    }

    /// <summary>Each event plays in a routine of its own, so the sounds of quick events overlap.</summary>
    public void Play(Sfx sfx, JigsawPuzzleEvent data)
    {
        // The flags are read as the event arrives, before the routine starts. Both objects handed
        // to the routine may be null, since an event can come without a piece and a piece can lack
        // a silhouette.
        if (sfx.IsHeard(IsInitializing, IsResetting))
            RunRoutine(sfx.PlayRoutine(data.Piece, data.Piece?.BoardSilhouette));
    }

    protected override void OnCreated()
    {
        // The singleton's own creation step runs first, so it is complete before listening begins.
        base.OnCreated();
        this.Listen();
    }

    /// <summary>
    /// A new event type stays silent until it gets a case here. PieceStateChanged has none: a piece
    /// arriving home raises it first and is silent, then raises PieceLockInTargetPlace, which
    /// selects PieceLockInPlace.
    /// </summary>
    private Sfx? SfxFor(Type type) => type switch
    {
        Type.PuzzleInitialized => PuzzleInitialized,
        Type.PuzzleInitializationAnimationStart => PuzzleInitializationAnimationStart,
        Type.PuzzleInitializationAnimationFinished => PuzzleInitializationAnimationFinished,
        Type.PieceStartDrag => PieceStartDrag,
        Type.PieceDragFinished => PieceDragFinished,
        Type.PieceLockInTargetPlace => PieceLockInPlace,
        Type.PieceMoveToTargetPlace => PieceMoveToTargetPlace,
        Type.PieceMoveToSelectionPlace => PieceMoveToSelectionPlace,
        Type.PieceLockInSelectionPlace => PieceLockInSelectionPlace,
        Type.PieceRealisedOverWrongSilhouette => PieceRealisedOverWrongSilhouette,
        Type.ShowHint => PuzzleHint,
        Type.PuzzleAutocomplete => PuzzleAutocomplete,
        Type.PuzzleFinished => PuzzleFinished,
        Type.PuzzleFinishAnimationStart => PuzzleFinishAnimationStart,
        Type.PuzzleFinishAnimationFinished => PuzzleFinishAnimationEnded,
        _ => null,
    };

    /// <summary>One row of the table.</summary>
    public sealed class Sfx : DragSfx<JigsawPuzzlePiece, JigsawPuzzlePieceBoardSilhouette>
    {
        /// <summary>Spawned at the piece.</summary>
        public ITemplate? ItemSfxTemplate { get => FirstObjectTemplate; set => FirstObjectTemplate = value; }

        /// <summary>Spawned at the piece's silhouette.</summary>
        public ITemplate? ItemSilhouetteSfxTemplate { get => SecondObjectTemplate; set => SecondObjectTemplate = value; }
    }
}
