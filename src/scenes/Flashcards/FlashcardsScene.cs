/*
 * Puts together the scene of the word cards: the grid at the origin, the open card's table below
 * it with a wing on either side, and the buttons over both. FlashcardsController is the centre: it
 * gets the templates and places here, and BrowsingButtons gives it the animators of its buttons
 * before the scene is returned. The printer's camera stands at the table and renders the card
 * without its screen-only layer. The printer is built ahead of the frame, because the print button
 * calls its tool.
 */
using Velmo.Audio;
using Velmo.Joyloft.Flashcards;

namespace Velmo.Joyloft.Screens;

/// <summary>The word cards: the grid of a set, and one screen further down the open card.</summary>
internal static class FlashcardsScene
{
    /// <summary>
    /// The table, the wings and the printer's camera share this height, so they have to move
    /// together.
    /// </summary>
    private const float TableY = -10;

    /// <summary>Far enough to the side for a card and its buttons to be out of sight at 16:9.</summary>
    private const float Wings = 11.5f;

    private const float ArrowSize = 130;
    private const float FlagSize = 88;

    /// <summary>At 4:3, four columns leave a margin for the buttons.</summary>
    private static readonly Vector3 CellSize = new(2.07f);

    public static SceneObject Build()
    {
        var grid = new SceneObject("Grid");
        var table = new SceneObject("Table").Placed(0, TableY);
        var left = new SceneObject("Left wing").Placed(-Wings, TableY);
        var right = new SceneObject("Right wing").Placed(Wings, TableY);
        // The grid is both the centre and the parent of the miniatures, so moving it moves them
        // all.
        var cards = new FlashcardsController
        {
            DefaultFlashcardViewTemplate = new CardTemplate(),
            DefaultFlashcardMiniatureView = new MiniatureTemplate(),
            FlashcardMiniaturesCenter = grid,
            FlashcardMiniaturesParent = grid,
            FlashcardMiniatureViewSize = CellSize,
            FlashcardsCenter = table,
            FlashcardAppearPlaceLeft = left,
            FlashcardAppearPlaceRight = right,
            TransitionAnimationDuration = 0.35f,
            FlaschardTransitionAnimationDuration = 0.35f,
        };
        var printer = Printer();

        // The cards never end, so there is nothing to celebrate, and the dialog's corner goes to the grid button.
        return new ActivityFrame { DialogButton = null, CelebrationSeconds = 0 }.Around(
            "Flashcards",
            new SceneObject("Controller", new SceneControllerFlascards()),
            Backdrops.SunnyDots().ScreenOnly(),
            new SceneObject("Voice", new SoundSource(), new AudioSourceSoundSettingsApplicator(), new FlashcardsAudioSource()),
            new SceneObject("Cards", cards, new FlashcardsInitializer(), new FlashcardsControllerInputManager(), grid, table, left, right),
            printer,
            SceneFrame.Hud(BrowsingButtons(cards), LanguagePanel(), PrintButton(printer.Require<PrintableVersionCreator>())));
    }

    private static SceneObject BrowsingButtons(FlashcardsController cards)
    {
        // Each arrow keeps to the middle of the gap between the card and the edge of the window, whatever its shape.
        var beside = CardTemplate.Size.X * 100 / 4;
        // The shift takes 100 units of the HUD to one of the world, so the card reaches 360 to
        // each side. In a window 1920 wide its left edge is at 960 - 360 = 600, and the middle of
        // the gap is 300, which is a quarter of the width less 180.
        var previous = RoundButton("Previous", Icons.Previous, Palette.Leaf, cards.ShowPreviousFlashcard, ArrowSize)
            .At(new Vector2(0.25f, 0.5f), x: -beside);
        var next = RoundButton("Next", Icons.Next, Palette.Leaf, cards.ShowNextFlascard, ArrowSize).At(new Vector2(0.75f, 0.5f), x: beside);
        var toGrid = RoundButton("To grid", Icons.Named("grid"), Palette.Plum, cards.ShowFlashcardSelectionMenu).InCorner(Anchor.TopRight);

        // The controller holds animators rather than the buttons themselves, and shows a button
        // through the IsVisible state.
        cards.ButtonPreviousFlashcard = Appearing(previous);
        cards.ButtonNextFlashcard = Appearing(next);
        cards.ButtonReturnToSelectionMenu = Appearing(toGrid);
        return new SceneObject("Browsing", previous, next, toGrid).Stretched();
    }

    /// <summary>
    /// The animator is added to the very button that its clip moves, and is returned for the
    /// controller to keep.
    /// </summary>
    private static Animator Appearing(SceneObject button) =>
        button.Add(new Animator().While(FlashcardsController.IsVisible, Clips.PopIn(button, seconds: 0.2f)));

    private static SceneObject LanguagePanel()
    {
        var column = new SceneObject("Languages", new ColumnLayout { Spacing = 8, Gather = 1 })
            .Sized(FlagSize, 300).Flush(Anchor.BottomRight, x: -16, y: 26);
        // The panel gets a template and one icon for each locale that the settings block has a
        // flag for, so both places offer the same languages.
        return column.With(new FlashcardLanguagePanel
        {
            ButtonRoot = column,
            ButtonTemplate = new Template("Language", LanguageButton),
            LanguageIcons =
                [.. SettingsBlock.Flags().Locales.Select(locale => new FlashcardLanguagePanel.LanguageIcon(locale.Language, locale.Image))],
        });
    }

    private static SceneObject LanguageButton()
    {
        // The selection and the flag are kept in variables because the panel's button component
        // needs them, as well as the tree.
        var selection = new SceneObject("Selection", new Panel(Palette.Plum.Face, Panel.Round) { Inset = 4 }).Stretched();
        var flag = new Picture();
        var face = RimmedFace(new Swatch(Palette.Plum.Tint, Palette.Plum.Edge, default), Panel.Round, rim: 4, edge: 4)
            .With(selection, new SceneObject("Flag", flag).Sized(FlagSize * 0.64f));
        return Pressable("Language", face, sound: EUISoundEffectType.SELECT).Sized(FlagSize)
            .With(new FlashcardLanguagePanelButton { Selection = selection, IconPicture = flag });
    }

    /// <summary>Frames the open card exactly, at twice the size that it has on the screen.</summary>
    private static SceneObject Printer()
    {
        // The orthographic size is half the height seen: 3.45 shows the card's 6.9 from edge to
        // edge. The mask has every bit set but that of the screen-only layer, so shadows and card
        // buttons stay out of the print. The camera is disabled, so it does not draw as part of
        // the ordinary frame.
        var camera = new Camera
        {
            Enabled = false,
            OrthographicSize = CardTemplate.Size.Y / 2,
            Background = Color.Clear,
            LayerMask = ~(1 << CardParts.ScreenOnlyLayer),
        };
        // 7.2 by 6.9 becomes 1440 by 1380 pixels, the same proportions as the card. Rounding comes
        // before the cast to int, which would cut 1379.99 down to 1379.
        var pixels = Vector2.Round(CardTemplate.Size * 200);
        var tool = new PrintableVersionCreator { RenderCamera = camera, RenderTextureSize = ((int)pixels.X, (int)pixels.Y) };
        return new SceneObject("Printer", camera, tool).Placed(0, TableY, Camera.Depth);
    }

    /// <summary>
    /// Outside a debug build this is null, and the HUD is given no print button.
    /// </summary>
    private static SceneObject? PrintButton(PrintableVersionCreator tool) => GameLoop.Setup.Publisher.Build.IsDebug
        ? RoundButton("Print", Icons.Named("print"), Palette.Slate, tool.RenderAndSaveFlashcards, AdultSize).InCorner(Anchor.BottomLeft)
        : null;
}
