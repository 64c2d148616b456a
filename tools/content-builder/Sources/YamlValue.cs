/*
 * Wraps a parsed YAML tree so that each value knows its file and line and is checked only when it
 * is read. Load parses the file and the constructor copies the nodes recursively; callers then go
 * down by field or item and end in a typed reader such as Text or Integer, which throws a
 * ContentException on a mismatch. Each lookup also records the field's name, and UnknownFields
 * compares those records with the file, so it has to run after all reading is done.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>A value in a YAML file. Reading it as what it is not is a mistake at its line, and so is a field nobody reads.</summary>
public sealed class YamlValue
{
    internal const string IdRule = "ASCII letters, digits, '-' and '_'";

    private readonly string? scalar;
    private readonly List<YamlValue>? items;
    /// <summary>
    /// At most one of scalar, items and fields is set, by the kind of node; the readers tell the
    /// kinds apart by which is null.
    /// </summary>
    private readonly List<(YamlValue Key, YamlValue Value)>? fields;
    /// <summary>
    /// Holds names that were asked for but absent too, so that UnknownFields can list them as
    /// expected.
    /// </summary>
    private readonly List<string> askedFor = [];

    private YamlValue(YamlNode yaml, string file)
    {
        Place = new Place(file, (int)yaml.Start.Line);
        scalar = (yaml as YamlScalarNode)?.Value;
        items = (yaml as YamlSequenceNode)?.Select(item => new YamlValue(item, file)).ToList();
        fields = (yaml as YamlMappingNode)?.Select(field => (new YamlValue(field.Key, file), new YamlValue(field.Value, file))).ToList();
    }

    public Place Place { get; }

    public bool IsList => items is not null;

    public bool HasFields => fields is not null;

    private List<(YamlValue Key, YamlValue Value)> Fields => fields ?? throw Expected("fields, as in { name: value }");

    /// <summary>A field that must be there.</summary>
    public YamlValue this[string field] => Optional(field) ?? throw Mistake($"missing field '{field}'; found {Found()}");

    /// <summary>The field for a language: "en", "pl" or "ru".</summary>
    public YamlValue this[Language language] =>
        Optional(language.Code) ?? throw Mistake($"missing {language.Name} translation; expected a field '{language.Code}'");

    /// <summary>
    /// Gives null for an absent field, because Find then returns a default pair whose Value is
    /// null. A value that is not a mapping throws instead.
    /// </summary>
    public YamlValue? Optional(string field)
    {
        askedFor.Add(field);
        return Fields.Find(pair => pair.Key.scalar == field).Value;
    }

    public IReadOnlyList<YamlValue> Items() => items ?? throw Expected("a list");

    /// <summary>All fields, in the file's order, where their names are the author's to choose.</summary>
    public IReadOnlyList<(YamlValue Key, YamlValue Value)> Entries()
    {
        // Counts every key as asked for, so UnknownFields reports none of them but still looks
        // inside their values. A blank key, or one that is not a scalar, is a mistake here.
        askedFor.AddRange(Fields.Select(field => field.Key.Text()));
        return Fields;
    }

    public string Text() => string.IsNullOrWhiteSpace(scalar) ? throw Expected("a text") : scalar;

    /// <summary>A text that is safe as a file's name.</summary>
    public string Id() => scalar is not null && IsId(scalar) ? scalar : throw Expected($"an id made of {IdRule}");

    public int Integer() => int.TryParse(scalar, CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a whole number");

    /// <summary>
    /// The invariant culture and the Float style allow "1.5" and "1e3" but no thousands separators,
    /// so "1,5" is a mistake and not 15. The finite check refuses "NaN" and values too large for a
    /// float.
    /// </summary>
    public float Number() =>
        float.TryParse(scalar, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Expected("a number");

    public (float X, float Y) Pair() => items is [var x, var y] ? (x.Number(), y.Number()) : throw Expected("two numbers, as in [40, 25]");

    public bool Flag() => OneOf("true", "false") == "true";

    public string OneOf(params string[] choices) =>
        Array.Find(choices, choice => choice == scalar) ?? throw Expected($"one of {string.Join(", ", choices)}");

    /// <summary>Six hex digits, or eight with alpha last.</summary>
    public string Color() => IsColor(scalar) ? scalar! : throw Expected("a colour, as in FF7A66");

    public ContentException Mistake(string message) => Place.Mistake(message);

    /// <summary>
    /// Dots and slashes are refused, so an id used in a path cannot add a folder or an extension.
    /// </summary>
    internal static bool IsId(string text) => text.Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    internal static bool IsColor(string? text) => text?.Length is 6 or 8 && text.All(char.IsAsciiHexDigit);

    internal static YamlValue Load(SourceFile file)
    {
        if (!File.Exists(file.Path))
            throw file.Place.Mistake("expected this file to exist");

        var text = File.ReadAllText(file.Path);
        // Declared outside the try so that the catch can still ask the parser how far it got.
        var parser = new Parser(new StringReader(text));
        var stream = new YamlStream();
        try
        {
            stream.Load(parser);
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            // The scanner reports some unclosed brackets without a position; the last thing understood is the best there is.
            var line = (exception as YamlException)?.Start.Line ?? parser.Current?.End.Line ?? 1;
            throw new Place(file.Path, (int)line).Mistake($"expected valid YAML: {exception.Message}");
        }

        // An empty file has no documents and a "---" between two makes several; both are mistakes.
        return stream.Documents is [var only]
            ? new YamlValue(only.RootNode, file.Path)
            : throw file.Place.Mistake("expected one YAML document");
    }

    /// <summary>
    /// Goes down only into fields that were asked for; an unknown one is reported once, without its
    /// contents. If "title" and "note" were asked for and the file has "title" and "nte", the
    /// message is: unknown field 'nte'; expected title, note.
    /// </summary>
    internal IEnumerable<Mistake> UnknownFields() => (items ?? []).SelectMany(item => item.UnknownFields()).Concat(
        (fields ?? []).SelectMany(field => askedFor.Contains(field.Key.scalar!)
            ? field.Value.UnknownFields()
            : [new Mistake(field.Key.Place, $"unknown field '{field.Key.scalar}'; expected {string.Join(", ", askedFor.Distinct())}")]));

    private ContentException Expected(string what) => Mistake($"expected {what}; found {Found()}");

    /// <summary>
    /// An empty mapping matches neither of the middle cases and so counts as nothing, like an empty
    /// scalar.
    /// </summary>
    private string Found() => this switch
    {
        { IsList: true } => "a list",
        { fields: [_, ..] } => $"the fields {string.Join(", ", Fields.Select(field => field.Key.scalar))}",
        { scalar.Length: > 0 } => $"'{scalar}'",
        _ => "nothing",
    };
}
