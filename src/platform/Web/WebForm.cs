namespace Velmo.Platform;

/// <summary>The named fields of a POST, sent URL-encoded in the order in which they were added.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public WebForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    internal HttpContent ToContent() => new FormUrlEncodedContent(fields);
}
