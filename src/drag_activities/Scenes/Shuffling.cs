namespace Velmo.Joyloft.DragAndDrop;

public static class Shuffling
{
    /// <summary>Fisher-Yates from the end of the list: any element, the last one included, may stay where it was.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = Chance.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
