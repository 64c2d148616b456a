using System.Text;
using System.Text.Json;
using Velmo.Platform;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>A bundle being put together. Adding an asset gives back its name, which is how a record refers to it.</summary>
public sealed class BundleDraft
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly Place source;
    private readonly HashSet<(string Kind, string Name)> names = [];
    private readonly List<Func<BundleEntry>> entries = [];
    private readonly List<Picture> pictures = [];

    internal BundleDraft(string path, Place source) => (Path, this.source) = (path, source);

    public string Path { get; }

    internal IReadOnlyList<Picture> Pictures => pictures;

    public string Add(string name, Picture picture)
    {
        pictures.Add(picture);
        return Add("picture", name, () => picture.ToEntry(name));
    }

    public string Add(string name, Sound sound) =>
        Add("sound", name, () => new BundleEntry(AssetKind.Sound, name, File.ReadAllBytes(sound.File)));

    public string AddText(string name, string text) =>
        Add("text", name, () => new BundleEntry(AssetKind.Text, name, Encoding.UTF8.GetBytes(text)));

    /// <summary>Adds a record of a kind that the app lists in its RecordKinds.</summary>
    /// <param name="fields">An anonymous object of texts, numbers, flags, lists, maps and more such objects. Null counts as absent.</param>
    public string AddRecord(string kind, string name, object fields)
    {
        // Serialized at once, so that a lazy query among the fields adds its assets and meets its mistakes now.
        var json = JsonSerializer.SerializeToUtf8Bytes(fields, Json);
        return Add(kind, name, () => new BundleEntry(AssetKind.Record, name, json, kind));
    }

    internal byte[] ToBytes() => BundleFormat.Write([.. entries.Select(make => make())]);

    private string Add(string kind, string name, Func<BundleEntry> make)
    {
        if (!names.Add((kind, name)))
            throw source.Mistake($"duplicate {kind} '{name}'; expected each name only once in the bundle {Path}");

        entries.Add(make);
        return name;
    }
}
