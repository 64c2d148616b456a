using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.JigsawPuzzles;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// The jigsaw. Its board, with the faint picture to follow, stands left of the middle and the tray of waiting pieces on the right,
/// both inside the 4:3 centre; the picture comes from the jigsaw's bundle, and the sizes, masks and bars from jigsaw/boards.
/// </summary>
internal static class JigsawScreen
{
    /// <summary>The pulse of the finished picture, which the child has to wait through before the dialog comes.</summary>
    public const float CelebrationSeconds = 4;

    private const string BoardsBundle = "jigsaw/boards";

    private static readonly Vector3 BoardCentre = new(-0.45f, -0.35f, 0);
    private static readonly Vector2 BoardSize = new(5.6f);
    private static readonly Vector3 BarCentre = new(4, -0.75f, 0.5f);

    /// <summary>What the tray has room for, inside its rim.</summary>
    private static readonly Vector2 BarRoom = new(2.1f, 6);

    /// <summary>Right of the screen at any width, and clear of the tray, so that pieces fly in from beside it.</summary>
    private static readonly Vector3 Parking = new(9, -0.75f, 0);

    /// <summary>The loader's and the scene's: where the pictures lie, and the sizes offered, smallest first.</summary>
    public static ActivityConfigurationJigsawPuzzles Configuration() => new()
    {
        AssetBundlesRoot = "jigsaw/pictures/",
        DefaultBoardSize = new(3, 3),
        SupportedBoardSizes = [new(2, 2), new(3, 3), new(4, 3), new(4, 4)],
    };

    public static SceneObject Build()
    {
        var boards = Bundle.Open(BoardsBundle)?.Load<JigsawPuzzleBoards>("Boards");
        if (boards is null)
            Log.Error($"JigsawScreen: the bundle {BoardsBundle} has no board sizes, so no jigsaw can be built");

        var (pulse, board) = Board();
        var parking = new SceneObject("Parking") { LocalPosition = Parking };
        var (pieces, silhouettes) = (new SceneObject("Pieces"), new SceneObject("Silhouettes"));
        pulse.Add(silhouettes);
        pulse.Add(pieces);
        var controller = new JigsawPuzzleController
        {
            BoardObject = pulse,
            BackgroundImageRenderer = board.BackgroundRenderer,
            PiecesRoot = pieces,
            InactivePiecesRoot = parking,
            PiecesSilhouettesRoot = silhouettes,
        };

        var sizes = NavigationDialog.ChoiceRow();
        var settings = Row("Settings", spacing: 36,
            RoundButton("Shadows", Icons.Named("shadows"), Palette.Rose, () => ChangeInDialog(controller.ChangeShowSilhouettes)),
            RoundButton("Finish", Icons.Named("finish"), Palette.Plum, () =>
            {
                if (controller.IsTaskAutocompleteSupported())
                    ChangeInDialog(controller.AutocompleteTask);
            })).Across(120);

        return new ActivityFrame
        {
            Task = controller,
            Choices = Column("Choices", spacing: 16, sizes, settings),
            CelebrationSeconds = 0,
        }.Around(
            "Jigsaw",
            Backdrops.SkyDots(),
            new SceneObject("Tuning", Tuning(parking)),
            new SceneObject("Layout", Layout(boards)),
            Tray(),
            pulse,
            parking,
            new SceneObject(
                "Game", new JigsawPuzzleSceneController(), controller, new JigsawPuzzleInitializer { PuzzleController = controller }),
            new SceneObject("Sounds", JigsawSounds.Build()),
            new SceneObject(
                "Dialog parts",
                new JigsawPuzzleBoardSizeButtonsPanel { BoardSizeButtonsRoot = sizes, BoardSizeButtonTemplate = JigsawFigures.SizeButton },
                new JigsawPuzzleSettingsDialogBoardSettingsButtons { BoardSettingsButtons = [settings] }),
            HintButton.InHud(controller),
            SceneFrame.Hud(RoundButton("Picture", Icons.Named("picture"), Palette.Sky, controller.ChangeShowBackground)
                .At(Anchor.TopLeft, x: 72, y: -190)));
    }

    private static void ChangeInDialog(Action change)
    {
        ActivityNavigationDialog.Instance?.Close();
        change();
    }

    // The object that pulses at the finish holds the board's middle, at depth 1 so that the silhouettes lie behind the pieces, and
    // below that the board's size with the picture on it.
    private static (SceneObject Pulse, JigsawPuzzleBoard Board) Board()
    {
        var picture = new SpriteRenderer { FitInto = Vector2.One, SortingOrder = -2 };
        var size = new SceneObject("Size", picture) { LocalScale = new(BoardSize.X, BoardSize.Y, 1) };
        var board = new JigsawPuzzleBoard { BackgroundRenderer = picture, BoardObject = size };
        var frame = new SceneObject(
            "Frame", new SpriteRenderer(Art.Sprite("jigsaw/frame")) { FitInto = BoardSize + new Vector2(0.36f), SortingOrder = -3 })
        {
            LocalPosition = new(0, -0.05f, 1),
        };
        var pulse = new SceneObject("Board", frame, new SceneObject("Centre", board, size) { LocalPosition = new(0, 0, 1) })
        {
            LocalPosition = BoardCentre,
        };
        return (pulse, board);
    }

    private static SceneObject Tray() => new(
        "Tray", new SpriteRenderer(Art.Sprite("jigsaw/tray")) { FitInto = BarRoom + new Vector2(0.25f, 0.35f), SortingOrder = -3 })
    {
        LocalPosition = BarCentre with { Y = BarCentre.Y - 0.03f },
    };

    private static JigsawPuzzleConfiguration Tuning(SceneObject parking) => new()
    {
        BackgroundTintColor = Color.White.WithAlpha(0.42f),
        InitializationAnimationWaitDuration = 2.5f,
        FinishAnimationDuration = 1 + CelebrationSeconds,
        FinishAnimationBackgroundTargerScaling = 1.08f,
        InitializationAnimationPieceTargetPos1 = parking.Add(new SceneObject("Dispersion top") { LocalPosition = new(0, 3, 0) }),
        InitializationAnimationPieceTargetPos2 = parking.Add(new SceneObject("Dispersion bottom") { LocalPosition = new(0, -3, 0) }),
    };

    // Without the board sizes the scene still comes up, with an empty board, and back still leads out.
    private static Node?[] Layout(JigsawPuzzleBoards? boards) =>
    [
        Configuration(),
        new JigsawPuzzlePieceInfoProviders { SimpleInfoProviders = boards?.Providers ?? [] },
        new JigsawPuzzlesPiecesTexturesCreator
        {
            DefaultConfiguration = boards?.DefaultTextures ?? new(default),
            Configurations = boards?.Textures ?? [],
        },
        new JigsawPuzzleResources { PieceTemplate = JigsawFigures.Piece, PieceSilhouetteTemplate = JigsawFigures.Silhouette },
        new SceneObject(
            "Bar",
            new JigsawPuzzlePieceSelectionBar
            {
                DefaultConfiguration = boards?.DefaultBar ?? new(default, new(1, 3), new(1.7f), 0.25f, new Sprite(Texture.Clear)),
                Configurations = boards?.Bars ?? [],
                Room = BarRoom,
            })
        {
            LocalPosition = BarCentre,
        },
    ];
}
