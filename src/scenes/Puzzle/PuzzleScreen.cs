using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.Puzzles;

namespace Velmo.Joyloft.Screens;

/// <summary>The shape puzzle. The pieces, their silhouettes and the decorations come from the bundle; the card they lie on is drawn here.</summary>
internal static class PuzzleScreen
{
    /// <summary>From the last piece's landing to the dialog: the win's wait and its animation.</summary>
    public const float CelebrationSeconds = 3.5f;

    /// <summary>A drop nearer than this to its own silhouette locks, in world units: about the size of a small piece.</summary>
    private const float LockDistance = 0.8f;

    /// <summary>Each silhouette takes two orders from here, by its place among them; a puzzle has no more than six.</summary>
    private const int SilhouetteOrder = 1;
    private const int DecorationOrder = 20;
    private const int PieceOrder = 25;
    private const int TutorialOrder = 300;

    private static readonly Color SilhouetteFill = Color.FromHex(0xE6E2F3);
    private static readonly Color SilhouetteEdge = Color.FromHex(0xC9C3DE);

    /// <summary>In world units: a little more than the white rim that the pieces' pictures have, so that neighbours' edges show.</summary>
    private const float SilhouetteEdgeWidth = 0.08f;

    public static SceneObject Build()
    {
        var frame = new SceneObject("Frame", new PuzzleFrame()) { LocalPosition = new(PuzzleBoard.Centre, 0) };
        var (silhouettes, decorations, pieces) = (new SceneObject("Silhouettes"), new SceneObject("Decorations"), new SceneObject("Pieces"));
        var picture = new SceneObject("Picture", silhouettes, decorations, pieces);
        var board = new SceneObject("Board", Card(), picture);
        var win = new AnimationPlayer(Clips.Bounce(board, height: 0.3f).Then(Clips.Bounce(board, height: 0.18f))) { PlaysWhenEnabled = false };
        var configuration = new PuzzleConfiguration { PuzzlePieceMinDistanceToLockInTargetPlace = LockDistance, WinAnimation = win };
        var controller = new PuzzleController
        {
            PiecesRoot = picture,
            PuzzlePiecesRoot = pieces,
            ImagePiecesRoot = silhouettes,
            ImagesRoot = decorations,
            PieceSilhouetteTemplate = new Template("Silhouette", Silhouette),
            PieceImageTemplate = new Template("Piece", Piece),
            PpImageTemplate = new Template("Decoration", () => new SceneObject("Decoration", new SpriteRenderer { SortingOrder = DecorationOrder })),
            PuzzleFrame = frame.Require<PuzzleFrame>(),
        };

        var choices = Choices(controller);
        return new ActivityFrame { Task = controller, Choices = choices, CelebrationSeconds = CelebrationSeconds }.Around(
            "Puzzle",
            Backdrops.Meadow(),
            frame,
            board.With(win),
            new SceneObject("Game", new PuzzleSceneController(), configuration, controller, new PuzzleInitializer { PuzzleController = controller }),
            new SceneObject("Sounds", Sounds()),
            new SceneObject("Wand", new ShownWhile(choices, controller.IsTaskAutocompleteSupported)),
            Tutorial(),
            HintButton.InHud(controller));
    }

    /// <summary>The white card under the picture, with its shadow.</summary>
    private static SceneObject Card()
    {
        var side = (PuzzleBoard.PictureSide / PuzzleBoard.PixelsPerUnit) + (2 * PuzzleBoard.CardMargin);
        var (size, at) = (new Vector2(side), new Vector3(PuzzleBoard.Centre, 0));
        return new SceneObject(
            "Card",
            new SceneObject("Shadow", new ShapeRenderer { Size = size, CornerRadius = 0.36f, Color = Palette.Shadow, SortingOrder = -11 })
            {
                LocalPosition = at + new Vector3(0, -0.1f, 0),
            },
            new SceneObject("Face", new ShapeRenderer { Size = size, CornerRadius = 0.36f, Color = Color.White, SortingOrder = -10 })
            {
                LocalPosition = at,
            });
    }

    // The shape is drawn twice, flat: a darker copy under a slightly smaller one makes its edge. Each silhouette is drawn over the
    // ones before it, edge and all, so that silhouettes side by side each show their outline.
    private static SceneObject Silhouette()
    {
        var (edge, fill) = (new SpriteRenderer { IsFlat = true, Color = SilhouetteEdge }, new SpriteRenderer { IsFlat = true, Color = SilhouetteFill });
        var look = new SceneObject(
            "Look",
            new SceneObject("Edge", edge),
            new SceneObject("Fill", fill, new PuzzlePieceSilhouetteCollider()));
        return new SceneObject(
            "Silhouette",
            new PuzzlePieceSilhouette { SpriteRenderer = fill },
            new SilhouetteLook(edge, fill, SilhouetteEdgeWidth),
            new Animator()
                .On(PuzzlePiece.AnimTrigger_Hint, Clips.Pulse(look, by: 0.1f))
                .On(PuzzlePiece.AnimTrigger_Error, Clips.Wobble(look, degrees: 5)),
            look);
    }

    private static SceneObject Piece()
    {
        var renderer = new SpriteRenderer { SortingOrder = PieceOrder };
        var look = new SceneObject("Look", renderer, new PuzzlePieceImageCollider());
        return new SceneObject(
            "Piece",
            new PuzzlePieceImage { SpriteRenderer = renderer },
            new Animator()
                .While(PuzzlePiece.AnimParameter_IsDragged, Clips.Lift(look, to: 1.06f))
                .On(PuzzlePiece.AnimTrigger_Hint, Clips.Pulse(look, by: 0.14f))
                .On(PuzzlePiece.AnimTrigger_Error, Clips.Wobble(look, degrees: 9)),
            look);
    }

    /// <summary>The hand that shows the first move, with its dotted trail.</summary>
    private static SceneObject Tutorial()
    {
        var line = new LineRenderer { Sprite = Art.Sprite("puzzle/trail"), StartWidth = 0.14f, Color = Palette.Sun.Face, SortingOrder = TutorialOrder };
        var hand = new TutorialHand { LineRenderer = line };

        // The fingertip, at the top left of the picture, is what travels.
        var finger = new SceneObject("Finger", new SpriteRenderer(Art.Sprite("puzzle/hand")) { SortingOrder = TutorialOrder + 1 })
        {
            LocalPosition = new(0.2f, -0.42f, 0),
        };
        var stroke = new AnimationPlayer(AnimationClip.Pause(0.3f)
            .Then(new AnimationClip(1.4f, t => hand.NormalizedPosition = Ease.InOut(t)))
            .Then(AnimationClip.Pause(0.7f))
            .Looped())
        { PlaysWhenEnabled = false };
        var lesson = new SceneObject("Lesson", new SceneObject("Trail", line), new SceneObject("Hand", hand, finger));
        return new SceneObject("Tutorial", new PuzzleTutorial { Lesson = lesson, Hand = hand, Stroke = stroke }, stroke, lesson);
    }

    /// <summary>Above the dialog's buttons: the magic wand, which puts every piece in its place. Once the puzzle is done, the row goes.</summary>
    private static SceneObject Choices(PuzzleController controller)
    {
        var solve = RoundButton("Complete", Icons.Named("solve"), Palette.Sky, () =>
        {
            if (!controller.IsTaskAutocompleteSupported())
                return;

            ActivityNavigationDialog.Instance?.Close();
            controller.AutocompleteTask();
        });
        return NavigationDialog.ChoiceRow("Choices").With(solve);
    }

    private static PuzzleSfx Sounds() => new()
    {
        PuzzlePieceDragStart = { SoundEffect = Art.Sound("pick-up") },
        PuzzlePieceMoveToTargetPlace = { SoundEffect = Art.Sound("right") },
        PuzzlePieceInTargetPlace = { SilhouetteSfxTemplate = Effects.Sparkle },
        PuzzlePieceDragFinished = { SoundEffect = Art.Sound("drop"), Delay = 0.3f },
        PuzzlePieceReleasedOverWrongPlace = { SoundEffect = Art.Sound("wrong") },
        PuzzleHint = { SoundEffect = Art.Sound("info") },
    };

    /// <summary>Once the silhouette has its shape, shrinks the fill by about the edge's width and takes its orders by its place.</summary>
    private sealed class SilhouetteLook(SpriteRenderer edge, SpriteRenderer fill, float width) : Component
    {
        protected override void OnFirstFrame()
        {
            (edge.SortingOrder, fill.SortingOrder) = (SilhouetteOrder + (2 * Owner.SiblingIndex), SilhouetteOrder + (2 * Owner.SiblingIndex) + 1);
            if (fill.Sprite?.Size is { X: > 0, Y: > 0 } size)
                fill.Owner.LocalScale = new Vector3(Vector2.Max(size - new Vector2(2 * width), size / 2) / size, 1);
        }
    }
}
