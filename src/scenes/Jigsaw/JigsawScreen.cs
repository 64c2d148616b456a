using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.JigsawPuzzles;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// The jigsaw. Its board, with the faint picture to follow, stands in the middle and the tray of waiting pieces at the right edge; in a
/// 4:3 window the board moves left to make room for the tray, and in a wider one it grows a little. The picture comes from the jigsaw's
/// bundle, and the sizes, masks and bars from jigsaw/boards.
/// </summary>
internal static class JigsawScreen
{
    /// <summary>The pulse of the finished picture, which the child has to wait through before the dialog comes.</summary>
    public const float CelebrationSeconds = 4;

    private const string BoardsBundle = "jigsaw/boards";

    /// <summary>The height of the view that the jigsaw is laid out in; its width is the window's, from 4:3 to 16:9.</summary>
    private const float ViewHeight = 8;

    /// <summary>The board's side in a 4:3 window, and how much it grows in one wider by a unit on each side.</summary>
    private const float NarrowBoardSide = 5.6f;

    private const float BoardGrowth = 0.35f;

    // In a 4:3 window: the board left of the middle, clear of the buttons at the left, and the tray at the right edge.
    private static readonly Vector3 NarrowBoardCentre = new(-0.45f, -0.35f, 0);
    private static readonly Vector3 NarrowBarCentre = new(4, -0.75f, 0.5f);

    /// <summary>What the tray has room for, inside its rim.</summary>
    private static readonly Vector2 BarRoom = new(2.1f, 6);

    /// <summary>Right of a 4:3 screen, and clear of the tray, so that pieces fly in from beside it; it moves out with a wider one.</summary>
    private static readonly Vector3 NarrowParking = new(9, -0.75f, 0);

    /// <summary>The loader's and the scene's: where the pictures lie, and the sizes offered, smallest first.</summary>
    public static ActivityConfigurationJigsawPuzzles Configuration() => new()
    {
        AssetBundlesRoot = "jigsaw/pictures/",
        DefaultBoardSize = new(3, 3),
        SupportedBoardSizes = [new(2, 2), new(3, 3), new(4, 3), new(4, 4)],
    };

    /// <summary>What the jigsaw is laid out for: the whole view as the scene opens.</summary>
    public static Vector2 Room => new(ViewHeight * View.Aspect, ViewHeight);

    public static SceneObject Build()
    {
        var boards = Bundle.Open(BoardsBundle)?.Load<JigsawPuzzleBoards>("Boards");
        if (boards is null)
            Log.Error($"JigsawScreen: the bundle {BoardsBundle} has no board sizes, so no jigsaw can be built");

        // How far each side reaches beyond a 4:3 view's: the tray and the parking go out with the edge, and the board to the middle.
        var room = new SceneObject("Room") { LocalScale = new(Room.X, Room.Y, 1) };
        var beyond = Math.Max(0, (Room.X - (ViewHeight * 4 / 3)) / 2);
        var barCentre = NarrowBarCentre + new Vector3(beyond, 0, 0);
        var boardCentre = NarrowBoardCentre with { X = Math.Min(0, NarrowBoardCentre.X + beyond) };
        var (pulse, board) = Board(boardCentre, NarrowBoardSide + (BoardGrowth * Math.Min(1, beyond)));
        var parking = new SceneObject("Parking") { LocalPosition = NarrowParking + new Vector3(beyond, 0, 0) };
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
            room.With(new RoomInSight(room)),
            new SceneObject("Tuning", Tuning(parking)),
            new SceneObject("Layout", Layout(boards, barCentre)),
            Tray(barCentre),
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
    private static (SceneObject Pulse, JigsawPuzzleBoard Board) Board(Vector3 centre, float side)
    {
        var picture = new SpriteRenderer { FitInto = Vector2.One, SortingOrder = -2 };
        var size = new SceneObject("Size", picture) { LocalScale = new(side, side, 1) };
        var board = new JigsawPuzzleBoard { BackgroundRenderer = picture, BoardObject = size };
        var frame = new SceneObject(
            "Frame", new SpriteRenderer(Art.Sprite("jigsaw/frame")) { FitInto = new Vector2(side + 0.36f), SortingOrder = -3 })
        {
            LocalPosition = new(0, -0.05f, 1),
        };
        var pulse = new SceneObject("Board", frame, new SceneObject("Centre", board, size) { LocalPosition = new(0, 0, 1) })
        {
            LocalPosition = centre,
        };
        return (pulse, board);
    }

    private static SceneObject Tray(Vector3 barCentre) => new(
        "Tray", new SpriteRenderer(Art.Sprite("jigsaw/tray")) { FitInto = BarRoom + new Vector2(0.25f, 0.35f), SortingOrder = -3 })
    {
        LocalPosition = barCentre with { Y = barCentre.Y - 0.03f },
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
    private static Node?[] Layout(JigsawPuzzleBoards? boards, Vector3 barCentre) =>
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
            LocalPosition = barCentre,
        },
    ];
}
