using System.Globalization;

namespace Velmo.EventsProxy;

/// <summary>One message to or from the Java side. The handler id names the partner, the message id the subject.</summary>
public sealed class EventsProxyMessage(string? handlerId, string? messageId = null)
{
    public const string MESSAGE_PARAMETERS_SPLITTER = ";";

    public enum EDataType
    {
        NONE = 0,
        STRING = 1,
        STRINGS_ARRAY = 2,
        INT = 3,
        FLOAT = 4,
        LONG = 5,
        BOOL = 6,
        PARAMETERS = 7,
    }

    public string? HandlerId { get; set; } = handlerId;

    public string? MessageId { get; set; } = messageId;

    public EDataType DataType { get; set; }

    /// <summary>The data as it travels. Setting it leaves <see cref="DataType"/> as it is.</summary>
    public string? Data { get; set; }

    /// <summary>Throws a <see cref="FormatException"/> for a text that is no message.</summary>
    public static EventsProxyMessage Deserialize(string text)
    {
        if (text.Split(MESSAGE_PARAMETERS_SPLITTER, 4) is not [var handler, var message, var type, var data])
            throw new FormatException($"The message \"{text}\" has fewer than four fields.");
        if (!Enum.IsDefined(typeof(EDataType), type))
            throw new FormatException($"The message \"{text}\" names no data type.");

        return new EventsProxyMessage(handler, message) { DataType = Enum.Parse<EDataType>(type), Data = data };
    }

    public string Serialize() => string.Join(MESSAGE_PARAMETERS_SPLITTER, HandlerId, MessageId, DataType.ToString(), Data);

    public EventsProxyMessage SetData(string? text) => With(EDataType.STRING, text);

    public EventsProxyMessage SetData(string[] texts) => With(EDataType.STRINGS_ARRAY, EventsProxyStringArrayConverter.ToString(texts));

    public EventsProxyMessage SetData(int value) => With(EDataType.INT, value.ToString(CultureInfo.InvariantCulture));

    public EventsProxyMessage SetData(long value) => With(EDataType.LONG, value.ToString(CultureInfo.InvariantCulture));

    public EventsProxyMessage SetData(float value) => With(EDataType.FLOAT, value.ToString(CultureInfo.CurrentCulture));

    public EventsProxyMessage SetData(bool value) => With(EDataType.BOOL, value.ToString());

    /// <param name="texts">Keys and values in turn.</param>
    public EventsProxyMessage SetDataParameters(params string[] texts) =>
        With(EDataType.PARAMETERS, EventsProxyStringArrayConverter.ToString(texts));

    public EventsProxyMessage SetDataParameters(IReadOnlyDictionary<string, string> parameters) =>
        SetDataParameters([.. parameters.SelectMany(pair => new[] { pair.Key, pair.Value })]);

    public string[] GetDataStrings() => EventsProxyStringArrayConverter.Parse(Data ?? "");

    public int GetDataInt() => int.Parse(Data ?? "", CultureInfo.InvariantCulture);

    public long GetDataLong() => long.Parse(Data ?? "", CultureInfo.InvariantCulture);

    public float GetDataFloat() => float.Parse(Data ?? "", CultureInfo.CurrentCulture);

    public bool GetDataBool() => bool.Parse(Data ?? "");

    public Dictionary<string, string> GetDataParameters()
    {
        // Java writes a blank as "+" and a real plus as "%2B"; once unescaped, the two could not be told apart.
        var items = EventsProxyStringArrayConverter.Parse(Data?.Replace('+', ' ') ?? "");
        Dictionary<string, string> parameters = [];
        for (var i = 0; i + 1 < items.Length; i += 2)
            parameters[items[i]] = items[i + 1];

        return parameters;
    }

    private EventsProxyMessage With(EDataType type, string? data)
    {
        (DataType, Data) = (type, data);
        return this;
    }
}
