/*
 * Reads a book's task pages into nodes and adds their pictures, shadows and spoken prompts to the
 * book's bundle. BookRecipe first asks Kind whether a view is a task, reads its scenery, then
 * calls Node, which reads the prompt and hands over to the method for that kind. Each of these
 * checks its counts and turns pixels, with y downwards, into world units from the middle of the
 * scene's picture, with y upwards. One instance serves a whole book, so its tasks share the hand
 * and the dash.
 */
using Velmo.Joyloft.Screens;
using Vector2 = System.Numerics.Vector2;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// The task pages of a book: a page whose key names its kind, such as "sorting", with a prompt that is shown and said in each
/// language. Places and sizes are pixels of the scene's picture, as on every page.
/// </summary>
internal sealed class BookTaskRecipe(Content content, BundleDraft bundle, string bookName)
{
    /// <summary>
    /// Must equal the scale in BookRecipe, since a node mixes places worked out there with places
    /// and sizes worked out here.
    /// </summary>
    private const float PixelsPerUnit = 100;

    /// <summary>
    /// Each key here needs its own branch in Node, where a kind without one would be read as
    /// "find".
    /// </summary>
    private static readonly string[] Kinds = ["sorting", "shadows", "puzzle", "hidden", "find"];

    /// <summary>The colour of a shadow on a page.</summary>
    private const string ShadowColour = "6E7F99";

    /// <summary>Where the sorted pictures rest on their basket, from its middle, in pixels with y downwards.</summary>
    private static readonly Vector2[] RestingSpots = [new(0, -84), new(-64, -58), new(64, -58), new(-110, -30), new(110, -30)];

    /// <summary>The side of a sorted picture, in pixels.</summary>
    private const float ItemSize = 96;

    /// <summary>
    /// Filled by the first task that needs it; a book without tasks adds neither picture.
    /// </summary>
    private BookTaskArt? art;

    /// <summary>The key that names the kind of task, if the page is one.</summary>
    public YamlValue? Kind(YamlValue view) => Kinds.Select(view.Optional).FirstOrDefault(key => key is not null);

    /// <summary>
    /// The value under the kind's key is the page's id, and the ids of its pictures and clips in
    /// the bundle begin with it.
    /// </summary>
    public BookNode Node(YamlValue kind, YamlValue view, Vector2 middle, List<BookPicturePlace> scenery)
    {
        var id = kind.Id();
        var prompt = Prompt(id, view["prompt"]);
        Vector2? look = view.Optional("look") is { } place ? BookRecipe.World(middle, place) : null;
        // The kind is told by which of the view's keys holds the value that Kind found.
        return kind == view.Optional("sorting") ? Sorting(id, view, middle, scenery, prompt, look)
            : kind == view.Optional("shadows") ? Shadows(id, view, middle, scenery, prompt, look)
            : kind == view.Optional("puzzle") ? Puzzle(id, view, middle, scenery, prompt, look)
            : kind == view.Optional("hidden") ? Hidden(id, view, middle, scenery, prompt, look)
            : Find(id, view, middle, scenery, prompt, look);
    }

    private BookShadowsNode Shadows(string id, YamlValue view, Vector2 middle, List<BookPicturePlace> scenery, BookTaskPrompt prompt, Vector2? look)
    {
        var (places, size) = Tray(middle, view["tray"]);
        var pieces = view["pieces"].Items().Select((item, index) =>
        {
            var picture = content.Picture(item);
            // One flat colour cut to the picture's outline, at the same size, so that piece and
            // shadow match exactly.
            var shadow = Picture.Solid(picture.Width, picture.Height, ShadowColour).Masked(picture);
            // The index is the drawing order, so later pieces lie in front of earlier ones.
            var place = new BookPicturePlace(
                bundle.Add($"{id}-piece-{index}", picture),
                BookRecipe.World(middle, item["at"]),
                index,
                item.Optional("flip")?.Flag() ?? false);
            return new BookShadowPiece(place, bundle.Add($"{id}-piece-{index}-shadow", shadow));
        }).ToList();
        if (pieces.Count is < 1 or > 8)
            throw view["pieces"].Mistake("expected 1 to 8 pictures");

        return new BookShadowsNode(id, scenery, prompt, Art(), pieces, places, size, look);
    }

    private BookPuzzleNode Puzzle(string id, YamlValue view, Vector2 middle, List<BookPicturePlace> scenery, BookTaskPrompt prompt, Vector2? look)
    {
        var (columns, rows) = view["cut"].Pair();
        // Comparing with the rounded value refuses 2.5, which the cast to int below would
        // otherwise cut to 2 without a word.
        if (columns is < 1 or > 4 || rows is < 1 or > 4 || columns != MathF.Round(columns) || rows != MathF.Round(rows))
            throw view["cut"].Mistake("expected a whole number of columns and of rows, each 1 to 4");

        var scattered = view["scattered"].Items().Select(at => BookRecipe.World(middle, at)).ToList();
        // A cut of 3 by 2 needs six places.
        if (scattered.Count != columns * rows)
            throw view["scattered"].Mistake($"expected a place for each of the {columns * rows} pieces");

        // A piece locks in within a world unit of its place, so neighbouring places must lie farther apart than that.
        var whole = content.Picture(view["picture"]);
        // The limit itself is refused: 300 pixels in 3 columns gives exactly 100, while 330 gives
        // 110 and passes.
        if (whole.Width / columns <= PixelsPerUnit || whole.Height / rows <= PixelsPerUnit)
            throw view["cut"].Mistake($"expected pieces more than {PixelsPerUnit} pixels wide and high");

        var picture = bundle.Add($"{id}-picture", whole);
        return new BookPuzzleNode(
            id, scenery, prompt, Art(), picture, BookRecipe.World(middle, view["at"]), (int)columns, (int)rows, scattered, look);
    }

    /// <summary>The places of a tray in a row around its middle, and the side of each, in world units.</summary>
    private static (List<Vector2> Places, float Size) Tray(Vector2 middle, YamlValue tray)
    {
        var count = tray["places"].Integer();
        if (count is < 1 or > 5)
            throw tray["places"].Mistake("expected 1 to 5 places");

        var size = tray.Optional("size")?.Number() ?? 140;
        var (x, y) = tray["at"].Pair();
        // Neighbours stand 1.15 sizes apart, which leaves a gap of 15%. Three places of 140 around
        // x = 640 land at 479, 640 and 801; two land at 559.5 and 720.5.
        var places = Enumerable.Range(0, count)
            .Select(i => World(middle, new Vector2(x + ((i - ((count - 1) / 2f)) * size * 1.15f), y)))
            .ToList();
        return (places, size / PixelsPerUnit);
    }

    private BookHiddenNode Hidden(string id, YamlValue view, Vector2 middle, List<BookPicturePlace> scenery, BookTaskPrompt prompt, Vector2? look)
    {
        var panel = view["panel"];
        var things = BookRecipe.Pictures(content, bundle, middle, $"{id}-thing", view["things"], order: 0);
        if (things.Count is < 1 or > 8)
            throw view["things"].Mistake("expected 1 to 8 things to hide");

        var (x, y) = panel["at"].Pair();
        // The panel's size is given in pixels: the usual 84 becomes 0.84 world units.
        var ring = (panel.Optional("size")?.Number() ?? 84) / PixelsPerUnit;
        return new BookHiddenNode(id, scenery, prompt, Art(), things, World(middle, new Vector2(x, y)), ring, look);
    }

    private BookFindNode Find(string id, YamlValue view, Vector2 middle, List<BookPicturePlace> scenery, BookTaskPrompt prompt, Vector2? look)
    {
        var ask = view["ask"];
        var items = view["things"].Items();
        var places = BookRecipe.Pictures(content, bundle, middle, $"{id}-thing", view["things"], order: 0);
        // Both lists come from view["things"] in the same order, so each item meets its own place.
        var things = items.Zip(places, (item, place) =>
        {
            var name = item["name"];
            // Each language has its own question and name: "Where is {name}?" with the name "the
            // cat" gives "Where is the cat?".
            var question = Language.All.ToDictionary(
                language => language.AppLanguage,
                language => ask[language].Text().Replace("{name}", name[language].Text(), StringComparison.Ordinal));
            // The question is put together here and has no place in the YAML, so the name's place
            // is passed along with it.
            var voice = Language.All.ToDictionary(
                language => language.AppLanguage,
                language => bundle.Add(
                    $"{place.Picture.Name}-question-{language.AppLanguage}",
                    content.Speech(language, "books", $"{bookName}-{place.Picture.Name}", question[language.AppLanguage], hint: null, name.Place)));
            return new BookFindThing(place, BookRecipe.Line(name), new BookTaskPrompt(question, voice));
        }).ToList();
        return new BookFindNode(id, scenery, prompt, Art(), things, look);
    }

    private BookSortingNode Sorting(string id, YamlValue view, Vector2 middle, List<BookPicturePlace> scenery, BookTaskPrompt prompt, Vector2? look)
    {
        var (places, size) = Tray(middle, view["tray"]);
        var baskets = view["baskets"].Items();
        // There may be more places than baskets, but not fewer.
        if (baskets.Count > places.Count)
            throw view["tray"]["places"].Mistake($"expected at least one place for each of the {baskets.Count} baskets");

        var made = baskets.Select((basket, b) =>
        {
            var at = basket["at"].Pair();
            var items = basket["items"].Items();
            // Each picture takes the resting spot of its own index, so a longer list would run
            // past the end of RestingSpots.
            if (items.Count is 0 || items.Count > RestingSpots.Length)
                throw basket["items"].Mistake($"expected 1 to {RestingSpots.Length} pictures");

            var picture = bundle.Add($"{id}-basket-{b}", content.Picture(basket["picture"], size: 220));
            var sign = basket.Optional("sign") is { } signed ? bundle.Add($"{id}-sign-{b}", content.Picture(signed, size: 64)) : null;
            // For a basket at (400, 600) the second picture rests at (336, 542), up and to the
            // left. Later pictures are drawn in front of earlier ones.
            var resting = items.Select((item, i) => new BookPicturePlace(
                bundle.Add($"{id}-{b}-{i}", content.Picture(item, size: ItemSize)),
                World(middle, new Vector2(at.X, at.Y) + RestingSpots[i]),
                i)).ToList();
            return new BookSortingBasket(picture, World(middle, new Vector2(at.X, at.Y)), sign, resting);
        }).ToList();

        return new BookSortingNode(id, scenery, prompt, Art(), made, places, size, look);
    }

    /// <summary>
    /// The text shown goes through Line, which drops stress marks, while the voice gets the text
    /// with its marks.
    /// </summary>
    private BookTaskPrompt Prompt(string id, YamlValue text) => new(
        BookRecipe.Line(text),
        Language.All.ToDictionary(
            language => language.AppLanguage,
            language => bundle.Add($"{id}-prompt-{language.AppLanguage}", content.Speech(language, "books", $"{bookName}-{id}", text[language]))));

    /// <summary>
    /// Made once per book, so that several tasks do not add the same two ids to the bundle again.
    /// The Place with the book's name tells where the request came from.
    /// </summary>
    private BookTaskArt Art() => art ??= new(
        bundle.Add("task-hand", content.Picture("noto:backhand-index-pointing-up", new Place(bookName)).Fitted(110, 110)),
        bundle.Add("task-dash", content.Picture("books/dash.svg", new Place(bookName)).Fitted(40, 20)));

    /// <summary>
    /// Does the same as BookRecipe.World for points that are computed rather than read. With the
    /// middle at (640, 400), the pixel (740, 300) becomes (1, 1).
    /// </summary>
    private static Vector2 World(Vector2 middle, Vector2 pixels) => new Vector2(pixels.X - middle.X, middle.Y - pixels.Y) / PixelsPerUnit;
}
