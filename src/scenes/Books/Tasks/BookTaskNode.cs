using Velmo.Audio;
using Velmo.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Puzzles;
using Velmo.Localization;

namespace Velmo.Joyloft.Screens;

/// <summary>What a task page says first, in each language, in words and aloud.</summary>
internal sealed record BookTaskPrompt(IReadOnlyDictionary<Language, string> Text, IReadOnlyDictionary<Language, AudioClip> Voice);

/// <summary>The pictures that every task page shares: the hand of the tutorials and the dash of the line it draws.</summary>
internal sealed record BookTaskArt(Sprite Hand, Sprite Dash);

/// <summary>
/// A page that hosts a task. Each kind builds its task and its items; this record gives every kind the prompt at the top of the
/// screen with its voice, the hand, the sounds, the idle help, the task's buttons and the pointer to the next page.
/// </summary>
internal abstract record BookTaskNode(
    string Id, IReadOnlyList<BookPicturePlace> Pictures, BookTaskPrompt Prompt, BookTaskArt Art, Vector2? Look)
    : BookNode(Id, Pictures, Look)
{
    /// <summary>Far above the page at any shape of window, where items wait while they are out of play.</summary>
    protected static readonly Vector3 Parking = new(0, 12, 0);

    /// <summary>The hand and its line are drawn over everything in the world.</summary>
    private const int HandOrder = 900;

    /// <summary>How long the prompt stays, from the moment it shows: long enough to be said.</summary>
    private const float PromptSeconds = 3;

    public override IEnumerable<(string Id, IReadOnlyDictionary<Language, string> Line)> Lines() => [(PromptId, Prompt.Text)];

    private string PromptId => $"{Id}-prompt";

    public override SceneObject AddTo(SceneObject parent)
    {
        var art = new SceneObject("Art");
        foreach (var picture in Pictures)
            art.Add(picture.Build());

        var prompt = PromptField(out var field);
        var voice = new SoundSource();
        var (cursor, line, lineRoot) = Hand();
        var task = new SceneObject("Task", new TaskSfxPlayer(), Sounds(), new TaskUIButtonEventsHandler(),
            new TaskAutoHintsAndTutorial(), new TaskNavigationButtonNextHintActivator());
        var holder = parent.Add(new SceneObject(Id, art, task, new SceneObject("Voice", voice, new AudioSourceSoundSettingsApplicator()),
            new SceneObject("Hand", cursor, lineRoot)));
        var scenePrefix = parent.FindAbove<StringLocalizationArea>()?.StringIdPrefix;
        var (introduction, tutorial) = BuildTask(task, art);
        introduction.TextField = field;
        introduction.IntroTextStringId = scenePrefix is null ? PromptId : $"{scenePrefix}.{PromptId}";
        introduction.AudioSource = voice;
        introduction.IntroAudioClip = Prompt.Voice.GetValueOrDefault(SpokenLanguage());
        introduction.TextAndAudioDuration = PromptSeconds;
        if (tutorial is not null)
            tutorial.CursorRoot = cursor;
        if (tutorial is TaskDragTutorial drag)
            (drag.LineRoot, drag.LineRenderer) = (lineRoot, line);

        var view = holder.Add(new TaskBookView
        {
            Id = Id,
            TaskRoot = task,
            WorldObjects = [art, task],
            UIObjects = [prompt],
        });
        holder.Add(prompt);
        if (Look is { } look)
            view.CameraParameters = BookFraming.Around(holder, look);
        return holder;
    }

    /// <summary>
    /// Puts the kind's task, its items and its components on <paramref name="task"/>, and gives back its introduction and its
    /// tutorial, which are then told where the prompt and the hand are. The page's own pictures, <paramref name="art"/>, are among
    /// the elements that the kind hides while a photograph of the page fades in or out, or they would show at once and go at once.
    /// </summary>
    protected abstract (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task, SceneObject art);

    protected static Language SpokenLanguage() => Languages.GetSystemLanguage(LocalizationSettings.AudioLanguageCode, Language.English);

    private static TaskSfx Sounds() => new()
    {
        OnFinish = new() { SoundEffect = Screens.Art.Sound("fanfare"), GoEffect = new() { Template = Effects.Confetti } },
        OnUserActionError = new() { SoundEffect = Screens.Art.Sound("drop") },
        OnHint = new() { SoundEffect = Screens.Art.Sound("info") },
        OnQuickHint = new() { SoundEffect = Screens.Art.Sound("info") },
    };

    // The prompt's band comes and goes with its words, at the top of the screen, as a page's line does at the bottom.
    private static SceneObject PromptField(out FadableUITextField field)
    {
        var band = TaskPromptBand.Build("Prompt", out var label).Inactive();
        field = new FadableUITextField { Target = band, TextField = label, IsVisible = false, FadeDuration = 0.3f };
        return Widgets("Prompt", LayerOrder.Hud - 2, band, field);
    }

    private (SceneObject Cursor, LineRenderer Line, SceneObject LineRoot) Hand()
    {
        // The hand's fingertip is at the point the tutorial shows.
        var finger = new SceneObject("Finger", new SpriteRenderer(Art.Hand) { SortingOrder = HandOrder + 1 })
        {
            LocalPosition = new(0.12f, -0.5f, 0),
        };
        var line = new LineRenderer { Sprite = Art.Dash, StartWidth = 0.2f, SortingOrder = HandOrder, Color = Palette.Ink.WithAlpha(0.7f) };
        return (new SceneObject("Cursor", finger).Inactive(), line, new SceneObject("Line", line).Inactive());
    }
}
