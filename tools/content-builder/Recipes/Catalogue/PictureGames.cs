/*
 * Describes two catalogue activities, each with a function that makes its record and one that
 * draws its tile. For the record, Sources walks the entry's "sources" and Source checks each one,
 * then hands the parts to a delegate that makes the game's own source type. For the icon, Tile
 * places the three pictures of "shows" and calls a second delegate to dress each one as a balloon,
 * a block or a plain picture. Rules common to both games thus sit in Source and Tile, and only the
 * differences in the two properties.
 */
using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.FallingShapes;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// The catalogue entries of balloons and falling shapes. Their "sources" name where the game's pictures come from,
/// and their tile is drawn from the three pictures that they "show".
/// </summary>
internal static class PictureGames
{
    private const float TileWidth = 260;
    private const float TileHeight = 170;

    private static readonly string[] Colors = ["FF7A66", "45B1F0", "5CC466", "A481F0", "FFB01F", "FF86B6"];

    /// <summary>
    /// Type is parsed as a member name of both games' source enums, so a new row needs that member
    /// in each of them, or Enum.Parse throws for entries that use it.
    /// </summary>
    private static readonly (string Field, string Type, string BundleRoot)[] SourceKinds =
    [
        ("cards", "FlashcardSet", "flashcards/sets/"),
        ("alphabet", "Alphabet", "education/alphabets/"),
        ("dataset", "DataSet", "datasets/"),
    ];

    public static ActivityKind Balloons { get; } = new("Balloons")
    {
        Record = entry => new ActivityMetaBalloons
        {
            ImageSources =
            [
                .. Sources(entry, (id, type, language, plays) => new BalloonImageSource
                {
                    Id = id,
                    Type = Enum.Parse<EBalloonImageSourceType>(type),
                    Language = language,
                    FlashcardSoundType = plays ? EBallonImageSourceFlashcardSoundType.SoundEffect : EBallonImageSourceFlashcardSoundType.Pronunciation,
                }),
            ],
        },
        Icon = entry => Tile(entry, [(54, 98, -8), (206, 98, 8), (130, 72, 0)], (picture, color) => Balloon(entry, picture, color)),
    };

    public static ActivityKind FallingShapes { get; } = new("FallingShapes")
    {
        Record = entry => new ActivityMetaFallingShapes
        {
            ImageSources =
            [
                .. Sources(entry, (id, type, language, plays) => new FallingShapeImageSource
                {
                    Id = id,
                    Type = Enum.Parse<EFallingShapeImageSourceType>(type),
                    Language = language,
                    FlashcardSoundType = plays
                        ? EFallingShapeImageSourceFlashcardSoundType.SoundEffect
                        : EFallingShapeImageSourceFlashcardSoundType.Pronunciation,
                    WorkMode = IsOnBlocks(entry) ? EWorkMode.ImageOnShape : EWorkMode.ShapeFromImage,
                }),
            ],
        },
        Icon = entry => Tile(
            entry,
            [(50, 120, 0), (210, 116, 10), (130, 54, -14)],
            (picture, color) => IsOnBlocks(entry) ? Block(entry, picture, color) : picture.Fitted(100, 100)),
    };

    /// <summary>
    /// Read from the entry and not from a source, so one flag sets the work mode of all its sources
    /// and the look of its tile together.
    /// </summary>
    private static bool IsOnBlocks(CatalogueEntry entry) => entry.Yaml.Optional("onBlocks")?.Flag() ?? false;

    /// <param name="make">Makes the game's own kind of source of its id, type, language and whether it plays sound effects.</param>
    private static IEnumerable<T> Sources<T>(CatalogueEntry entry, Func<string, string, Velmo.Platform.Language, bool, T> make) =>
        entry.Yaml["sources"].Items().Select(source => Source(entry.Content, source, make));

    private static T Source<T>(Content content, YamlValue source, Func<string, string, Velmo.Platform.Language, bool, T> make)
    {
        // The pattern matches an array of one only, so a source with none of the fields fails just
        // as one with two does.
        if (Array.FindAll(SourceKinds, kind => source.Optional(kind.Field) is not null) is not [var kind])
            throw source.Mistake("expected exactly one of the fields 'cards', 'alphabet' and 'dataset'");

        var id = source[kind.Field].Id();
        content.ReferToBundle(kind.BundleRoot + id, source.Place);
        // OneOf gets the known codes as its choices. Without the field the code is null, which
        // matches no language and ends as Unknown below.
        var code = source.Optional("language")?.OneOf([.. Language.All.Select(language => language.Code)]);
        var language = Language.All.FirstOrDefault(language => language.Code == code)?.AppLanguage ?? Velmo.Platform.Language.Unknown;
        // A missing "sound" compares as null and gives false, the same as "word", so pronunciation
        // is the default.
        return make(id, kind.Type, language, source.Optional("sound")?.OneOf("word", "effect") == "effect");
    }

    /// <param name="places">For the first, the last and the middle picture, which is drawn over the others.</param>
    private static Picture Tile(CatalogueEntry entry, (float X, float Y, float Turn)[] places, Func<Picture, string, Picture> dress)
    {
        if (entry.Yaml["shows"].Items() is not [var first, var middle, var last])
            throw entry.Yaml["shows"].Mistake("expected three pictures");

        var tile = Picture.Blank(TileWidth, TileHeight);
        // The order is that of drawing, not that of "shows": for [a, b, c] it is a, c, b, so b
        // takes places[2] and lies on top. The index counts in this order too.
        foreach (var (index, shown) in new[] { first, last, middle }.Index())
        {
            // Letters are white unless tinted. The id picks the colours, so that tiles side by side differ.
            var color = shown.HasFields ? shown.Optional("tint")?.Color() : null;
            // The sum of the id's character codes gives the start, and the index steps on from it.
            // For "ab" that is 97 + 98 = 195, and 195 % 6 = 3, so the pictures get colours 3, 4
            // and 5. Three steps in a list of six never repeat a colour within a tile, and the
            // same id gives the same colours on each build.
            color ??= Colors[(entry.Id.Sum(letter => letter) + index) % Colors.Length];
            var picture = entry.Content.Picture(shown);
            // Only a plain "text:" value is tinted here. One with fields keeps its look, and its
            // colour goes just to the balloon or block behind it.
            var isLetter = !shown.HasFields && shown.Text().StartsWith("text:", StringComparison.Ordinal);
            var (x, y, turn) = places[index];
            tile = tile.With(dress(isLetter ? picture.Tinted(color) : picture, color), x, y, turn: turn);
        }

        return tile;
    }

    /// <summary>
    /// The parts are placed on a 216 by 300 sheet and scaled only at the end, so the positions stay
    /// in the sheet's own units. The picture comes last and shares the face's centre, so it lies
    /// over the face.
    /// </summary>
    private static Picture Balloon(CatalogueEntry entry, Picture picture, string color) => Picture.Blank(216, 300)
        .With(Part(entry, "balloons/body.svg").Tinted(color), 108, 166)
        .With(Part(entry, "balloons/face.svg"), 108, 150)
        .With(picture.Fitted(110, 110), 108, 150)
        .Fitted(100, 140);

    private static Picture Block(CatalogueEntry entry, Picture picture, string color) => Part(entry, "blocks/cube.svg").Tinted(color)
        .With(Part(entry, "blocks/plate.svg"), 110, 110)
        .With(picture.Fitted(124, 124), 110, 110)
        .Fitted(88, 88);

    private static Picture Part(CatalogueEntry entry, string file) => entry.Content.Picture(file, entry.Yaml.Place);
}
