using System.Text.Json;

namespace Velmo.Platform;

/// <summary>
/// A record in a bundle, or one value inside it: <c>card["id"].Text()</c>, <c>card.Optional("icon")?.Sprite()</c>.
/// Asking for what is not there throws; the bundle logs that and gives no record.
/// </summary>
public readonly struct RecordReader
{
    private readonly Bundle bundle;
    private readonly JsonElement value;

    internal RecordReader(Bundle bundle, string name, JsonElement value) => (this.bundle, Name, this.value) = (bundle, name, value);

    /// <summary>The record's name in its bundle or, for a value inside it, the field's name.</summary>
    public string Name { get; }

    public RecordReader this[string field] => Optional(field) ?? throw new InvalidDataException($"The field '{field}' is missing.");

    public RecordReader? Optional(string field) =>
        value.TryGetProperty(field, out var found) && found.ValueKind != JsonValueKind.Null ? new RecordReader(bundle, field, found) : null;

    public string Text() => value.GetString() ?? throw Expected("a text");

    public int Integer() => value.GetInt32();

    public float Number() => value.GetSingle();

    public bool Flag() => value.GetBoolean();

    /// <summary>Two numbers in a list.</summary>
    public Vector2 Vector() => new(value[0].GetSingle(), value[1].GetSingle());

    /// <summary>Six hex digits, or eight with alpha last.</summary>
    public Color Color() => Platform.Color.Parse("#" + Text()) ?? throw Expected("a colour");

    /// <summary>A member of an enumeration, by its name.</summary>
    public T OneOf<T>()
        where T : struct, Enum => Enum.TryParse(Text(), out T member) && Enum.IsDefined(member) ? member : throw Expected(typeof(T).Name);

    /// <summary>The asset of this bundle that the value names: a sprite, texture, clip, text, template or other record.</summary>
    public T Asset<T>()
        where T : class => bundle.Load<T>(Text()) ?? throw Expected($"the name of a {typeof(T).Name} in this bundle");

    public Sprite Sprite() => Asset<Sprite>();

    public AudioClip Clip() => Asset<AudioClip>();

    public List<T> List<T>(Func<RecordReader, T> readItem)
    {
        var items = new List<T>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
            items.Add(readItem(new RecordReader(bundle, Name, item)));
        return items;
    }

    /// <summary>All fields by name, such as a title's text for each language code.</summary>
    public Dictionary<string, T> Map<T>(Func<RecordReader, T> readValue)
    {
        var map = new Dictionary<string, T>();
        foreach (var field in value.EnumerateObject())
            map.Add(field.Name, readValue(new RecordReader(bundle, field.Name, field.Value)));
        return map;
    }

    private InvalidDataException Expected(string what) => new($"The field '{Name}' holds {value.GetRawText()}; expected {what}.");
}
