using System.Text.Json.Serialization;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// A book's root as its bundle tells it: where it starts, its scenes in reading order, and how long its fades take. It builds the
/// registry with the book's parts, the band for each page's line, the big next and previous buttons, restart and autoplay at the top,
/// the hint and tutorial buttons that task pages show, the narration, and the cover that hides a scene's change.
/// </summary>
internal sealed record BookTemplate(string InitialSceneId, IReadOnlyList<BookScenePlan> Scenes, float FadeSeconds = BookFraming.FadeSeconds) : ITemplate
{
    [JsonIgnore]
    public string Name => "Book";

    public SceneObject Build()
    {
        var cover = new Panel(Palette.Haze);
        var line = Texts.Blank(out var label, new TextStyle(44, Bold: true)).Stretched(40, 12, 40, 12);
        var band = Raised("Line", Palette.Cream, cornerRadius: 48).With(line).Sized(884, 100).At(Anchor.Bottom, y: 70);
        band.Add(new BookLineBand(label));
        var words = line.Add(new BookTextFieldUIText { TextField = label });
        var autoPlayFace = RoundButton("AutoPlay", Icons.Play, Palette.Sun).InCorner(Anchor.TopRight, place: 1);
        var autoPlay = new AutoPlaySwitchButton
        {
            Type = EBookUIButton.ButtonNavigationAutoPlay,
            Button = autoPlayFace.Require<Button>(),
            ImageSpritePairs = [new(autoPlayFace.FindBelow<Picture>()!, Icons.Named("pause"), Icons.Play)],
        };
        var hud = Widgets(
            "Pages",
            LayerOrder.Hud - 1,
            band,
            HudButton(EBookUIButton.ButtonNavigationPrevious, TurnButton("Previous", Icons.Previous).At(Anchor.Left, x: 100), out var previous),
            HudButton(EBookUIButton.ButtonNavigationNext, TurnButton("Next", Icons.Next).At(Anchor.Right, x: -100), out var next),
            HudButton(
                EBookUIButton.ButtonNavigationRestart,
                RoundButton("Restart", Icons.Replay, Palette.Slate).InCorner(Anchor.TopRight, place: 2),
                out var restart),
            new SceneObject("AutoPlay button", autoPlay, autoPlayFace).Stretched(),
            // In the corner that a task page leaves free, as it has no line: the prompt and the tray take the top.
            TaskButton(EBookUIButton.ButtonTasksHint, RoundButton("Hint", Icons.Named("hint"), Palette.Sun).InCorner(Anchor.BottomRight), out var hint),
            TaskButton(
                EBookUIButton.ButtonTasksTutorial,
                RoundButton("Tutorial", Icons.Named("tutorial"), Palette.Sky).InCorner(Anchor.BottomRight, place: 1),
                out var tutorial));
        var veil = Widgets("Turning", LayerOrder.Hud + 1, new SceneObject("Cover", cover).Stretched().Inactive());

        // A task page comes and goes as one photograph of its pictures, under the book's buttons and the task's prompt.
        var photograph = new Picture();
        var photographs = Widgets("Task page", LayerOrder.Hud - 3, new SceneObject("Photograph", photograph).Stretched().Inactive());
        var camera = new Camera { Enabled = false, Background = Color.Clear, LayerMask = ~(1 << BookFraming.BackdropLayer) };
        var root = new SceneObject("Book", hud, veil, photographs, new SceneObject("Photograph camera", camera));

        var fadeIn = Fade(BookTreeItemFadeAnimation.EAnimationType.Appear);
        var fadeOut = Fade(BookTreeItemFadeAnimation.EAnimationType.Disappear);
        var scenes = root.Add(new BookSceneAnimationProvider
        {
            DefaultAppearAnimation = root.Add(new BookSceneFadeAnimation { FadeCurve = BookFraming.Linear, Duration = FadeSeconds }),
            DefaultTransitionAnimation = root.Add(new BookSceneTransitionFadeAnimation
            {
                Image = cover,
                FadeColor = Palette.Haze,
                FadeOutDuration = FadeSeconds,
                FadeInDuration = FadeSeconds / 2,
            }),
        });
        var views = root.Add(new BookViewAnimationProvider
        {
            DefaultAppearAnimation = root.Add(fadeIn),
            DefaultDisappearAnimation = root.Add(fadeOut),
            DefaultTaskViewAppearAnimation = root.Add(
                new TaskElementsAppearAnimation { Image = photograph, RenderCamera = camera, Duration = FadeSeconds }),
            DefaultTaskViewDisappearAnimation = root.Add(
                new TaskElementsDisappearAnimation { Image = photograph, RenderCamera = camera, Duration = FadeSeconds }),
        });

        var framing = BookFraming.Around(root, Vector2.Zero);
        var configuration = new BookConfiguration
        {
            CameraParameters = framing,
            Navigation = { InitialBookSceneId = InitialSceneId },
        };
        var structure = new BookStructure
        {
            SceneList = [.. Scenes.Select(scene => new BookStructureSceneReference(scene.Id, scene.TemplateId))],
        };
        return root.With(
            configuration,
            structure,
            new Book
            {
                NavigationPart = root.Add(new BookNavigation()),
                BookStructurePart = structure,
                ConfigurationPart = configuration,
                SceneAnimationProviderPart = scenes,
                ViewAnimationProviderPart = views,
                ResourceProviderPart = root.Add(new BookResourceProvider()),
                LocalizedResourceProviderPart = root.Add(new BookLocalizedResourceProvider()),
                LocalizedAudioProviderPart = root.Add(new BookLocalizedAudioProvider()),
                LocalizedStringProviderPart = root.Add(new BookLocalizedStringProvider()),
                AutoPlayPart = root.Add(new BookAutoPlay()),
                VoiceOverPart = root.Add(new BookVoiceOver { VoiceOverSingleAudioClipPlayerTemplate = VoiceOverPlayer }),
                MainTextFieldPart = root.Add(new BookText { DefaulTextField = words }),
                BookUIPart = root.Add(new BookUI
                {
                    ButtonNavigationRestart = restart,
                    ButtonNavigationNext = next,
                    ButtonNavigationPrevious = previous,
                    ButtonNavigationAutoPlay = autoPlay,
                    ButtonTasksHint = hint,
                    ButtonTasksTutorial = tutorial,
                }),
                BookUICanvas = hud,
            },
            new BookLinearNavigationUIController(),
            new BookNavigationButtonNextHintController { OnShowSfx = Effects.Sparkle, OnShowSoundEffect = Art.Sound("info") },
            new BookController());
    }

    private BookViewFadeAnimation Fade(BookTreeItemFadeAnimation.EAnimationType type) =>
        new() { AnimationType = type, FadeCurve = BookFraming.Linear, Duration = FadeSeconds };

    /// <summary>Each narration gets a player of its own, which goes when its clip has ended or faded out.</summary>
    private static ITemplate VoiceOverPlayer { get; } =
        new Template("VoiceOver", () => new SceneObject("VoiceOver", new SoundSource(), new BookVoiceOverSingleAudioClipPlayer()));

    // As big as a child's thumb, and at the middle of the sides, where a reader holds a book.
    private static SceneObject TurnButton(string name, Sprite icon) => RoundButton(name, icon, Palette.Leaf, size: 124);

    /// <summary>
    /// A button of the book's own, on a holder over the whole screen that stays active while the button fades out and is switched off.
    /// </summary>
    private static SceneObject HudButton(EBookUIButton type, SceneObject face, out BookUIButton button, bool visible = true)
    {
        button = new BookUIButton { Type = type, Button = face.Require<Button>(), Visible = visible };
        return new SceneObject($"{face.Name} button", button, face).Stretched();
    }

    /// <summary>A button that only a running task shows, and that is away everywhere else until one asks for it.</summary>
    private static SceneObject TaskButton(EBookUIButton type, SceneObject face, out BookUIButton button) =>
        HudButton(type, face, out button, visible: false);
}

/// <summary>
/// The band under a page's line: as clear as the words are while they fade, and away while the page says nothing, as a task page
/// does. The band lets the pointer through while it is away.
/// </summary>
internal sealed class BookLineBand(Label line) : Component
{
    private readonly List<(Panel Panel, Color Color)> panels = [];
    private float lineAlpha;

    protected override void OnCreated()
    {
        lineAlpha = line.Color.A;
        foreach (var panel in Owner.GetAll<Panel>())
            panels.Add((panel, panel.Color));
    }

    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame()
    {
        var shown = line.Text.Length == 0 ? 0 : Math.Clamp(line.Color.A / lineAlpha, 0, 1);
        foreach (var (panel, color) in panels)
        {
            panel.Color = color.WithAlpha(color.A * shown);
            panel.BlocksPointer = shown > 0;
        }
    }
}

/// <summary>A scene of the book: the id that navigation knows it by, and the name of its template in the book's bundle.</summary>
internal sealed record BookScenePlan(string Id, string TemplateId);
