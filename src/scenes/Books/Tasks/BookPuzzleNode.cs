using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// A page whose picture is cut into a grid of pieces: it shows whole, slides apart once the prompt has been said, and is put
/// together again over its own faint copy.
/// </summary>
/// <param name="At">The middle of the whole picture, in world units.</param>
/// <param name="Scattered">Where each piece waits, row by row from the top left, in world units.</param>
internal sealed record BookPuzzleNode(
    string Id,
    IReadOnlyList<BookPicturePlace> Pictures,
    BookTaskPrompt Prompt,
    BookTaskArt Art,
    Sprite Picture,
    Vector2 At,
    int Columns,
    int Rows,
    IReadOnlyList<Vector2> Scattered,
    Vector2? Look = null)
    : BookTaskNode(Id, Pictures, Prompt, Art, Look)
{
    /// <summary>The faint copy of the picture that the pieces go onto.</summary>
    private static readonly Color Faint = new(0.62f, 0.68f, 0.8f);

    /// <summary>The cream edge around a loose piece, in world units, which keeps a piece of sky or grass apart from the page's own.</summary>
    private const float EdgeWidth = 0.05f;

    /// <summary>The whole picture swells once, as it is finished.</summary>
    private static readonly Curve Swell = Curve.Smooth((0, 1), (0.12f, 1.08f), (0.3f, 1), (1, 1));

    protected override (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task, SceneObject art)
    {
        var pieces = new SceneObject("Pieces", new PuzzlePieces()) { LocalPosition = new(At, 0) };
        var size = Picture.Rect.Size / new Vector2(Columns, Rows);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var index = (row * Columns) + column;
                var part = new Sprite(Picture.Texture)
                {
                    Name = $"{Picture.Name} {index + 1}",
                    Rect = new(Picture.Rect.X + (column * size.X), Picture.Rect.Top - ((row + 1) * size.Y), size.X, size.Y),
                    PixelsPerUnit = Picture.PixelsPerUnit,
                };
                var target = (new Vector2((column + 0.5f) * size.X, -(row + 0.5f) * size.Y) - (Picture.Rect.Size * new Vector2(0.5f, -0.5f)))
                    / Picture.PixelsPerUnit;
                var waiting = index < Scattered.Count ? Scattered[index] : At + target;
                pieces.Add(Piece(part, target, waiting - At));
            }
        }

        var introduction = new PuzzleIntroduction();
        var tutorial = new PuzzleTutorial();
        task.With(
            new PuzzleConfiguration(),
            new PuzzleController { HideShowObjects = [art, pieces], PuzzlePieces = pieces.Get<PuzzlePieces>() },
            new PuzzleInitializator(),
            introduction,
            new PuzzleFinalizator { PiecesRoot = pieces, AnimationCurve = Swell },
            new PuzzleHints(),
            tutorial,
            new PuzzleSfx
            {
                OnPieceImageInTargetPlace = new() { SoundEffect = Screens.Art.Sound("right"), PieceSilhouetteGOEffectTemplate = Effects.Sparkle },
                OnPieceImageReleasedOverWrongSilhouette = new() { SoundEffect = Screens.Art.Sound("wrong") },
            },
            pieces);
        return (introduction, tutorial);
    }

    private static SceneObject Piece(Sprite part, Vector2 target, Vector2 waiting)
    {
        var silhouetteBody = new SceneObject("Body", new SpriteRenderer(part) { Color = Faint, SortingOrder = 0 });
        var silhouetteAnimator = silhouetteBody.Add(new Animator()
            .On(PuzzlePieceAnimator.AnimTrigger_Hint, Clips.Pulse(silhouetteBody, 0.15f, beats: 3))
            .On(PuzzlePieceAnimator.AnimTrigger_QuickHint, Clips.Pulse(silhouetteBody, 0.15f))
            .On(PuzzlePieceAnimator.AnimTrigger_Error, Clips.Wobble(silhouetteBody, degrees: 5)));
        var silhouette = new PuzzlePieceSilhouette { SilhouetteRenderer = silhouetteBody.Get<SpriteRenderer>() };
        var silhouetteObject = new SceneObject("Silhouette", silhouette, new BoxCollider { Size = part.Size }, silhouetteBody)
        {
            LocalPosition = new(target, 0),
        };
        silhouetteObject.Add(new PuzzlePieceSilhouetteCollider { PuzzlePieceSilhouette = silhouette });

        var renderer = new SpriteRenderer(part) { SortingOrder = 10 };
        var edge = new ShapeRenderer
        {
            Size = part.Size + new Vector2(2 * EdgeWidth),
            CornerRadius = EdgeWidth,
            Color = Palette.Cream,
            SortingOrder = renderer.SortingOrder - 1,
        };
        var body = new SceneObject("Body", renderer, new SceneObject("Edge", edge));
        var imageAnimator = body.Add(new Animator()
            .On(PuzzlePieceAnimator.AnimTrigger_Hint, Clips.Pulse(body, 0.25f, beats: 3))
            .On(PuzzlePieceAnimator.AnimTrigger_QuickHint, Clips.Pulse(body, 0.25f))
            .On(PuzzlePieceAnimator.AnimTrigger_Error, Clips.Wobble(body))
            .While(PuzzlePieceAnimator.AnimParameter_IsDragged, Clips.Lift(body, 1.08f)));
        var image = new PuzzlePieceImage { PieceRenderer = renderer };
        var imageObject = new SceneObject("Image", image, new BoxCollider { Size = part.Size }, body) { LocalPosition = new(waiting, 0) };
        imageObject.Add(new PuzzlePieceImageCollider { PieceImage = image });
        imageObject.Add(new PuzzlePieceImageLayerController { PieceImage = image });
        imageObject.Add(new PieceEdge { Image = image, Edge = edge });

        var piece = new PuzzlePiece();
        return new SceneObject(
            part.Name,
            piece,
            new PuzzlePieceAnimator { Piece = piece, ImageAnimator = imageAnimator, SilhouetteAnimator = silhouetteAnimator },
            silhouetteObject,
            imageObject);
    }
}

/// <summary>
/// Keeps a piece's edge just under the piece as the piece rises and settles, and takes it away once the piece is in its place, so
/// that the finished picture shows no seams.
/// </summary>
internal sealed class PieceEdge : Component, IPuzzleEventListener
{
    public required PuzzlePieceImage Image { get; init; }

    public required ShapeRenderer Edge { get; init; }

    public void OnPuzzleEvent(PuzzleController puzzle, PuzzleEvent puzzleEvent)
    {
        if (puzzleEvent.Type != EPuzzleEventType.PuzzlePieceStateChanged || puzzleEvent.PuzzlePiece != Image.PuzzlePiece
            || Image.PieceRenderer is not { } piece)
        {
            return;
        }

        Edge.Enabled = puzzleEvent.PuzzlePiece?.State != EPuzzlePieceState.InTargetPlace;
        Edge.SortingOrder = piece.SortingOrder - 1;
    }
}
