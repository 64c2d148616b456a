namespace Velmo.Joyloft.Screens;

/// <summary>
/// Every kind of record that a bundle may hold, one line each: <c>RecordKind.Of("Flashcard", FlashcardRecords.ReadCard)</c>.
/// A recipe of the content builder writes the record under the same name.
/// </summary>
public static class RecordKinds
{
    public static IReadOnlyList<RecordKind> All { get; } =
    [
    ];
}
