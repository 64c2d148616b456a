/*
 * Exchanges text messages with Java code. Send serializes a message and hands it to a static Java
 * method; Receive parses an incoming text and passes it first to OnEventReceived, then to the
 * listeners registered under the message's handler id. Both sets of listeners are static and
 * scoped to the run, so they can be added without an instance, and they are emptied when the
 * instance is destroyed.
 */
using Velmo.Common;

namespace Velmo.EventsProxy;

public delegate void OnEventReceivedCallback(EventsProxyMessage message);

/// <summary>The bridge to the Java code of an Android package: texts go out, and come in through <see cref="Receive"/>.</summary>
public sealed class EventsProxy : PersistentSingleton<EventsProxy>
{
    private const string JavaClass = "com.velmoworks.zentra.eventsproxy.EventsProxy";

    private static readonly RunScoped<OnEventReceivedCallback?> Everything = new(() => null);
    private static readonly RunScoped<Dictionary<string, OnEventReceivedCallback?>> Listeners = new(() => []);

    /// <summary>Hears every incoming message, before the listeners of its handler.</summary>
    public static event OnEventReceivedCallback OnEventReceived
    {
        add => Everything.Value += value;
        remove => Everything.Value -= value;
    }

    public static void Send(EventsProxyMessage message)
    {
        var text = message.Serialize();
        Log.Info("EventsProxy SEND: " + text);
        Device.JavaSink.CallStatic(JavaClass, "receive", text);
    }

    public static void Send(string handlerId, string messageId) => Send(new EventsProxyMessage(handlerId, messageId));

    public static IEventsSender GetSender(string handlerId) => new EventsSender(handlerId);

    /// <summary>
    /// Adds to the delegates already there, so a listener registered twice is called twice per
    /// message.
    /// </summary>
    public static void RegisterListener(string handlerId, OnEventReceivedCallback listener) =>
        Listeners.Value[handlerId] = Listeners.Value.GetValueOrDefault(handlerId) + listener;

    public static void UnregisterListener(string handlerId, OnEventReceivedCallback listener)
    {
        // Takes away one registration of the listener. After the last one the entry stays with a
        // null delegate, which Receive passes over.
        if (Listeners.Value.TryGetValue(handlerId, out var registered))
            Listeners.Value[handlerId] = registered - listener;
    }

    public static void UnregisterListeners(string handlerId) => Listeners.Value.Remove(handlerId);

    /// <summary>Takes a text from the Java side. One that is no message is logged and reaches nobody.</summary>
    public void Receive(string messageText)
    {
        EventsProxyMessage message;
        try
        {
            // The try covers only the parsing, so an exception thrown by a listener is not caught
            // here.
            message = EventsProxyMessage.Deserialize(messageText);
        }
        catch (FormatException exception)
        {
            Log.Error("EventsProxy: " + exception.Message);
            return;
        }

        Everything.Value?.Invoke(message);
        // Looked up after the general listeners have run, so a registration they change already
        // counts for this message.
        Listeners.Value.GetValueOrDefault(message.HandlerId ?? "")?.Invoke(message);
    }

    protected override void OnDestroyed()
    {
        // An object that is not the instance must not wipe the listeners that the real one still
        // serves.
        if (!IsInstance)
            return;

        Listeners.Value.Clear();
        Everything.Value = null;
    }
}
