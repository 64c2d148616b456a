namespace Velmo.Platform;

/// <summary>
/// Something a component announces to whatever a scene or other code has bound to it. Bind in an initializer with
/// <c>Clicked = { Close }</c>, or later with <c>Add</c>. A handler that throws is logged and the others still run.
/// </summary>
public sealed class Signal : HandlerList<Action>
{
    public void Raise()
    {
        foreach (var handler in Handlers)
            Log.Guard(handler, static h => h());
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public class Signal<T> : HandlerList<Action<T>>
{
    public void Raise(T value)
    {
        foreach (var handler in Handlers)
            Log.Guard((handler, value), static call => call.handler(call.value));
    }
}

/// <summary>A <see cref="Signal"/> that carries two values.</summary>
public class Signal<T1, T2> : HandlerList<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var handler in Handlers)
            Log.Guard((handler, first, second), static call => call.handler(call.first, call.second));
    }
}

/// <summary>The handlers of a signal. A change made while it is being raised counts from the next time.</summary>
public abstract class HandlerList<THandler> : IEnumerable<THandler>
    where THandler : Delegate
{
    private protected THandler[] Handlers { get; private set; } = [];

    public int Count => Handlers.Length;

    public void Add(THandler handler) => Handlers = [.. Handlers, handler];

    public void Remove(THandler handler) => Handlers = [.. Handlers.Where(other => !other.Equals(handler))];

    public void Clear() => Handlers = [];

    public IEnumerator<THandler> GetEnumerator() => Handlers.AsEnumerable().GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
