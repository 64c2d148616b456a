/*
 * Ties each record type to the JSON contract it is written and read with. RecordTypes supplies
 * source-generated metadata, a modifier adds the activity subclasses to it, and the resulting
 * options are shared by the kinds listed in All. Callers either walk All or look up one kind by
 * its type; that lookup compares exact types, so asking for ActivityMetaBalloons throws although
 * its base is handled here. A new kind needs an entry in All and a JsonSerializable attribute on
 * RecordTypes.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.FallingShapes;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.GraphicsEditor;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.JigsawPuzzles;
using Velmo.Joyloft.Memory;
using Velmo.Joyloft.Puzzles;
using Velmo.Joyloft.Silhouettes;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// Every kind of record that a bundle may hold. The content builder writes records of these types and the app reads them back,
/// each under its type's name.
/// </summary>
public static class RecordKinds
{
    /// <summary>
    /// Must stay above All: static initializers run in textual order, and All passes this field to
    /// each kind, so below it the kinds would receive null. WithAddedModifier returns a new
    /// resolver and leaves RecordTypes.Default as it was, so only contracts resolved through these
    /// options carry the activity subclasses.
    /// </summary>
    private static readonly JsonSerializerOptions Options = RecordFormat.Options(
        RecordTypes.Default.WithAddedModifier(NameSubclasses),
        StrictEnums.Of<EActivityType>(),
        StrictEnums.Of<EBalloonImageSourceType>(),
        StrictEnums.Of<EBallonImageSourceFlashcardSoundType>(),
        StrictEnums.Of<EFallingShapeImageSourceType>(),
        StrictEnums.Of<EFallingShapeImageSourceFlashcardSoundType>(),
        StrictEnums.Of<EWorkMode>(),
        StrictEnums.Of<EPairSelectionRule>(),
        StrictEnums.Of<EItemFinalizationType>(),
        StrictEnums.Of<ESelectionBarFillType>(),
        StrictEnums.Of<GEDecoration.EType>(),
        StrictEnums.Of<GEPictureType>(),
        StrictEnums.Of<MovingSticker.Motion>(),
        StrictEnums.Of<PictureMove>(),
        StrictEnums.Of<Language>());

    /// <summary>
    /// Built once, when the class is initialized. Activity subclasses have no entry of their own,
    /// as they are told apart by a discriminator rather than by a kind.
    /// </summary>
    public static IReadOnlyList<RecordKind> All { get; } =
    [
        Of<ActivityMetaGroup>(),
        Of<DataSet>(),
        Of<Alphabet>(),
        Of<FlashcardSet>(),
        Of<Flashcard>(),
        Of<MovingPicture>(),
        Of<MemorySO>(),
        Of<MemoryGamefieldSO>(),
        Of<MemoryDeck>(),
        Of<MemoryField>(),
        Of<SortingSceneSO>(),
        Of<SortingBoard>(),
        Of<SilhouettesSceneSO>(),
        Of<SilhouettesPicture>(),
        Of<JigsawPuzzleSO>(),
        Of<PuzzleSO>(),
        Of<JigsawPuzzleBoards>(),
        Of<MagicDrawing.MagicDrawing>(),
        Of<PictureTemplateSO>(),
        Of<GEDecorationGroup>(),
        Of<MovingSticker>(),
        Of<BookSO>(),
        Of<BookTemplate>(),
        Of<BookSceneTemplate>(),
    ];

    /// <summary>The kind of the type, for a writer that has a record in hand.</summary>
    public static RecordKind Of(Type type) =>
        All.FirstOrDefault(kind => kind.Type == type) ?? throw new ArgumentException($"{type.Name} is not a kind of record.");

    /// <summary>
    /// Hands the one shared Options to the kind, so that the kinds agree on enum and subclass
    /// handling.
    /// </summary>
    private static RecordKind Of<T>()
        where T : class => RecordKind.Of<T>(Options);

    // The catalogue's activities are of the kinds that the activity projects derive, which the catalogue cannot name itself.
    private static void NameSubclasses(JsonTypeInfo info)
    {
        // The modifier is called for each contract as it is resolved. The test is for the exact
        // base type, so the contracts of the subclasses pass through unchanged.
        if (info.Type != typeof(ActivityMeta))
            return;

        // A ActivityMetaBalloons held as an ActivityMeta is written with "kind": "Balloons", and
        // that text picks the class again on reading. The names are therefore part of the stored
        // data and need not match the class, as "InteractiveBook" shows.
        info.PolymorphismOptions = new()
        {
            TypeDiscriminatorPropertyName = "kind",
            DerivedTypes =
            {
                new(typeof(ActivityMetaBalloons), "Balloons"),
                new(typeof(ActivityMetaFallingShapes), "FallingShapes"),
                new(typeof(ActivityMetaInteractiveBooks), "InteractiveBook"),
                new(typeof(ActivityMetaJigsawPuzzle), "JigsawPuzzle"),
            },
        };
    }
}

[JsonSerializable(typeof(ActivityMetaGroup))]
[JsonSerializable(typeof(ActivityMetaBalloons))]
[JsonSerializable(typeof(ActivityMetaFallingShapes))]
[JsonSerializable(typeof(DataSet))]
[JsonSerializable(typeof(Alphabet))]
[JsonSerializable(typeof(FlashcardSet))]
[JsonSerializable(typeof(Flashcard))]
[JsonSerializable(typeof(MovingPicture))]
[JsonSerializable(typeof(MemorySO))]
[JsonSerializable(typeof(MemoryGamefieldSO))]
[JsonSerializable(typeof(MemoryDeck))]
[JsonSerializable(typeof(MemoryField))]
[JsonSerializable(typeof(SortingSceneSO))]
[JsonSerializable(typeof(SortingBoard))]
[JsonSerializable(typeof(SilhouettesSceneSO))]
[JsonSerializable(typeof(SilhouettesPicture))]
[JsonSerializable(typeof(ActivityMetaJigsawPuzzle))]
[JsonSerializable(typeof(JigsawPuzzleSO))]
[JsonSerializable(typeof(PuzzleSO))]
[JsonSerializable(typeof(JigsawPuzzleBoards))]
[JsonSerializable(typeof(MagicDrawing.MagicDrawing))]
[JsonSerializable(typeof(PictureTemplateSO))]
[JsonSerializable(typeof(GEDecorationGroup))]
[JsonSerializable(typeof(MovingSticker))]
[JsonSerializable(typeof(ActivityMetaInteractiveBooks))]
[JsonSerializable(typeof(BookSO))]
[JsonSerializable(typeof(BookTemplate))]
[JsonSerializable(typeof(BookSceneTemplate))]
internal sealed partial class RecordTypes : JsonSerializerContext;
