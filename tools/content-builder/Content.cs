namespace Velmo.Joyloft.ContentBuilder;

/// <summary>What a recipe works with: the files under content/, and the bundles being made of them.</summary>
public sealed class Content
{
    private const string BundleIds = "bundle";

    private readonly Dictionary<string, YamlValue> documents = [];
    private readonly List<BundleDraft> bundles = [];
    private readonly Dictionary<string, string> copies = [];
    private readonly IdRegistry ids = new();
    private readonly PictureReader pictures;

    public Content(Folders folders)
    {
        Folders = folders;
        pictures = new PictureReader(new PictureSources(folders));
        Sounds = new SoundLibrary(folders.Content);
    }

    public Folders Folders { get; }

    internal SoundLibrary Sounds { get; }

    internal IReadOnlyList<BundleDraft> Bundles => bundles;

    /// <summary>The files directly in a folder of content/, in order of name; none when there is no such folder.</summary>
    public IEnumerable<SourceFile> Files(string folder, string pattern = "*.yaml")
    {
        var path = Path.Combine(Folders.Content, folder);
        return Directory.Exists(path) ? Directory.GetFiles(path, pattern).Order(StringComparer.Ordinal).Select(f => new SourceFile(f)) : [];
    }

    /// <summary>A YAML file. Several recipes may read the same one; a field that none of them asks for is a mistake.</summary>
    public YamlValue Yaml(SourceFile file)
    {
        if (!documents.TryGetValue(file.Path, out var root))
            documents[file.Path] = root = YamlValue.Load(file);
        return root;
    }

    /// <summary>A YAML file by its path under content/.</summary>
    public YamlValue Yaml(string path) => Yaml(new SourceFile(Path.GetFullPath(path, Folders.Content)));

    /// <summary>The picture that a node describes, in any form that <see cref="PictureReader"/> knows.</summary>
    /// <param name="size">The side of the square to fit it into when the node gives no size itself.</param>
    public Picture Picture(YamlValue node, float? size = null) => pictures.Read(node, size);

    /// <summary>A picture that the recipe names itself, such as "text:A" or "noto:cow".</summary>
    public Picture Picture(string source, Place askedAt) => pictures.Sources.Find(source, askedAt);

    /// <summary>The clip that a node names by its path under content/sounds/, such as "instruments/drum".</summary>
    public Sound Sound(YamlValue name) => Sounds.Find(name.Text(), name.Place);

    /// <summary>The clip content/sounds/speech/language/kind/name.ogg, in which a voice says the text.</summary>
    /// <param name="hint">How to say it, where the text alone would be misread.</param>
    public Sound Speech(Language language, string kind, string name, YamlValue text, string? hint = null) =>
        Speech(language, kind, name, text.Text(), hint, text.Place);

    /// <inheritdoc cref="Speech(Language, string, string, YamlValue, string?)"/>
    public Sound Speech(Language language, string kind, string name, string text, string? hint, Place askedAt) =>
        Sounds.Speak(new SpokenClip(language, kind, name, text, hint ?? ""), askedAt);

    /// <summary>Starts the bundle at a path under the asset folder.</summary>
    public BundleDraft Bundle(string path, Place source)
    {
        if (!path.Split('/').All(YamlValue.IsId))
            throw source.Mistake($"'{path}' cannot be a bundle's path; expected names made of {YamlValue.IdRule}");

        ids.Define(BundleIds, path, source);
        bundles.Add(new BundleDraft(path, source));
        return bundles[^1];
    }

    /// <summary>Reads an id that must be the only one of its kind ("card", "activity") in all the content.</summary>
    public string Define(string kind, YamlValue id) => ids.Define(kind, id.Id(), id.Place);

    public string Define(string kind, string id, Place place) => ids.Define(kind, id, place);

    /// <summary>Reads an id that some recipe, earlier or later, must define.</summary>
    public string Refer(string kind, YamlValue id) => ids.Refer(kind, id.Id(), id.Place);

    /// <summary>Notes that some recipe, earlier or later, must make the bundle at this path.</summary>
    public string ReferToBundle(string path, Place place) => ids.Refer(BundleIds, path, place);

    /// <summary>Puts a file into the asset folder as it is.</summary>
    public void Copy(string file, string assetPath) => copies.Add(assetPath, file);

    internal IEnumerable<Mistake> LooseEnds() => documents.Values.SelectMany(root => root.UnknownFields()).Concat(ids.Unknown());

    internal Dictionary<string, byte[]> Output() => bundles
        .Select(bundle => (bundle.Path, bundle.ToBytes()))
        .Concat(copies.Select(copy => (copy.Key, File.ReadAllBytes(copy.Value))))
        .ToDictionary();
}
