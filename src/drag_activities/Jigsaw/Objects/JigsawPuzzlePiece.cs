using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>
/// One cell of the picture. It only reacts to the finger and animates its own moves; every change of its state is announced, and the
/// game decides from those announcements where it goes next.
/// </summary>
public sealed class JigsawPuzzlePiece : Component, IPressHandler, IReleaseHandler
{
    /// <summary>The share of the way to the finger that a dragged piece closes in a second.</summary>
    private const float DragSpeed = 20;

    // Each event of the piece, and each of its moves that comes again and again, is made once.
    private readonly Dictionary<JigsawPuzzlePiece, JigsawPuzzleEvent> releasesOver = [];
    private RaisedEvents<JigsawPuzzleEvent>? events;
    private DragFollow.Following? following;
    private TimedMove? toSelectionPlace;
    private Vector3 flightFrom;
    private Vector3 flightScale;

    public enum EState
    {
        /// <summary>Shown, but neither taken nor moving by itself.</summary>
        Static = 0,

        /// <summary>Parked: its object is off.</summary>
        Inactive = 1,

        /// <summary>Resting in its bar place, the only state in which it can be picked up.</summary>
        InSelectionPlace = 2,
        MovingToTargetPlace = 3,
        MovingToSelectionPlace = 4,

        /// <summary>Home, where it stays until the board is built again.</summary>
        InPlace = 5,
        IsDragging = 6,
    }

    public JigsawPuzzlePieceBoardSilhouette? BoardSilhouette { get; set; }

    /// <summary>Its size at home, which is its silhouette's.</summary>
    public Vector3 BoardScale { get; set; }

    /// <summary>Its size in the bar: the place's width and height.</summary>
    public Vector3 SelectionBarScale { get; set; }

    /// <summary>Home: its silhouette's position.</summary>
    public Vector3 TargetPosition { get; set; }

    /// <summary>The place it belongs to; none while it is parked or home.</summary>
    public JigsawPuzzlePieceSelectionBarPlace? SelectionBarPlace { get; set; }

    /// <summary>Set by the opening. The piece itself never asks it anything.</summary>
    public JigsawPuzzleController? JigsawPuzzleController { get; set; }

    /// <summary>Draws the piece's picture over a unit square, which the piece's scale makes its size.</summary>
    public required SpriteRenderer PieceRenderer { get; init; }

    public JigsawPuzzleConfiguration Configuration => JigsawPuzzleConfiguration.Required;

    public bool IsVisible
    {
        get => PieceRenderer.Enabled;
        set => PieceRenderer.Enabled = value;
    }

    public Color ShaderTintColor
    {
        get => PieceRenderer.Color;
        set => PieceRenderer.Color = value;
    }

    public Texture? PuzzlePieceTexture
    {
        get => PieceRenderer.Sprite?.Texture;
        set => PieceRenderer.Sprite = value is null ? null : new Sprite(value);
    }

    public Texture? BoardSilhouetteTexture
    {
        get => BoardSilhouette?.Texture;
        set => BoardSilhouette!.Texture = value;
    }

    public Texture? PuzzlePieceMaskTexture
    {
        get => BoardSilhouette?.PieceMask;
        set => BoardSilhouette!.PieceMask = value;
    }

    /// <summary>Shows or hides its silhouette on the board, whatever the silhouette's own animation does.</summary>
    public bool ShowSilhouette
    {
        get;
        set
        {
            field = value;
            BoardSilhouette?.ShaderTintColor = value ? Color.White : Color.White.WithAlpha(0);
        }
    } = true;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public Vector3 Scale
    {
        get => Owner.LocalScale;
        set => Owner.LocalScale = value;
    }

    /// <summary>The depth its state holds it at; setting it moves the piece there at once.</summary>
    public float ZPosition
    {
        get;
        set
        {
            field = value;
            Position = Position with { Z = value };
        }
    }

    public float DistanceToTargetPosition => DistanceTo(TargetPosition);

    /// <summary>Read anew at each use, so that a piece flying to a moving place follows it.</summary>
    public Vector3 SelectionBarPlacePosition => SelectionBarPlace!.Owner.Position;

    /// <summary>Setting it always runs the change, even to the state it is already in.</summary>
    public EState State
    {
        get;
        set
        {
            field = value;
            Owner.IsActive = value != EState.Inactive;
            StopAllRoutines();
            ZPosition = value switch
            {
                EState.MovingToTargetPlace or EState.MovingToSelectionPlace or EState.IsDragging => Configuration.PieceZPositionDrag,
                EState.InPlace => Configuration.PieceZPositionInPlace,
                _ => Configuration.PieceZPositionDefault,
            };

            var routine = value switch
            {
                EState.MovingToTargetPlace => MoveToTargetPlace(Configuration.PieceMoveToTargetPositionDuration),
                EState.IsDragging => DragRoutine(),
                EState.MovingToSelectionPlace => MoveToSelectionPlaceRoutine(),
                _ => null,
            };
            if (routine is not null)
                RunRoutine(routine);

            Raise(Type.PieceStateChanged);
        }
    } = EState.Inactive;

    /// <summary>The point at the depth of the piece's state.</summary>
    public Vector3 ReplaceZ(Vector3 point) => point with { Z = ZPosition };

    public float DistanceTo(Vector3 point) => Vector2.Distance(point.XY, Position.XY);

    public void OnPointerDown(Pointer pointer)
    {
        if (State == EState.InSelectionPlace)
            State = EState.IsDragging;
    }

    // The piece stays on the finger until the game gives it somewhere to go.
    public void OnPointerUp(Pointer pointer)
    {
        if (State == EState.IsDragging)
            Raise(Type.PieceDragFinished);
    }

    private DragFollow.Following DragRoutine()
    {
        Raise(Type.PieceStartDrag);
        return (following ??= MakeFollowing())
            .Start(BoardScale, Configuration.PieceDragScallingDuration, ZPosition, DragSpeed, MoveTiming.AdvanceThenSample);
    }

    // Made once, as a piece flies back after every drop away from its home.
    private TimedMove MoveToSelectionPlaceRoutine()
    {
        Raise(Type.PieceMoveToSelectionPlace);
        (flightFrom, flightScale) = (Position, Scale);
        toSelectionPlace ??= new TimedMove(
            f => (Position, Scale) = (ReplaceZ(Maths.Lerp(flightFrom, SelectionBarPlacePosition, f)), Maths.Lerp(flightScale, SelectionBarScale, f)),
            then: () =>
            {
                State = EState.InSelectionPlace;
                Raise(Type.PieceLockInSelectionPlace);
            });
        return toSelectionPlace.Start(Configuration.PieceMoveToSelectionPlaceDuration, MoveTiming.AdvanceThenSample);
    }

    /// <summary>
    /// Makes, while the board is built, every event that the piece may raise in play and the follow of the finger, so that the first
    /// pick-up and drop make none.
    /// </summary>
    internal void MakeEvents(IReadOnlyList<JigsawPuzzlePiece> pieces)
    {
        Events.MakeAll();
        following ??= MakeFollowing();
        foreach (var other in pieces)
        {
            if (other != this)
                ReleasedOver(other);
        }
    }

    /// <summary>Tells of a drop near the silhouette of <paramref name="other"/>.</summary>
    internal void RaiseReleasedOver(JigsawPuzzlePiece other) => EventsManager.RaiseEvent(ReleasedOver(other));

    private JigsawPuzzleEvent ReleasedOver(JigsawPuzzlePiece other)
    {
        if (!releasesOver.TryGetValue(other, out var released))
            releasesOver[other] = released = new JigsawPuzzleEvent(this, Type.PieceRealisedOverWrongSilhouette) { SecondaryPiece = other };

        return released;
    }

    private RaisedEvents<JigsawPuzzleEvent> Events =>
        events ??= new RaisedEvents<JigsawPuzzleEvent>(Enum.GetValues<Type>().Max(t => (int)t) + 1, i => new JigsawPuzzleEvent(this, (Type)i));

    private void Raise(Type type) => Events.Raise((int)type);

    private DragFollow.Following MakeFollowing() => new(Owner, Owner, static () => true);

    private IEnumerable<Wait> MoveToTargetPlace(float moveTime)
    {
        Raise(Type.PieceMoveToTargetPlace);
        var (from, scale) = (Position, Scale);
        yield return Wait.For(TimedMove.Run(
            moveTime,
            f => (Position, Scale) = (ReplaceZ(Maths.Lerp(from, TargetPosition, f)), Maths.Lerp(scale, BoardScale, f)),
            MoveTiming.AdvanceThenSample));
        State = EState.InPlace;
        Raise(Type.PieceLockInTargetPlace);
    }
}

/// <summary>The faint shape on the board that marks a piece's home.</summary>
public sealed class JigsawPuzzlePieceBoardSilhouette : Component
{
    public required SpriteRenderer SilhouetteRenderer { get; init; }

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>Whether the silhouettes are shown at all: white, or clear.</summary>
    public Color ShaderTintColor
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    } = Color.White;

    /// <summary>How far its animation has faded it in, from 0 to 1; the tint still decides whether it is seen.</summary>
    public float Shown
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    public Texture? Texture
    {
        get => SilhouetteRenderer.Sprite?.Texture;
        set => SilhouetteRenderer.Sprite = value is null ? null : new Sprite(value);
    }

    /// <summary>The mask that the silhouette was cut with.</summary>
    public Texture? PieceMask { get; set; }

    private void Apply() => SilhouetteRenderer.Color = ShaderTintColor.WithAlpha(ShaderTintColor.A * Shown);
}

/// <summary>One place of the bar, and the piece that it holds.</summary>
public sealed class JigsawPuzzlePieceSelectionBarPlace : Component
{
    public JigsawPuzzlePiece? Piece { get; set; }

    public Vector3 Scale => Owner.LocalScale;
}
