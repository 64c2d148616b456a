namespace Velmo.EventsProxy;

/// <summary>A list of texts as one: each item percent-escaped and followed by the splitter.</summary>
public static class EventsProxyStringArrayConverter
{
    public const string SPLITTER = "&";

    public static string ToString(IEnumerable<string> values) =>
        string.Concat(values.Select(value => Uri.EscapeDataString(value) + SPLITTER));

    /// <summary>The splitter after the last item yields one more, empty, item.</summary>
    public static string[] Parse(string value) => Array.ConvertAll(value.Split(SPLITTER), Uri.UnescapeDataString);
}
