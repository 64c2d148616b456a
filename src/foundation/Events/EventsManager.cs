namespace Velmo.Common;

/// <summary>
/// The app-wide switchboard. An event goes at once to the listeners of its exact class, then to the callbacks, each in the order
/// of registration. An exception in a receiver, or a change of the list being walked, ends the delivery and reaches the raiser.
/// </summary>
public static class EventsManager
{
    private static readonly RunScoped<Dictionary<Type, IChannel>> Channels = new(() => []);

    private interface IChannel
    {
        int Count { get; }

        void Deliver(EventBase eventData);
    }

    /// <summary>The listeners and callbacks of all events together.</summary>
    public static int ReceiverCount => Channels.Value.Values.Sum(channel => channel.Count);

    /// <summary>The hub never drops a listener by itself; components use <see cref="Listening"/>, which does.</summary>
    public static void AddListener<TEvent>(IEventListener<TEvent> listener)
        where TEvent : EventBase
    {
        var channel = ChannelOf<TEvent>();
        if (channel.IndexOf(listener) < 0)
            channel.Listeners.Add(listener);
    }

    public static void RemoveListener<TEvent>(IEventListener<TEvent> listener)
        where TEvent : EventBase
    {
        var channel = ChannelOf<TEvent>();
        if (channel.IndexOf(listener) is >= 0 and var index)
            channel.Listeners.RemoveAt(index);
    }

    public static void AddCallback<TEvent>(OnEventCallback<TEvent> callback)
        where TEvent : EventBase
    {
        var callbacks = ChannelOf<TEvent>().Callbacks;
        if (!callbacks.Contains(callback))
            callbacks.Add(callback);
    }

    public static void RemoveCallback<TEvent>(OnEventCallback<TEvent> callback)
        where TEvent : EventBase => ChannelOf<TEvent>().Callbacks.Remove(callback);

    public static void Clear<TEvent>()
        where TEvent : EventBase => Channels.Value.Remove(typeof(TEvent));

    public static void Clear() => Channels.Value.Clear();

    public static void RaiseEvent<TEvent>(TEvent eventData)
        where TEvent : EventBase
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Channels.Value.TryGetValue(eventData.GetType(), out var channel))
            channel.Deliver(eventData);
    }

    private static Channel<TEvent> ChannelOf<TEvent>()
        where TEvent : EventBase
    {
        if (!Channels.Value.TryGetValue(typeof(TEvent), out var channel))
            Channels.Value[typeof(TEvent)] = channel = new Channel<TEvent>();

        return (Channel<TEvent>)channel;
    }

    private sealed class Channel<TEvent> : IChannel
        where TEvent : EventBase
    {
        public List<IEventListener<TEvent>> Listeners { get; } = [];

        public List<OnEventCallback<TEvent>> Callbacks { get; } = [];

        public int Count => Listeners.Count + Callbacks.Count;

        public int IndexOf(IEventListener<TEvent> listener) => Listeners.FindIndex(other => ReferenceEquals(other, listener));

        public void Deliver(EventBase eventData)
        {
            foreach (var listener in Listeners)
                listener.OnEvent((TEvent)eventData);
            foreach (var callback in Callbacks)
                callback((TEvent)eventData);
        }
    }
}
