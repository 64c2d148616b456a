namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Takes a book's pictures and sounds from one of its bundles, by an id that may be a file name or a path.</summary>
public interface IBookResourceProvider
{
    void Initiailize(IBook book, InteractiveBookRunConfiguration runConfiguration);

    void LoadAsync<T>(string id, Action<T?, Exception?> result)
        where T : class;

    IEnumerable<Wait> LoadRoutine<T>(string id, Action<T?, Exception?> result)
        where T : class;

    T? Load<T>(string name)
        where T : class;

    void LoadAudioClipAsync(string id, Action<AudioClip?, Exception?> result);

    IEnumerable<Wait> LoadAudioClipRoutine(string id, Action<AudioClip?, Exception?> result);

    AudioClip? LoadAudioClip(string id);

    void LoadSpriteAsync(string id, Action<Sprite?, Exception?> callback);

    IEnumerable<Wait> LoadSpriteRoutine(string id, Action<Sprite?, Exception?> callback);

    Sprite? LoadSprite(string id);
}

/// <summary>Reads the main bundle. A missing asset, or one of another kind, is answered with nothing, and never with an error.</summary>
public class BookResourceProvider : Component, IBookResourceProvider
{
    public Bundle? AssetBundle { get; set; }

    public bool EditorMode => Book.Instance?.Configuration.EditorMode ?? false;

    public static string GetAssetId(string file) => Path.GetFileNameWithoutExtension(file.Replace('\\', '/'));

    public virtual void Initiailize(IBook book, InteractiveBookRunConfiguration runConfiguration) =>
        AssetBundle = runConfiguration.MainAssetBundle;

    public void LoadAsync<T>(string id, Action<T?, Exception?> result)
        where T : class => StartRoutine(LoadRoutine(id, result));

    public IEnumerable<Wait> LoadRoutine<T>(string id, Action<T?, Exception?> result)
        where T : class
    {
        var load = AssetBundle.Alive()?.BeginLoad<T>(GetAssetId(id));
        while (load is { IsDone: false })
            yield return Wait.EndOfFrame;

        result(load?.Asset, null);
    }

    public T? Load<T>(string name)
        where T : class => AssetBundle.Alive()?.Load<T>(GetAssetId(name));

    public void LoadAudioClipAsync(string id, Action<AudioClip?, Exception?> result) => LoadAsync(id, result);

    public IEnumerable<Wait> LoadAudioClipRoutine(string id, Action<AudioClip?, Exception?> result) => LoadRoutine(id, result);

    public AudioClip? LoadAudioClip(string id) => Load<AudioClip>(id);

    public void LoadSpriteAsync(string id, Action<Sprite?, Exception?> callback) => LoadAsync(id, callback);

    public IEnumerable<Wait> LoadSpriteRoutine(string id, Action<Sprite?, Exception?> callback) => LoadRoutine(id, callback);

    public Sprite? LoadSprite(string id) => Load<Sprite>(id);
}

/// <summary>Reads the bundle of the pictures for the book's language.</summary>
public sealed class BookLocalizedResourceProvider : BookResourceProvider
{
    public override void Initiailize(IBook book, InteractiveBookRunConfiguration runConfiguration)
    {
        base.Initiailize(book, runConfiguration);
        AssetBundle = runConfiguration.LocalizedResourceAssetBundle;
    }
}

/// <summary>Reads the bundle of the narration for the book's language.</summary>
public sealed class BookLocalizedAudioProvider : BookResourceProvider
{
    public override void Initiailize(IBook book, InteractiveBookRunConfiguration runConfiguration)
    {
        base.Initiailize(book, runConfiguration);
        AssetBundle = runConfiguration.LocalizedAudioAssetBundle;
    }
}
