/*
 * Carries typed values to one handler on the Java side. Each call makes a new EventsProxyMessage
 * from the sender's handler id and the given message id, lets the matching SetData overload fix
 * the data type and the text form, and passes the result to EventsProxy.Send. A sender keeps no
 * state but the handler id.
 */
namespace Velmo.EventsProxy;

/// <summary>Sends messages to one handler on the Java side.</summary>
public interface IEventsSender
{
    void Send(string messageId, string text);

    void Send(string messageId, string[] texts);

    void Send(string messageId, int value);

    void Send(string messageId, long value);

    void Send(string messageId, float value);

    void Send(string messageId, bool value);

    /// <param name="texts">Keys and values in turn.</param>
    void SendParameters(string messageId, params string[] texts);

    void Send(string messageId, IReadOnlyDictionary<string, string> parameters);
}

public sealed class EventsSender(string handlerId) : IEventsSender
{
    public void Send(string messageId, string text) => EventsProxy.Send(Message(messageId).SetData(text));

    public void Send(string messageId, string[] texts) => EventsProxy.Send(Message(messageId).SetData(texts));

    public void Send(string messageId, int value) => EventsProxy.Send(Message(messageId).SetData(value));

    public void Send(string messageId, long value) => EventsProxy.Send(Message(messageId).SetData(value));

    public void Send(string messageId, float value) => EventsProxy.Send(Message(messageId).SetData(value));

    public void Send(string messageId, bool value) => EventsProxy.Send(Message(messageId).SetData(value));

    /// <summary>
    /// Has a name of its own because Send with a string array already means a plain list. Keys and
    /// values must alternate: a, 1, b, 2 becomes the text a&amp;1&amp;b&amp;2&amp; with the type
    /// PARAMETERS.
    /// </summary>
    public void SendParameters(string messageId, params string[] texts) => EventsProxy.Send(Message(messageId).SetDataParameters(texts));

    public void Send(string messageId, IReadOnlyDictionary<string, string> parameters) =>
        EventsProxy.Send(Message(messageId).SetDataParameters(parameters));

    /// <summary>
    /// The ids must not contain a semicolon, which separates the fields of a serialized message.
    /// </summary>
    private EventsProxyMessage Message(string messageId) => new(handlerId, messageId);
}
