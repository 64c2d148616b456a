using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Keeps one picture for each activity in the user's private folder: a record, the canvas and a thumbnail.</summary>
public sealed partial class GESavesManager : Singleton<GESavesManager>
{
    public const string SaveFileExtension = ".xml";

    /// <summary>The files of pictures that could not be written, by their paths, for as long as the app runs.</summary>
    private static readonly RunScoped<Dictionary<string, byte[]>> Unwritten = new(() => []);

    public int ThumbnailSize { get; set; } = 256;

    public string SavesDir => GameLoop.Setup.DataFolder + "/VelmoJoyloft/GraphicsEditor/Saves/";

    public string GetSavesDir(GEPictureType type) => SavesDir + type switch
    {
        GEPictureType.Drawing => "Drawings/",
        GEPictureType.Coloring => "Coloring/",
        GEPictureType.Decoration => "Decoration/",
        _ => throw new ArgumentException("Unknown save type"),
    };

    public string GetSaveFilePath(GEPictureType type, string saveId) => GetSavesDir(type) + saveId + SaveFileExtension;

    public string GetSaveTexturePath(GEPictureType type, string saveId) => GetSavesDir(type) + saveId + ".png";

    public string GetSaveThumbnailPath(GEPictureType type, string saveId) => GetSavesDir(type) + saveId + "_thumb.png";

    /// <summary>From memory, for a picture that could not be written.</summary>
    public Sprite? GetSaveIcon(string path) => Unwritten.Value.TryGetValue(path, out var content)
        ? Texture.Decode(content, path) is { } texture ? new Sprite(texture) : null
        : GraphicsUtils.SpriteFromFile(path);

    /// <summary>On disk, or in memory for a picture that could not be written.</summary>
    public bool HasFile(string path) => Unwritten.Value.ContainsKey(path) || File.Exists(path);

    /// <summary>
    /// The thumbnail of a colouring page or a sticker scene, whose template has its activity's id. Free drawing has none.
    /// </summary>
    public Sprite? GetSaveIcon(IActivityMeta meta)
    {
        string[] paths = [GetSaveThumbnailPath(GEPictureType.Coloring, meta.Id), GetSaveThumbnailPath(GEPictureType.Decoration, meta.Id)];
        return meta.ActivityType == EActivityType.GraphicsEditor && Array.Find(paths, HasFile) is { } path ? GetSaveIcon(path) : null;
    }

    public List<string> ListSaves(GEPictureType type) =>
    [
        .. FilesOf(type)
            .Where(path => path.EndsWith(SaveFileExtension, StringComparison.Ordinal))
            .Select(path => Path.GetFileNameWithoutExtension(path)),
    ];

    public void RemoveSave(GEPictureSave save) => Delete([save.SaveFilePath, save.TexturePath, save.ThumbnailPath]);

    public void RemoveAllSaves()
    {
        Unwritten.Value.Clear();
        Delete(Enum.GetValues<GEPictureType>().SelectMany(FilesOf));
    }

    protected override void OnAwake()
    {
        foreach (var folder in Enum.GetValues<GEPictureType>().Select(GetSavesDir))
            TryOnDisk($"make {folder}", () => Directory.CreateDirectory(folder));
    }

    private static void Delete(IEnumerable<string> paths)
    {
        paths = [.. paths];
        foreach (var path in paths)
            Unwritten.Value.Remove(path);

        foreach (var path in paths.Where(File.Exists))
            TryOnDisk($"delete {path}", () => File.Delete(path));
    }

    private static bool TryOnDisk(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsStorageFailure(exception))
        {
            Log.Error($"GESavesManager: cannot {what}: {exception.Message}");
            return false;
        }
    }

    private static byte[] ReadFile(string path) => Unwritten.Value.TryGetValue(path, out var content) ? content : File.ReadAllBytes(path);

    private string[] FilesOf(GEPictureType type) => Directory.Exists(GetSavesDir(type)) ? Directory.GetFiles(GetSavesDir(type)) : [];
}
