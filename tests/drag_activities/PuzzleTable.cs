/*
 * Builds a small puzzle scene in code and records the events it raises. A test sets the options,
 * then takes the scene and its controller from Build and the puzzle's data from Record. Build does
 * not use Record itself, so both must be made from the same table for the piece count to be the
 * one the test asked for. The static places let a test work out where to press and release without
 * searching the scene.
 */
using Velmo.Joyloft.Puzzles;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>
/// A plain shape puzzle to play in tests: square pieces of one unit in a row, their silhouettes two units apart above the middle and
/// their waiting places below. The frame is one unit at the origin, so the record's places are world points.
/// </summary>
internal sealed class PuzzleTable
{
    public int Pieces { get; init; } = 3;

    public Action<PuzzleConfiguration> Configure { get; init; } = _ => { };

    /// <summary>
    /// With three pieces the targets are at x -3, -1 and 1, all at y 1. Piece i waits straight
    /// below its own target, 3.5 units down.
    /// </summary>
    public static Vector2 TargetOf(int piece) => new(-3 + (piece * 2), 1);

    public static Vector2 WaitOf(int piece) => new(-3 + (piece * 2), -2.5f);

    public static Sprite Square { get; } = Solid();

    public PuzzleSO Record() => new()
    {
        Id = "table",
        Pieces = [.. Enumerable.Range(0, Pieces).Select(i => new PuzzleSO.PuzzlePiece
        {
            Sprite = Square,
            ImagePosition = TargetOf(i),
            PuzzlePosition = new Vector3(WaitOf(i), 5),
        })],
        Images = [new PuzzleSO.Image { Sprite = Square, ImagePosition = new(4, 3) }],
    };

    public SceneObject Build(out PuzzleController controller)
    {
        var frame = new SceneObject("Frame", new PuzzleFrame());
        var (silhouettes, decorations, pieces) = (new SceneObject("Silhouettes"), new SceneObject("Decorations"), new SceneObject("Pieces"));
        // Targets are 2 apart, so with 0.8 as the limit no point lies within reach of two of them.
        // Configure runs after this value is set and can therefore override it.
        var configuration = new PuzzleConfiguration { PuzzlePieceMinDistanceToLockInTargetPlace = 0.8f };
        Configure(configuration);
        controller = new PuzzleController
        {
            PiecesRoot = new SceneObject("Picture", silhouettes, decorations, pieces),
            PuzzlePiecesRoot = pieces,
            ImagePiecesRoot = silhouettes,
            ImagesRoot = decorations,
            PieceSilhouetteTemplate = new Template("Silhouette", static () => new SceneObject(
                "Silhouette",
                new PuzzlePieceSilhouette(),
                Signals(),
                new SceneObject("Look", new SpriteRenderer(), new PuzzlePieceSilhouetteCollider()))),
            PieceImageTemplate = new Template("Piece", static () => new SceneObject(
                "Piece",
                new PuzzlePieceImage(),
                Signals(),
                new SceneObject("Look", new SpriteRenderer { SortingOrder = 5 }, new PuzzlePieceImageCollider()))),
            PpImageTemplate = new Template("Decoration", static () => new SceneObject("Decoration", new SpriteRenderer())),
            PuzzleFrame = frame.Require<PuzzleFrame>(),
        };

        return new SceneObject("Puzzle", frame, controller.PiecesRoot, new SceneObject("Game", configuration, controller));
    }

    /// <summary>
    /// Gives both triggers a clip of half a second. The templates call this inside their factories,
    /// so each silhouette or piece gets an Animator of its own.
    /// </summary>
    private static Animator Signals() =>
        new Animator().On(PuzzlePiece.AnimTrigger_Hint, AnimationClip.Pause(0.5f)).On(PuzzlePiece.AnimTrigger_Error, AnimationClip.Pause(0.5f));

    private static Sprite Solid()
    {
        var pixels = new Pixels(100, 100);
        Array.Fill(pixels.Data, new Pixel(90, 160, 220));
        return new Sprite(Texture.FromPixels(pixels, "Square"));
    }
}

/// <summary>Writes down every event of the puzzle, by type.</summary>
internal sealed class PuzzleEar : Component, Velmo.Common.IEventListener<PuzzleEvent>
{
    public List<(EPuzzleEventType Type, PuzzlePiece? Piece, double At)> Heard { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so a query kept from earlier also shows events heard
    /// since.
    /// </summary>
    public IEnumerable<EPuzzleEventType> Types => Heard.Select(heard => heard.Type);

    public void OnEvent(PuzzleEvent data) => Heard.Add((data.Type, data.PuzzlePiece, Time.Now));

    /// <summary>
    /// Events raised before this component is created are missing from Heard.
    /// </summary>
    protected override void OnCreated() => Velmo.Common.Listening.Listen(this);
}
