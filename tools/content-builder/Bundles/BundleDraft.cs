using System.Text;
using Velmo.Joyloft.Screens;
using Velmo.Platform;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>
/// A bundle being put together. Adding an asset gives back what a record of the bundle holds in its place: a stand-in for a
/// picture or sound, the text itself, or the record itself.
/// </summary>
public sealed class BundleDraft : IRecordAssets
{
    private const string PictureKind = "picture";
    private const string SoundKind = "sound";
    private const string TextKind = "text";

    private readonly Place source;
    private readonly HashSet<(string Kind, string Name)> names = [];
    private readonly Dictionary<object, string> records = new(ReferenceEqualityComparer.Instance);
    private readonly List<Func<BundleEntry>> entries = [];
    private readonly List<Picture> pictures = [];

    internal BundleDraft(string path, Place source) => (Path, this.source) = (path, source);

    public string Path { get; }

    internal IReadOnlyList<Picture> Pictures => pictures;

    public Sprite Add(string name, Picture picture)
    {
        pictures.Add(picture);
        Add(PictureKind, name, () => picture.ToEntry(name));
        return StandIn.Picture(name, (int)Math.Ceiling(picture.Width), (int)Math.Ceiling(picture.Height));
    }

    public AudioClip Add(string name, Sound sound)
    {
        Add(SoundKind, name, () => new BundleEntry(AssetKind.Sound, name, File.ReadAllBytes(sound.File)));
        return StandIn.Sound(name);
    }

    public TextAsset AddText(string name, string text)
    {
        Add(TextKind, name, () => new BundleEntry(AssetKind.Text, name, Encoding.UTF8.GetBytes(text)));
        return new TextAsset(name, text);
    }

    /// <summary>Adds a record of one of the app's <see cref="RecordKinds"/>, whose assets the bundle already holds.</summary>
    /// <returns>The record, for another record of the bundle to name.</returns>
    public T AddRecord<T>(string name, T record)
        where T : class => AddRecord(name, record, RecordKinds.Of(record.GetType()));

    /// <summary>Adds a record of a kind that the app may not know, which it will take for damage.</summary>
    public T AddRecord<T>(string name, T record, RecordKind kind)
        where T : class
    {
        // Written at once, so that a lazy query among the fields adds its assets and meets its mistakes now.
        var json = RecordFormat.Write(kind, record, this);
        Add(kind.Name, name, () => new BundleEntry(AssetKind.Record, name, json, kind.Name));
        records.Add(record, name);
        return record;
    }

    string IRecordAssets.NameOf(object asset) => asset switch
    {
        Sprite sprite when names.Contains((PictureKind, sprite.Name)) => sprite.Name,
        Texture texture when names.Contains((PictureKind, texture.Name)) => texture.Name,
        AudioClip clip when names.Contains((SoundKind, clip.Name)) => clip.Name,
        TextAsset text when names.Contains((TextKind, text.Name)) => text.Name,
        _ when records.TryGetValue(asset, out var name) => name,
        _ => throw source.Mistake($"a record names '{asset}', which is not in the bundle {Path}; expected it added first"),
    };

    internal byte[] ToBytes() => BundleFormat.Write([.. entries.Select(make => make())]);

    private void Add(string kind, string name, Func<BundleEntry> make)
    {
        if (!names.Add((kind, name)))
            throw source.Mistake($"duplicate {kind} '{name}'; expected each name only once in the bundle {Path}");

        entries.Add(make);
    }
}
