namespace Velmo.Platform;

/// <summary>
/// An archive of pictures, sounds, texts and records, made by the content builder. It stays loaded across scenes until it is unloaded.
/// A picture can be taken as a <see cref="Sprite"/> or a <see cref="Texture"/>, a sound as an <see cref="AudioClip"/>, a text as a
/// <see cref="TextAsset"/>, and a record as any type or interface that it has. Asking twice gives the same object.
/// </summary>
public sealed class Bundle
{
    internal static readonly RunScoped<List<Bundle>> Loaded = new(() => []);

    private BundledAsset[] assets;

    private Bundle(string name, string source, BundleEntry[] entries, bool isFile)
    {
        (Name, Source, IsWhole, IsFile) = (name, source, !Array.Exists(entries, entry => entry.IsDamaged), isFile);
        assets = Array.ConvertAll(entries, entry => new BundledAsset(this, entry));
    }

    public static int LoadedCount => Loaded.Value.Count;

    /// <summary>Its path under the asset folder, or the name given with its bytes.</summary>
    public string Name { get; }

    /// <summary>False when some of its entries were damaged. A damaged picture comes as a transparent stand-in.</summary>
    public bool IsWhole { get; }

    /// <summary>An unloaded bundle holds nothing, and <c>Alive()</c> takes it for absent.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The file or address to blame for damage.</summary>
    internal string Source { get; }

    /// <summary>Whether it was read from a file, which <see cref="ReadAgain"/> can read again.</summary>
    internal bool IsFile { get; }

    /// <summary>Opens a file, or gives the bundle already loaded from it. A missing or damaged one is logged and gives null.</summary>
    /// <param name="path">A full path, or one under the asset folder.</param>
    public static Bundle? Open(string path)
    {
        try
        {
            var folder = Path.GetFullPath(GameLoop.Setup.AssetFolder);
            var file = Path.GetFullPath(path, folder);
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            return Loaded.Value.Find(bundle => bundle.Source == file) ?? Read(File.ReadAllBytes(file), name, file, isFile: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Cannot open the bundle {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Opens a bundle that was downloaded. A damaged one is logged and gives null.</summary>
    public static Bundle? Open(byte[] data, string name) => Read(data, name, source: name, isFile: false);

    /// <inheritdoc cref="Open(string)"/>
    public static BundleOpening BeginOpen(string path) => new(Open(path));

    /// <inheritdoc cref="Open(byte[], string)"/>
    public static BundleOpening BeginOpen(byte[] data, string name) => new(Open(data, name));

    /// <summary>The asset of that name and kind, or null.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        foreach (var asset in assets)
        {
            if (asset.Name == name && asset.As<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Whether the bundle has an asset of that name and kind, without making it; it may still turn out to be damaged.</summary>
    public bool Holds<T>(string name)
        where T : class => Array.Exists(assets, asset => asset.Name == name && asset.Is<T>());

    /// <summary>The asset of that name and kind, or null; and whether the bundle holds one at all, though it may be damaged.</summary>
    internal T? Load<T>(string name, out bool isHeld)
        where T : class
    {
        foreach (var asset in assets)
        {
            if (asset.Name == name && asset.Is<T>())
            {
                isHeld = true;
                return asset.As<T>();
            }
        }

        isHeld = false;
        return null;
    }

    /// <summary>Every asset of that kind, in the bundle's order.</summary>
    public IReadOnlyList<T> LoadAll<T>()
        where T : class => [.. assets.Select(asset => asset.As<T>()).OfType<T>()];

    public AssetLoad<T> BeginLoadAll<T>()
        where T : class => new(LoadAll<T>);

    /// <summary>The asset of that name and kind, in the background: its load is never done in the frame in which it began.</summary>
    public AssetLoad<T> BeginLoad<T>(string name)
        where T : class => new(() => Load<T>(name) is { } found ? [found] : []);

    /// <summary>Forgets the bundle. Doing so twice is harmless.</summary>
    /// <param name="withTakenAssets">Whether the pictures and clips already taken from it are freed too, or go on working.</param>
    public void Unload(bool withTakenAssets)
    {
        if (withTakenAssets)
            Array.ForEach(assets, asset => asset.Free());

        (assets, IsUnloaded) = ([], true);
        Loaded.Value.Remove(this);
    }

    /// <summary>The bytes of one of its entries, read from its file again, on any thread.</summary>
    /// <exception cref="InvalidDataException">The file has gone, or no longer holds the entry whole.</exception>
    internal byte[] ReadAgain(BundleEntry entry)
    {
        try
        {
            var entries = BundleFormat.Read(File.ReadAllBytes(Source));
            return Array.Find(entries, again => again.Name == entry.Name && again.Kind == entry.Kind) is { IsDamaged: false } found
                ? found.Data
                : throw new InvalidDataException($"The bundle {Source} no longer holds '{entry.Name}' whole.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The bundle {Source} cannot be read again: {exception.Message}", exception);
        }
    }

    private static Bundle? Read(byte[] data, string name, string source, bool isFile)
    {
        try
        {
            var entries = BundleFormat.Read(data);
            foreach (var damaged in entries.Where(entry => entry.IsDamaged))
                Log.Error($"Cannot read '{damaged.Name}' in the bundle {source}: it is damaged or cut short.");

            var bundle = new Bundle(name, source, entries, isFile);
            Loaded.Value.Add(bundle);
            return bundle;
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"Cannot open the bundle {source}: {exception.Message}");
            return null;
        }
    }
}
