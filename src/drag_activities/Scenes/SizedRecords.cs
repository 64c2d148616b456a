namespace Velmo.Joyloft.DragAndDrop;

/// <summary>The rule by which a game finds what it has for the size of a round: the first record of exactly that size.</summary>
public static class SizedRecords
{
    /// <returns>The first in list order whose size equals <paramref name="size"/>, or none.</returns>
    public static T? FirstOfSize<T, TSize>(this IEnumerable<T> records, TSize size, Func<T, TSize> sizeOf)
        where T : class
        where TSize : IEquatable<TSize>
    {
        foreach (var record in records)
        {
            if (sizeOf(record).Equals(size))
                return record;
        }

        return null;
    }
}
