using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmo.Platform;

/// <summary>
/// A kind of record that bundles may hold: a C# type, which the content builder fills and writes and the app reads back.
/// Its name in a bundle is the type's name. The app lists its kinds in <see cref="AppSetup"/>, so a bundle can never name a
/// type of its own choosing.
/// </summary>
public sealed class RecordKind
{
    private readonly Lazy<JsonTypeInfo> typeInfo;

    private RecordKind(Type type, Func<JsonTypeInfo> describe) => (Type, typeInfo) = (type, new(describe));

    public string Name => Type.Name;

    public Type Type { get; }

    /// <summary>
    /// Worked out when a record of the kind is first read or written: done for every kind as the app started, it held the window
    /// back by 7 to 9 ms.
    /// </summary>
    internal JsonTypeInfo TypeInfo => typeInfo.Value;

    /// <param name="options">Made by <see cref="RecordFormat.Options"/>, and shared by the kinds that name each other's types.</param>
    /// <exception cref="ArgumentException">The options would let a record take a default that it was not given.</exception>
    public static RecordKind Of<T>(JsonSerializerOptions options)
        where T : class => RecordFormat.IsStrict(options)
        ? new(typeof(T), () => options.GetTypeInfo(typeof(T)))
        : throw new ArgumentException($"The options of the record kind {typeof(T).Name} are not strict.", nameof(options));
}

/// <summary>How records are written and read: strictly, and naming the assets of their own bundle.</summary>
public static class RecordFormat
{
    [ThreadStatic]
    private static Bundle? reading;

    [ThreadStatic]
    private static IRecordAssets? writing;

    /// <summary>The bundle whose record is being read, in which the record's names are found.</summary>
    internal static Bundle Reading => reading ?? throw new InvalidOperationException("A record names an asset outside a bundle.");

    /// <summary>The bundle being written, which must hold every asset that the record names.</summary>
    internal static IRecordAssets Writing => writing ?? throw new InvalidOperationException("A record names an asset outside a bundle.");

    /// <summary>
    /// Options under which a field that the kind lacks, a missing required one, a null where none is allowed or a number for an
    /// enumeration makes the record unreadable. Fields are named in camel case, and a null is not written.
    /// </summary>
    /// <param name="types">Source-generated, as the app is trimmed of what reflection would need.</param>
    /// <param name="enums">Every enumeration that the records hold, each as <see cref="StrictEnums.Of{TEnum}"/>.</param>
    public static JsonSerializerOptions Options(IJsonTypeInfoResolver types, params IReadOnlyList<JsonConverterFactory> enums)
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = types,
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            Converters = { new NamedAssets(), new StrictEnums(enums), new VectorAsPair(), new VectorAsTriple() },
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Whether a field that the kind lacks, a missing required one, a null where none is allowed or a number for an enumeration
    /// makes the record unreadable.
    /// </summary>
    internal static bool IsStrict(JsonSerializerOptions options) =>
        options.UnmappedMemberHandling == JsonUnmappedMemberHandling.Disallow
        && options.RespectNullableAnnotations
        && options.RespectRequiredConstructorParameters
        && options.NumberHandling == JsonNumberHandling.Strict
        && options.Converters.Any(converter => converter is NamedAssets)
        && options.Converters.Any(converter => converter is StrictEnums);

    /// <summary>The record's bytes, for a bundle that holds everything that it names.</summary>
    public static byte[] Write(RecordKind kind, object record, IRecordAssets assets)
    {
        var outer = writing;
        writing = assets;
        try
        {
            return JsonSerializer.SerializeToUtf8Bytes(record, kind.TypeInfo);
        }
        finally
        {
            writing = outer;
        }
    }

    /// <exception cref="JsonException">The bytes are not a whole record of the kind.</exception>
    internal static object Read(RecordKind kind, byte[] data, Bundle bundle)
    {
        // A record may name another, which is read inside this one.
        var outer = reading;
        reading = bundle;
        try
        {
            return JsonSerializer.Deserialize(data, kind.TypeInfo) ?? throw new JsonException("The record is null.");
        }
        finally
        {
            reading = outer;
        }
    }
}

/// <summary>The bundle that a record is written into, as the record's asset fields see it.</summary>
public interface IRecordAssets
{
    /// <summary>The name under which the bundle holds the asset.</summary>
    /// <exception cref="InvalidOperationException">The bundle does not hold it.</exception>
    string NameOf(object asset);
}
