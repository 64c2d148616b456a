using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Puzzles.EPuzzleEventType;

namespace Velmo.Joyloft.Puzzles;

/// <summary>The table of what is heard and spawned for each event of a shape puzzle. Events without a row are ignored.</summary>
public sealed class PuzzleSfx : Singleton<PuzzleSfx>, IEventListener<PuzzleEvent>
{
    /// <summary>Unless set, the first in the scene, kept once found.</summary>
    public PuzzleController? PuzzleController
    {
        get => field is { IsLive: true } ? field : field = Stage.Find<PuzzleController>();
        set;
    }

    public bool IsResetting => PuzzleController?.IsResetting ?? false;

    public bool IsInitializing => PuzzleController?.IsInitializing ?? false;

    public Sfx SceneInitializationAnimationStart { get; init; } = new();

    public Sfx SceneInitializationAnimationFinish { get; init; } = new();

    public Sfx SceneWinAnimationStart { get; init; } = new();

    public Sfx SceneWinAnimationFinish { get; init; } = new();

    public Sfx PuzzlePieceDragStart { get; init; } = new();

    public Sfx PuzzlePieceDragFinished { get; init; } = new();

    public Sfx PuzzlePieceReleasedOverWrongPlace { get; init; } = new();

    public Sfx PuzzlePieceMoveToTargetPlace { get; init; } = new();

    public Sfx PuzzlePieceInTargetPlace { get; init; } = new();

    /// <summary>Never played: no part of the puzzle raises its event.</summary>
    public Sfx PuzzlePieceMoveToOriginalPlace { get; init; } = new();

    public Sfx PuzzlePieceInOriginalPlace { get; init; } = new();

    public Sfx PuzzleHint { get; init; } = new();

    public void OnEvent(PuzzleEvent data)
    {
        if (SfxFor(data.Type) is { } sfx)
            Play(sfx, data);
    }

    public void Play(Sfx sfx, PuzzleEvent data)
    {
        if (sfx.IsHeardNow(IsInitializing, IsResetting))
            RunRoutine(PlayRoutine(sfx, data));
    }

    public IEnumerable<Wait> PlayRoutine(Sfx sfx, PuzzleEvent data) => sfx.PlayRoutine(data);

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen();
    }

    private Sfx? SfxFor(Type type) => type switch
    {
        Type.SceneInitializationAnimationStart => SceneInitializationAnimationStart,
        Type.SceneInitializationAnimationFinish => SceneInitializationAnimationFinish,
        Type.SceneWinAnimationStart => SceneWinAnimationStart,
        Type.SceneWinAnimationFinish => SceneWinAnimationFinish,
        Type.PuzzlePieceMoveToTargetPlace => PuzzlePieceMoveToTargetPlace,
        Type.PuzzlePieceInTargetPlace => PuzzlePieceInTargetPlace,
        Type.PuzzlePieceMoveToOriginalPlace => PuzzlePieceMoveToOriginalPlace,
        Type.PuzzlePieceInOriginalPlace => PuzzlePieceInOriginalPlace,
        Type.PuzzlePieceDragStart => PuzzlePieceDragStart,
        Type.PuzzlePieceDragFinished => PuzzlePieceDragFinished,
        Type.PuzzlePieceReleasedOverWrongPlace => PuzzlePieceReleasedOverWrongPlace,
        Type.PuzzleHint => PuzzleHint,
        _ => null,
    };

    /// <summary>One row of the table. Its bound action is told the whole event.</summary>
    public sealed class Sfx : DragSfx<PuzzlePieceImage, PuzzlePieceSilhouette>
    {
        /// <summary>Spawned at the event piece's image.</summary>
        public ITemplate? ImageSfxTemplate { get => FirstObjectTemplate; set => FirstObjectTemplate = value; }

        /// <summary>Spawned at the event piece's silhouette.</summary>
        public ITemplate? SilhouetteSfxTemplate { get => SecondObjectTemplate; set => SecondObjectTemplate = value; }

        public new Signal<PuzzleEvent> Action { get; } = [];

        /// <summary>As <see cref="DragSfx{TFirst, TSecond}.IsHeard"/>, where a row with only a bound action is not empty.</summary>
        internal bool IsHeardNow(bool initializing, bool resetting) => IsHeard(initializing, resetting)
            || (Action.Count > 0 && (PlayDuringInitializing || !initializing) && (PlayDuringResetting || !resetting));

        internal IEnumerable<Wait> PlayRoutine(PuzzleEvent data) => PlayRoutine(data.PuzzlePiece?.Image, data.PuzzlePiece?.Silhouette, data);

        protected override void AfterPlaying(EventBase? cause) => Action.Raise((PuzzleEvent)cause!);
    }
}
