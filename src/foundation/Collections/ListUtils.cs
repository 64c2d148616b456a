namespace Velmo.Common;

public static class ListUtils
{
    /// <summary>A new list of the same items, every order being equally likely.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> list)
    {
        List<T> shuffled = [];
        foreach (var item in list)
            shuffled.Insert(Chance.Range(0, shuffled.Count + 1), item);

        return shuffled;
    }
}
