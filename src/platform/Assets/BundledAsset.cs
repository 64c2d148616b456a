using System.Text;

namespace Velmo.Platform;

/// <summary>One entry of a loaded bundle, which becomes an object the first time it is asked for.</summary>
internal sealed class BundledAsset(Bundle bundle, BundleEntry entry)
{
    private bool wasAskedFor;
    private object? made;

    public string Name => entry.Name;

    private string FullName => $"'{entry.Name}' in {bundle.Source}";

    /// <summary>Null when this is another kind of asset, or is damaged.</summary>
    public T? As<T>()
        where T : class => entry.Kind switch
        {
            AssetKind.Drawing or AssetKind.Pixels when typeof(T) == typeof(Sprite) => Once(MakeSprite) as T,
            AssetKind.Drawing or AssetKind.Pixels when typeof(T) == typeof(Texture) => As<Sprite>()?.Texture as T,
            AssetKind.Sound when typeof(T) == typeof(AudioClip) => Once(MakeClip) as T,
            AssetKind.Text when typeof(T) == typeof(TextAsset) => Once(() => new TextAsset(Name, Encoding.UTF8.GetString(entry.Data))) as T,
            AssetKind.Record when FindKind() is var kind && kind?.Type.IsAssignableTo(typeof(T)) != false => Once(() => Read(kind)) as T,
            _ => null,
        };

    /// <summary>Whether the entry is of that kind, without making it or finding it damaged.</summary>
    public bool Is<T>()
        where T : class => entry.Kind switch
        {
            AssetKind.Drawing or AssetKind.Pixels => typeof(T) == typeof(Sprite) || typeof(T) == typeof(Texture),
            AssetKind.Sound => typeof(T) == typeof(AudioClip),
            AssetKind.Text => typeof(T) == typeof(TextAsset),
            AssetKind.Record => FindKind()?.Type.IsAssignableTo(typeof(T)) == true,
            _ => false,
        };

    public void Free()
    {
        (made as Sprite)?.Texture.Dispose();
        (made as AudioClip)?.Unload();
    }

    // Marked before it is made, so that damage is logged once and a record that names itself finds nothing.
    private object? Once(Func<object?> make)
    {
        if (wasAskedFor)
            return made;

        wasAskedFor = true;
        return made = make();
    }

    /// <summary>A damaged picture, which has been logged, gives a transparent one of its size, so that what is made of it still stands.</summary>
    private Sprite MakeSprite()
    {
        var texture = entry.Kind == AssetKind.Drawing
            ? Texture.FromDrawing(entry.Data, entry.Width, entry.Height, FullName)
            : Texture.DecodeWhenNeeded(entry.Data, FullName);
        return texture is null
            ? new Sprite(Texture.FromPixels(new Pixels(Math.Max(1, entry.Width), Math.Max(1, entry.Height)), FullName)) { Name = Name, IsStandIn = true }
            : new Sprite(texture) { Name = Name };
    }

    /// <summary>A long sound is read from the file again as it starts, and the bundle lets go of its bytes.</summary>
    private AudioClip? MakeClip()
    {
        var clip = AudioClip.FromOgg(entry.Data, Name, FullName, bundle.IsFile ? () => bundle.ReadAgain(entry) : null);
        if (clip is { KeepsBytes: false })
            entry = entry with { Data = [] };

        return clip;
    }

    private RecordKind? FindKind() => GameLoop.Setup.RecordKinds.FirstOrDefault(kind => kind.Name == entry.RecordKind);

    private object? Read(RecordKind? kind)
    {
        try
        {
            return RecordFormat.Read(
                kind ?? throw new InvalidDataException($"The app knows no record kind '{entry.RecordKind}'."), entry.Data, bundle);
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot read the record {FullName}: {exception.Message}");
            return null;
        }
    }
}
