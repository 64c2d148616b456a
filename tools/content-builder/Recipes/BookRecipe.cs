using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.Screens;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// Each file in content/books is a picture book. Its main bundle holds the book, a template for each scene and their pictures;
/// with "localized", a bundle of English pictures and one of English sounds go beside it. The bundle of sounds, or the main one
/// without it, holds what the voice says in every language: each page's line, and what the characters say when tapped.
/// </summary>
public sealed class BookRecipe : IRecipe
{
    public const string Root = "books/";

    /// <summary>Pixels of the scene's picture at 1280x800 in a world unit.</summary>
    private const float PixelsPerUnit = 100;

    /// <summary>The 4:3 middle of a page, in pixels at 1280x800.</summary>
    private const float TileWidth = 1066;
    private const float TileHeight = 800;

    /// <summary>A page's pictures go in front of its group's.</summary>
    private const int PageOrder = 20;

    /// <summary>How a picture may answer a tap.</summary>
    private static readonly string[] Moves = [.. Enum.GetNames<PictureMove>().Select(name => name.ToLowerInvariant())];

    /// <summary>Whether the book brings pictures and sounds of its own for each language.</summary>
    public static bool IsLocalized(CatalogueEntry entry) =>
        entry.Content.Yaml($"{Root}{entry.Resource}.yaml").Optional("localized") is not null;

    /// <summary>The menu's picture of a book: the 4:3 middle of its first page, where that page looks.</summary>
    public static Picture Tile(CatalogueEntry entry)
    {
        var (content, book) = (entry.Content, entry.Content.Yaml($"{Root}{entry.Resource}.yaml"));
        var scene = book["scenes"].Items()[0];
        var backdrop = content.Picture(scene["backdrop"]);
        List<YamlValue> views = [scene["views"].Items()[0]];
        while (views[^1].Optional("pages") is { } pages)
            views.Add(pages.Items()[0]);

        var (lookX, lookY) = views.Select(view => view.Optional("look")).LastOrDefault(look => look is not null)?.Pair()
            ?? scene.Optional("look")?.Pair()
            ?? (backdrop.Width / 2, backdrop.Height / 2);
        var (left, top) = (lookX - (TileWidth / 2), lookY - (TileHeight / 2));
        var tile = Picture.Blank(TileWidth, TileHeight).With(backdrop, (backdrop.Width / 2) - left, (backdrop.Height / 2) - top);
        foreach (var item in views.SelectMany(view => view.Optional("pictures")?.Items() ?? []))
        {
            var (x, y) = item["at"].Pair();
            var (turn, flip) = (item.Optional("turn")?.Number() ?? 0, item.Optional("flip")?.Flag() ?? false);
            tile = tile.With(content.Picture(item), x - left, y - top, turn: turn, flip: flip);
        }

        return tile.Fitted(280, 210).AsPixels();
    }

    public void Build(Content content)
    {
        foreach (var file in content.Files(Root))
        {
            var book = content.Yaml(file);
            var bundle = content.Bundle(Root + file.Name, file.Place);
            var voice = book.Optional("localized") is { } localized ? AddLocalized(content, file, localized) : bundle;
            List<BookScenePlan> plans = [.. book["scenes"].Items().Select(scene => new BookScenePlan(scene["id"].Id(), scene["id"].Id()))];
            var tasks = new BookTaskRecipe(content, bundle, file.Name);
            foreach (var (scene, plan) in book["scenes"].Items().Zip(plans))
                bundle.AddRecord(plan.Id, Scene(new(content, bundle, voice, tasks, file.Name, plan.Id, plans), scene));

            var start = book["start"].Id();
            if (!plans.Exists(plan => plan.Id == start))
                throw book["start"].Mistake($"expected one of the book's scenes, {string.Join(", ", plans.Select(plan => plan.Id))}");

            var template = bundle.AddRecord("Book", new BookTemplate(start, plans, book.Optional("fade")?.Number() ?? 0.35f));
            bundle.AddRecord(file.Name, new BookSO(file.Name, template));
        }
    }

    /// <summary>Returns the bundle of sounds.</summary>
    private static BundleDraft AddLocalized(Content content, SourceFile file, YamlValue localized)
    {
        var pictures = content.Bundle($"{Root}{file.Name}_en", file.Place);
        foreach (var (name, picture) in localized["pictures"].Entries())
            pictures.Add(name.Id(), content.Picture(picture));

        var sounds = content.Bundle($"{Root}{file.Name}_audio_en", file.Place);
        foreach (var (name, sound) in localized["sounds"].Entries())
            sounds.Add(name.Id(), content.Sound(sound));
        return sounds;
    }

    private static BookSceneTemplate Scene(SceneDraft draft, YamlValue scene)
    {
        var (content, bundle, id) = (draft.Content, draft.Bundle, draft.SceneId);
        var backdrop = content.Picture(scene["backdrop"]);
        var middle = new Vector2(backdrop.Width, backdrop.Height) / 2;
        var views = scene["views"].Items().Select(view => Node(draft, middle, view)).ToList();
        if (views is [])
            throw scene["views"].Mistake("expected at least one page");

        var look = scene.Optional("look") is { } place ? World(middle, place) : Vector2.Zero;
        return new(id, bundle.Add($"{id}-backdrop", backdrop), views, look, scene.Optional("scroll")?.Number() ?? 0.6f);
    }

    private static BookNode Node(SceneDraft draft, Vector2 middle, YamlValue view)
    {
        if (draft.Tasks.Kind(view) is { } task)
        {
            var scenery = view.Optional("pictures") is { } sceneryList ? Pictures(draft, middle, task.Id(), sceneryList, PageOrder) : [];
            return draft.Tasks.Node(task, view, middle, scenery);
        }

        var (isGroup, key) = view.Optional("group") is { } group ? (true, group) : (false, view["page"]);
        var id = key.Id();
        var pictures = view.Optional("pictures") is { } list ? Pictures(draft, middle, id, list, isGroup ? 0 : PageOrder) : [];
        Vector2? look = view.Optional("look") is { } place ? World(middle, place) : null;
        if (!isGroup)
        {
            var text = view.Optional("text");
            return new BookPageNode(id, pictures, look, text is null ? null : Line(text), text is null ? null : draft.Speak(id, text));
        }

        var pages = view["pages"].Items().Select(page => Node(draft, middle, page)).ToList();
        return pages is [] ? throw view["pages"].Mistake("expected at least one page") : new BookGroupNode(id, pictures, pages, look);
    }

    /// <summary>The things of a task: pictures at their places, each in front of those listed before it.</summary>
    internal static List<BookPicturePlace> Pictures(Content content, BundleDraft bundle, Vector2 middle, string id, YamlValue list, int order) =>
        [.. list.Items().Select((item, index) => new BookPicturePlace(
            bundle.Add($"{id}-{index}", content.Picture(item)),
            World(middle, item["at"]),
            order + index,
            item.Optional("flip")?.Flag() ?? false,
            item.Optional("turn")?.Number() ?? 0))];

    /// <summary>A page's or a group's pictures, which may answer a tap with words, a move, a sound or another scene.</summary>
    private static List<BookPicturePlace> Pictures(SceneDraft draft, Vector2 middle, string id, YamlValue list, int order) =>
        [.. list.Items().Select((item, index) => new BookPicturePlace(
            draft.Bundle.Add($"{id}-{index}", draft.Content.Picture(item)),
            World(middle, item["at"]),
            order + index,
            item.Optional("flip")?.Flag() ?? false,
            item.Optional("turn")?.Number() ?? 0,
            item.Optional("localized")?.Id(),
            item.Optional("says") is { } says ? draft.Speak($"{id}-{index}", says) : null)
        {
            Moves = item.Optional("moves") is { } moves ? Enum.Parse<PictureMove>(moves.OneOf(Moves), ignoreCase: true) : null,
            Sound = item.Optional("sound") is { } sound ? draft.Bundle.Add($"{id}-{index}-sound", draft.Content.Sound(sound)) : null,
            Opens = item.Optional("opens") is { } opens ? draft.Scene(opens) : null,
        })];

    /// <summary>A page's line as the child sees it: the stress marks of a Russian line are there for the voice alone.</summary>
    internal static Dictionary<Velmo.Platform.Language, string> Line(YamlValue text) =>
        Language.All.ToDictionary(language => language.AppLanguage, language => Stress.Unmarked(text[language].Text()));

    /// <summary>From pixels from the top left of the scene's picture to world units from its middle, with y upwards.</summary>
    internal static Vector2 World(Vector2 middle, YamlValue at)
    {
        var (x, y) = at.Pair();
        return new Vector2(x - middle.X, middle.Y - y) / PixelsPerUnit;
    }

    /// <summary>The scene being read, and the bundles that its pictures and the voice go to.</summary>
    private sealed record SceneDraft(
        Content Content, BundleDraft Bundle, BundleDraft Voice, BookTaskRecipe Tasks, string BookId, string SceneId, IReadOnlyList<BookScenePlan> Scenes)
    {
        /// <summary>Reads the id of one of the book's scenes.</summary>
        public string Scene(YamlValue id) => Scenes.Any(scene => scene.Id == id.Id())
            ? id.Id()
            : throw id.Mistake($"expected one of the book's scenes, {string.Join(", ", Scenes.Select(scene => scene.Id))}");

        /// <summary>Records the words in every language and returns the id of their clips less the language code, as "morning-wake-up".</summary>
        public string Speak(string id, YamlValue words)
        {
            var stem = $"{SceneId}-{id}";
            foreach (var language in Language.All)
                Voice.Add($"{stem}-{language.Code}", Content.Speech(language, "books", $"{BookId}-{stem}", words[language]));
            return stem;
        }
    }
}
