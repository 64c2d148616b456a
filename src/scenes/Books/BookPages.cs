using System.Text.Json.Serialization;
using Velmo.Audio;
using Velmo.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Localization;

namespace Velmo.Joyloft.Screens;

/// <summary>One scene of a book as its bundle tells it: a backdrop, and a tree of groups and pages with their pictures.</summary>
/// <param name="Id">The id by which the book's structure knows the scene.</param>
/// <param name="Look">Where the camera looks, unless a page or group says otherwise.</param>
/// <param name="ScrollSeconds">How long the camera takes between two pages that each frame the picture their own way.</param>
internal sealed record BookSceneTemplate(
    string Id, Sprite Backdrop, IReadOnlyList<BookNode> Views, Vector2 Look, float ScrollSeconds = 0.6f) : ITemplate
{
    [JsonIgnore]
    public string Name => Id;

    public SceneObject Build()
    {
        var views = new BookViews();
        var backdrop = new SceneObject("Backdrop", new SpriteRenderer(Backdrop) { SortingOrder = BookFraming.BackdropOrder })
        {
            Layer = BookFraming.BackdropLayer,
        };
        var root = new SceneObject(Id, views, backdrop);
        var prefix = $"Book.{Id}";
        root.Add(new StringLocalizationArea { StringIdPrefix = prefix });
        root.Add(new BookLines { Prefix = prefix, Lines = [.. Views.SelectMany(view => view.Lines())] });
        var scene = new BookScene
        {
            Id = Id,
            Views = views,
            WorldObjects = [backdrop],
            CameraParameters = BookFraming.Around(root, Look),
            BookViewAnimationProvider = Turns(root),
        };
        root.Add(scene);
        foreach (var view in Views)
            view.AddTo(root);
        return root;
    }

    /// <summary>
    /// The scene's own turns: its scrolls and its groups' fades. A task page comes and goes as a photograph of what it hides, which
    /// the book does; but a find-and-show page hides nothing, so a scene that has one fades all its pages plainly.
    /// </summary>
    private ABookViewAnimationProvider Turns(SceneObject root)
    {
        var scrolls = root.Add(new BookPageScrolls
        {
            Scroll = root.Add(new BookViewCameraScrollAnimation { Duration = ScrollSeconds }),
            GroupAppear = root.Add(new BookGroupFade { AnimationType = BookTreeItemFadeAnimation.EAnimationType.Appear }),
            GroupDisappear = root.Add(new BookGroupFade { AnimationType = BookTreeItemFadeAnimation.EAnimationType.Disappear }),
        });
        if (!Views.SelectMany(view => view.Pages()).OfType<BookFindNode>().Any())
            return scrolls;

        var fadeIn = root.Add(PlainFade(BookTreeItemFadeAnimation.EAnimationType.Appear));
        var fadeOut = root.Add(PlainFade(BookTreeItemFadeAnimation.EAnimationType.Disappear));
        return root.Add(new BookViewAnimationProvider
        {
            CustomAnimationProviders = [scrolls],
            DefaultAppearAnimation = fadeIn,
            DefaultDisappearAnimation = fadeOut,
            DefaultTaskViewAppearAnimation = fadeIn,
            DefaultTaskViewDisappearAnimation = fadeOut,
        });
    }

    private static BookViewFadeAnimation PlainFade(BookTreeItemFadeAnimation.EAnimationType type) =>
        new() { AnimationType = type, FadeCurve = BookFraming.Linear, Duration = BookFraming.FadeSeconds };
}

/// <summary>A group of pages or a page, under a scene or a group.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(BookGroupNode), "group")]
[JsonDerivedType(typeof(BookPageNode), "page")]
[JsonDerivedType(typeof(BookSortingNode), "sorting")]
[JsonDerivedType(typeof(BookShadowsNode), "shadows")]
[JsonDerivedType(typeof(BookPuzzleNode), "puzzle")]
[JsonDerivedType(typeof(BookHiddenNode), "hidden")]
[JsonDerivedType(typeof(BookFindNode), "find")]
internal abstract record BookNode(string Id, IReadOnlyList<BookPicturePlace> Pictures, Vector2? Look)
{
    /// <summary>Makes the view under <paramref name="parent"/>. Its pictures are one object of their own, as the view owns them.</summary>
    public virtual SceneObject AddTo(SceneObject parent)
    {
        var art = new SceneObject("Art");
        foreach (var picture in Pictures)
            art.Add(picture.Build());

        var holder = parent.Add(new SceneObject(Id, art));
        var view = holder.Add(MakeView());
        view.WorldObjects = [art];
        if (Look is { } look)
            view.CameraParameters = BookFraming.Around(holder, look);
        AddChildren(holder);
        return holder;
    }

    /// <summary>The lines of the pages at and below this view, by page id.</summary>
    public abstract IEnumerable<(string Id, IReadOnlyDictionary<Language, string> Line)> Lines();

    /// <summary>The pages at and below this view.</summary>
    public virtual IEnumerable<BookNode> Pages() => [this];

    protected virtual BookView MakeView() => new() { Id = Id };

    protected virtual void AddChildren(SceneObject holder)
    {
    }
}

/// <summary>Pages that share pictures, which stay on screen while the child turns from one of the pages to the next.</summary>
internal sealed record BookGroupNode(
    string Id, IReadOnlyList<BookPicturePlace> Pictures, IReadOnlyList<BookNode> Views, Vector2? Look = null)
    : BookNode(Id, Pictures, Look)
{
    public override IEnumerable<(string Id, IReadOnlyDictionary<Language, string> Line)> Lines() => Views.SelectMany(view => view.Lines());

    public override IEnumerable<BookNode> Pages() => Views.SelectMany(view => view.Pages());

    protected override void AddChildren(SceneObject holder)
    {
        foreach (var view in Views)
            view.AddTo(holder);
    }
}

/// <summary>
/// A page the child turns to, with the line that it shows in each language, if it has one, which it reads aloud in the voice's
/// language. Autoplay leaves it once it has been read, and never before a second has passed.
/// </summary>
/// <param name="Narration">The id of its narration in the book's bundle of sounds, less the voice's language code.</param>
internal sealed record BookPageNode(
    string Id,
    IReadOnlyList<BookPicturePlace> Pictures,
    Vector2? Look = null,
    IReadOnlyDictionary<Language, string>? Line = null,
    string? Narration = null)
    : BookNode(Id, Pictures, Look)
{
    /// <summary>A narration still loading does not hold the autoplay back; this does until it sounds.</summary>
    public const float LeastSeconds = 1;

    public override IEnumerable<(string Id, IReadOnlyDictionary<Language, string> Line)> Lines() =>
        Line is null ? [] : [(Id, Line)];

    protected override BookView MakeView() => new SimpleBookPage
    {
        Id = Id,
        MainTextStringId = Line is null ? "" : Id,
        VoiceOverAudioClipId = Narration is null ? "" : BookVoice.ClipId(Narration),
        WaitForVoiceOver = true,
        MinLockDuration = LeastSeconds,
    };

    protected override void AddChildren(SceneObject holder) => holder.Add(new BookPageReadHint());
}

/// <summary>The voice's language, which the narration and whatever the characters say follow.</summary>
internal static class BookVoice
{
    /// <summary>A clip of the book's bundle of sounds: the id that the book gives it and the voice's language code, as in "morning-wake-up-pl".</summary>
    public static string ClipId(string stem)
    {
        var language = Languages.GetSystemLanguage(LocalizationSettings.AudioLanguageCode, Language.English);
        return $"{stem}-{Languages.GetLanguageCode(language)?.ToLowerInvariant() ?? "en"}";
    }
}

/// <summary>
/// Once its page has been read and may be left, and the autoplay is not about to turn it, draws the child's eye to the next button.
/// </summary>
internal sealed class BookPageReadHint : Component, IBookViewObject
{
    public void OnSceneBookViewAppear(BookView view)
    {
    }

    public void OnSceneBookViewActivate(BookView view)
    {
        StopAllRoutines();
        StartRoutine(HintWhenRead(view));
    }

    public void OnSceneBookViewDisappear(BookView view) => StopAllRoutines();

    public void OnSceneBookViewDeactivate(BookView view) => StopAllRoutines();

    private static IEnumerable<Wait> HintWhenRead(BookView view)
    {
        // The page is told after its objects, and only then starts its narration and its least time.
        yield return Wait.Frame;
        yield return Wait.Until(() => !view.IsAutoPlayLocked);
        if (Book.Instance is not { AutoPlay.Enabled: false, Navigation: var navigation })
            yield break;
        if (!(navigation.IsCurrentSceneLast && navigation.IsCurrentViewLastInCurrentScene))
            BookUIRequest.Raise(EBookUIRequestType.Show, BookUIObjects.ButtonNavigationNextHint);
    }
}

/// <summary>The lines of a scene's pages, known to the app's texts for as long as the scene is there.</summary>
internal sealed class BookLines : AStringLocalizationProvider
{
    public required string Prefix { get; init; }

    public required IReadOnlyList<(string Id, IReadOnlyDictionary<Language, string> Line)> Lines { get; init; }

    protected override void ReadSources()
    {
        foreach (var (id, line) in Lines)
            AddString(Prefix, groupId: null, id, Row(id, [.. line.Keys], [.. line.Values]));
    }

    // The app's texts may have gone first, when the whole screen goes.
    protected override void OnDestroyed() => StringLocalization.Instance?.RemoveLocalizationProvider(this);
}

/// <summary>A picture in the world, at its place in world units, in front of those listed before it.</summary>
/// <param name="Localized">The id of the picture that takes its place from the book's own bundle of pictures.</param>
/// <param name="Says">The id of what it says when tapped, in the book's bundle of sounds, less the voice's language code.</param>
internal sealed record BookPicturePlace(
    Sprite Picture, Vector2 At, int Order, bool Flip = false, float Turn = 0, string? Localized = null, string? Says = null)
{
    /// <summary>The least width and height, in world units, that a finger has to hit on a small picture that answers a tap.</summary>
    public const float LeastTarget = 1;

    /// <summary>How it moves when tapped; one that speaks and says nothing of moving hops.</summary>
    public PictureMove? Moves { get; init; }

    /// <summary>What it plays when tapped, where it says nothing.</summary>
    public AudioClip? Sound { get; init; }

    /// <summary>The id of the book's scene that a tap opens, at its first page.</summary>
    public string? Opens { get; init; }

    private bool Answers => Says is not null || Moves is not null || Sound is not null || Opens is not null;

    public SceneObject Build()
    {
        // A picture from the book's own bundle takes the place and the size of the one that it replaces.
        var renderer = new SpriteRenderer(Picture) { SortingOrder = Order, FitInto = Localized is null ? null : Picture.Size };
        var look = new SceneObject(Picture.Name, renderer, Localized is null ? null : new BVOLocalizedSprite { SpriteId = Localized })
        {
            LocalPosition = new(At, 0),
            LocalScale = new(Flip ? -1 : 1, 1, 1),
            LocalAngle = Turn,
        };
        if (!Answers)
            return look;

        // The picture moves on children of its own, which its place and tilt leave alone; it turns and stretches about its feet.
        var feet = Picture.Size.Y * 0.45f;
        var place = new SceneObject(Picture.Name) { LocalPosition = look.LocalPosition };
        look.LocalPosition = new(0, feet, 0);
        var body = new SceneObject("Body", look).Placed(0, -feet);
        return place.With(
            body,
            new BoxCollider { IsTrigger = true, Size = Vector2.Max(Picture.Size * 0.8f, new(LeastTarget)) },
            new Animator().On(BookCharacter.Tapped, Moves is { } move ? MovingPicture.Moving(body, move, Picture.Size.Y) : Clips.Bounce(body, height: 0.3f)),
            Says is null && Sound is null ? null : new SoundSource(),
            Says is null && Sound is null ? null : new AudioSourceSoundSettingsApplicator(),
            Says is null ? null : new BVOLocalizedSoundEffect { AudioClipId = BookVoice.ClipId(Says) },
            Says is not null || Sound is null ? null : new BVOSoundEffect { AudioClip = Sound, PlayOnActivate = false },
            Opens is null ? null : new OpenBookSceneOnClick { SceneId = Opens },
            new BookCharacter());
    }
}

/// <summary>A picture on a page that moves when tapped, and says or plays something if it has something to say or play.</summary>
internal sealed class BookCharacter : Component, IClickHandler
{
    public const string Tapped = "OnClick";

    public void OnPointerClick(Pointer pointer)
    {
        Owner.Require<Animator>().SetTrigger(Tapped);
        Owner.Get<BVOLocalizedSoundEffect>()?.Play();
        Owner.Get<BVOSoundEffect>()?.Play();
    }
}

/// <summary>
/// Scrolls the camera between two pages that each frame the picture their own way, and fades groups where the camera stands, so
/// that it moves only while a group's pictures are out of sight. Every other turn is left to the book.
/// </summary>
internal sealed class BookPageScrolls : ABookViewAnimationProvider
{
    public required BookViewCameraScrollAnimation Scroll { get; init; }

    public required BookGroupFade GroupAppear { get; init; }

    public required BookGroupFade GroupDisappear { get; init; }

    public override IBookViewAnimation? GetAppearAnimation(BookView? src, BookView? dst, object? config) =>
        dst is { IsLeaf: false } ? GroupAppear : null;

    public override IBookViewAnimation? GetDisappearAnimation(BookView? src, BookView? dst, object? config) =>
        src is { IsLeaf: false } ? GroupDisappear : null;

    public override IBookViewTransitionAnimation? GetTransitionAnimation(BookView? src, BookView? dst, object? config) =>
        IsFramedPage(src) && IsFramedPage(dst) ? Scroll : null;

    private static bool IsFramedPage(BookView? view) => view is { IsLeaf: true, UseDefaultCameraParameters: false };
}

/// <summary>Fades a group's own pictures in or out, and leaves the camera where it is.</summary>
internal sealed class BookGroupFade : ABookViewAnimation
{
    public BookTreeItemFadeAnimation.EAnimationType AnimationType { get; init; }

    public float Seconds { get; init; } = BookFraming.FadeSeconds;

    public override IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config)
    {
        var item = AnimationType == BookTreeItemFadeAnimation.EAnimationType.Appear ? dst : src;
        var fading = new BookTreeItemFadeAnimation { AnimationType = AnimationType, FadeCurve = BookFraming.Linear, Duration = Seconds };
        return item is null ? [] : fading.AnimationRoutine(item, config);
    }
}
