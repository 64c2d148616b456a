using Velmo.Joyloft.Common;
using Velmo.Joyloft.Flashcards;
using Velmo.Joyloft.Memory;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// Every kind of record that a bundle may hold, one line each: <c>RecordKind.Of("Flashcard", Flashcard.Read)</c>.
/// A recipe of the content builder writes the record under the same name.
/// </summary>
public static class RecordKinds
{
    public static IReadOnlyList<RecordKind> All { get; } =
    [
        RecordKind.Of("ActivityMetaGroup", Catalogue.ReadGroup),
        RecordKind.Of("ActivityMeta", record => Catalogue.ReadActivity(record, new ActivityMeta())),
        RecordKind.Of("DataSet", DataSet.Read),
        RecordKind.Of("Alphabet", Alphabet.Read),
        RecordKind.Of("FlashcardSet", FlashcardSet.Read),
        RecordKind.Of("Flashcard", Flashcard.Read),
        RecordKind.Of("MovingPicture", MovingPicture.Read),
        RecordKind.Of("MemorySO", MemorySO.Read),
        RecordKind.Of("MemoryGamefieldSO", MemoryGamefieldSO.Read),
        RecordKind.Of("MemoryDeck", MemoryDeck.Read),
        RecordKind.Of("MemoryField", MemoryField.Read),
        RecordKind.Of("MagicDrawing", MagicDrawing.MagicDrawing.Read),
        RecordKind.Of("PictureTemplate", EditorRecords.ReadTemplate),
        RecordKind.Of("DecorationGroup", EditorRecords.ReadGroup),
        RecordKind.Of("MovingSticker", MovingSticker.Read),
        RecordKind.Of("ActivityMetaBalloons", BalloonsScene.ReadActivity),
        RecordKind.Of("ActivityMetaFallingShapes", FallingShapesScene.ReadActivity),
    ];
}
