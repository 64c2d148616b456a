using Velmo.Joyloft.DragAndDrop;
using Type = Velmo.Joyloft.Puzzles.EPuzzleEventType;

namespace Velmo.Joyloft.Puzzles;

/// <summary>
/// One piece of a shape puzzle: the state of its image, which the child drags from where it waits onto its silhouette in the picture.
/// Every change of state stops the image's running flight and starts the one of the new state, so the last state set wins.
/// </summary>
public sealed class PuzzlePiece
{
    public const string AnimTrigger_Hint = "Hint";
    public const string AnimTrigger_Error = "Error";
    public const string AnimParameter_IsDragged = "IsDragged";

    // The piece's events and its flight are made once, as a child may drop it again and again.
    private RaisedEvents<PuzzleEvent>? events;
    private TimedMove? flight;
    private Vector3 flightStart;
    private Func<Vector3> flightDestination = static () => default;
    private EState flightLanded;
    private Type flightAnnounced;

    public delegate void OnStateChangedCallback(EState oldState, EState currentState);

    public enum EState
    {
        Unknwon = 0,
        InTargetPlace = 1,
        InOriginalPlace = 2,
        IsDragging = 3,
        MoveToOriginalPlace = 4,
        MoveToTargetPlace = 5,

        /// <summary>Flies to its silhouette as after a drop that locks, but quietly.</summary>
        Autocomplete = 6,
    }

    /// <summary>Called after every change of <see cref="State"/>.</summary>
    public event OnStateChangedCallback? OnStateChanged;

    public required PuzzleController PuzzleController { get; init; }

    public required PuzzlePieceSilhouette Silhouette { get; init; }

    public required PuzzlePieceImage Image { get; init; }

    public bool IsDragged
    {
        get;
        set
        {
            field = value;
            ImageAnimator?.SetBoolean(AnimParameter_IsDragged, value);
        }
    }

    public Animator? ImageAnimator => field ??= Image.Owner.FindBelow<Animator>(includeInactive: true);

    public Animator? SilhouetteAnimator => field ??= Silhouette.Owner.FindBelow<Animator>(includeInactive: true);

    public EState State
    {
        get;
        set
        {
            if (field == value)
                return;

            var old = field;
            field = value;
            StateChanged(old, value);
            OnStateChanged?.Invoke(old, field);
        }
    }

    /// <summary>Drawn by both the image and the silhouette.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            (Image.Sprite, Silhouette.Sprite) = (value, value);
        }
    }

    public PuzzleConfiguration Configuration => PuzzleController.Configuration;

    /// <summary>The silhouette's object, then the image's.</summary>
    public SceneObject[] GOs => [Silhouette.Owner, Image.Owner];

    /// <summary>Gives both the sprite, and each a collider of the sprite's outline on the object that draws it.</summary>
    public void Initialize(Sprite sprite, Vector3 originalPosition)
    {
        Sprite = sprite;
        Image.OriginalPosition = originalPosition;
        Silhouette.SpriteRenderer.Owner.Add(new PolygonCollider(sprite) { IsTrigger = true });
        Image.SpriteRenderer.Owner.Add(new PolygonCollider(sprite) { IsTrigger = true });
    }

    public void StateChanged(EState oldState, EState currentState)
    {
        IsDragged = currentState == EState.IsDragging;
        Image.StopAllRoutines();
        if (currentState is EState.MoveToTargetPlace or EState.Autocomplete)
            Image.RunRoutine(MoveImageToTargetPositionRoutine(Configuration.PuzzlePieceMoveToTargetPositionDuration));
        else if (currentState == EState.MoveToOriginalPlace)
            Image.RunRoutine(MoveImageToOriginalPositionRoutine());
    }

    public void ShowHint()
    {
        SilhouetteAnimator?.SetTrigger(AnimTrigger_Hint);
        ImageAnimator?.SetTrigger(AnimTrigger_Hint);
    }

    public void ShowWrongSilhouetteAnimation() => SilhouetteAnimator?.SetTrigger(AnimTrigger_Error);

    public void ShowWrongImageAnimation() => ImageAnimator?.SetTrigger(AnimTrigger_Error);

    /// <summary>A steady flight home from where the image is now, over the time that the configuration gives as it starts.</summary>
    public IEnumerable<Wait> MoveImageToOriginalPositionRoutine() => Flight(
        Configuration.PuzzlePieceMoveToOriginalPositionDuration, OriginalPlace, EState.InOriginalPlace, Type.PuzzlePieceInOriginalPlace);

    /// <summary>A steady flight onto the silhouette, which follows the silhouette should it move meanwhile.</summary>
    public IEnumerable<Wait> MoveImageToTargetPositionRoutine(float duration) =>
        Flight(duration, TargetPlace, EState.InTargetPlace, Type.PuzzlePieceInTargetPlace);

    // Made once, as every drop starts a flight.
    private Func<Vector3> OriginalPlace => field ??= () => Image.OriginalPosition;

    private Func<Vector3> TargetPlace => field ??= () => Image.TargetPostion;

    /// <summary>Makes, while the puzzle is built, the events and the flight that the first pick-up and drop would otherwise make.</summary>
    public void MakeEvents()
    {
        Events.MakeAll();
        (_, _) = (OriginalPlace, TargetPlace);
        flight ??= MakeFlight();
    }

    /// <summary>Raises one of the piece's own events, with its controller.</summary>
    internal void Raise(Type type) => Events.Raise((int)type);

    private RaisedEvents<PuzzleEvent> Events =>
        events ??= new RaisedEvents<PuzzleEvent>(Enum.GetValues<Type>().Length, i => new PuzzleEvent((Type)i, PuzzleController, this, null));

    private TimedMove MakeFlight() => new(f => Image.Position = Maths.Lerp(flightStart, flightDestination(), f), then: () =>
    {
        Image.Position = flightDestination();
        State = flightLanded;
        Raise(flightAnnounced);
    });

    private TimedMove Flight(float duration, Func<Vector3> destination, EState landed, Type announced)
    {
        (flightStart, flightDestination, flightLanded, flightAnnounced) = (Image.Position, destination, landed, announced);
        flight ??= MakeFlight();
        return flight.Start(duration, MoveTiming.AdvanceThenSample);
    }
}
