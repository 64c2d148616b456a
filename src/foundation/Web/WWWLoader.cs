namespace Velmo.Common;

/// <summary>
/// Fetches things over HTTP: with a GET, or given a form with a POST. A request answers once, at the end of a frame,
/// unless it is cancelled or this loader's object goes first.
/// </summary>
public sealed class WWWLoader : Singleton<WWWLoader>
{
    /// <typeparam name="T">A string, a byte array, a <see cref="Texture"/>, a <see cref="Sprite"/> or a <see cref="Bundle"/>.</typeparam>
    public static IWebRequest<T> Load<T>(string url, WebForm? form, Callback<T>? callback)
        where T : class => Load(url, form, callback, shownSize: null);

    public static IWebRequest<T> Load<T>(string url, Callback<T>? callback)
        where T : class => Load(url, null, callback);

    public static IWebRequest<string> LoadContents(string url, WebForm? form, Callback<string>? callback) => Load(url, form, callback);

    public static IWebRequest<string> LoadContents(string url, Callback<string>? callback) => Load(url, callback);

    public static IWebRequest<byte[]> LoadData(string url, WebForm? form, Callback<byte[]>? callback) => Load(url, form, callback);

    public static IWebRequest<byte[]> LoadData(string url, Callback<byte[]>? callback) => Load(url, callback);

    public static IWebRequest<Texture> LoadTexture(string url, WebForm? form, Callback<Texture>? callback) => Load(url, form, callback);

    public static IWebRequest<Texture> LoadTexture(string url, Callback<Texture>? callback) => Load(url, callback);

    public static IWebRequest<Sprite> LoadSprite(string url, WebForm? form, Callback<Sprite>? callback) => Load(url, form, callback);

    public static IWebRequest<Sprite> LoadSprite(string url, Callback<Sprite>? callback) => Load(url, callback);

    /// <param name="shownSize">
    /// Asked when the picture has come: the rectangle in pixels that it will cover, so that it is decoded no larger.
    /// </param>
    public static IWebRequest<Sprite> LoadSprite(string url, Func<Vector2> shownSize, Callback<Sprite>? callback) =>
        Load(url, null, callback, shownSize);

    public static IWebRequest<Bundle> LoadAssetBundle(string url, WebForm? form, Callback<Bundle>? callback) => Load(url, form, callback);

    public static IWebRequest<Bundle> LoadAssetBundle(string url, Callback<Bundle>? callback) => Load(url, callback);

    private static WebRequestLoader<T> Load<T>(string url, WebForm? form, Callback<T>? callback, Func<Vector2>? shownSize)
        where T : class
    {
        var request = new WebRequestLoader<T>(url, form, callback, shownSize);
        request.Run();
        return request;
    }
}
