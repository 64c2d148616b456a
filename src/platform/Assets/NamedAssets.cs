using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmo.Platform;

/// <summary>
/// Writes a record's pictures, textures, sounds, texts and templates as the names of assets in its own bundle, and finds them of
/// their kind when the record is read. Every other value of a record is held in it.
/// A name that the bundle lacks spoils the record. A damaged asset leaves a field that may be empty so, and spoils any other
/// field and every list.
/// </summary>
public sealed class NamedAssets : JsonConverterFactory
{
    private static readonly Type[] Kinds = [typeof(Sprite), typeof(Texture), typeof(AudioClip), typeof(TextAsset), typeof(ITemplate)];

    public override bool CanConvert(Type typeToConvert) => Kinds.Contains(typeToConvert) || ListOf(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        var converter = ListOf(typeToConvert) is { } item
            ? typeof(NamedList<,>).MakeGenericType(typeToConvert, item)
            : typeof(Named<>).MakeGenericType(typeToConvert);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }

    /// <summary>The asset kind of a list, array or read-only list of assets.</summary>
    private static Type? ListOf(Type type) =>
        type.IsArray ? Kinds.FirstOrDefault(kind => kind == type.GetElementType())
        : type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>) || type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>))
            ? Kinds.FirstOrDefault(kind => kind == type.GetGenericArguments()[0])
            : null;

    private static T? Find<T>(ref Utf8JsonReader reader)
        where T : class
    {
        var name = reader.TokenType == JsonTokenType.String
            ? reader.GetString()!
            : throw new JsonException($"Expected the name of a {typeof(T).Name}.");
        var found = RecordFormat.Reading.Load<T>(name, out var isHeld);
        return isHeld ? found : throw new JsonException($"The bundle holds no {typeof(T).Name} named '{name}'.");
    }

    private sealed class Named<T> : JsonConverter<T>
        where T : class
    {
        // A null is refused by the serializer unless the field may be empty.
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => Find<T>(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(RecordFormat.Writing.NameOf(value));
    }

    private sealed class NamedList<TList, T> : JsonConverter<TList>
        where TList : class, IEnumerable<T>
        where T : class
    {
        public override TList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException($"Expected a list of names of {typeof(T).Name}s.");

            var items = new List<T>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                items.Add(Find<T>(ref reader) ?? throw new JsonException($"A {typeof(T).Name} in the list is damaged."));
            return (TList)(typeToConvert.IsArray ? (object)items.ToArray() : items);
        }

        public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var item in value)
                writer.WriteStringValue(RecordFormat.Writing.NameOf(item));
            writer.WriteEndArray();
        }
    }
}

/// <summary>
/// Writes an enumeration's members by name, and reads nothing else: not a number, nor a name that it lacks. Each enumeration is
/// named to it with <see cref="Of{TEnum}"/>, as a program compiled ahead of time cannot make a converter for a type that it was not
/// shown; one that was not named spoils every record that holds it.
/// </summary>
public sealed class StrictEnums(IReadOnlyList<JsonConverterFactory> enums) : JsonConverterFactory
{
    public static JsonConverterFactory Of<TEnum>()
        where TEnum : struct, Enum => new JsonStringEnumConverter<TEnum>(namingPolicy: null, allowIntegerValues: false);

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        enums.FirstOrDefault(names => names.CanConvert(typeToConvert))?.CreateConverter(typeToConvert, options)
        ?? throw new NotSupportedException($"The enumeration {typeToConvert.Name} was not named to the records' options.");
}

/// <summary>Writes a <see cref="Vector2"/> as two numbers in a list.</summary>
public sealed class VectorAsPair : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var numbers = JsonSerializer.Deserialize<float[]>(ref reader, RecordValues.Default.SingleArray);
        return numbers is [var x, var y] ? new(x, y) : throw new JsonException("Expected two numbers.");
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}

/// <summary>Writes a point in space as three numbers.</summary>
public sealed class VectorAsTriple : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var numbers = JsonSerializer.Deserialize<float[]>(ref reader, RecordValues.Default.SingleArray);
        return numbers is [var x, var y, var z] ? new(x, y, z) : throw new JsonException("Expected three numbers.");
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}

[JsonSerializable(typeof(float[]))]
internal sealed partial class RecordValues : JsonSerializerContext;
