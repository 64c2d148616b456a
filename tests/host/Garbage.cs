namespace Velmo.Joyloft.Testing;

public static class Garbage
{
    /// <summary>
    /// The bytes that an action allocates once it has settled: the least of five runs, as the runtime now and then books
    /// work of its own to the thread.
    /// </summary>
    public static long Of(Action action) => Enumerable.Range(0, 5).Min(_ =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
