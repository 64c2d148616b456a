namespace Velmo.Joyloft.Screens;

/// <summary>
/// The scenes' own pictures, sounds and texts. Their bundles stay loaded for the whole run. Whatever is missing or damaged is logged
/// and left out, so that the screen still comes up.
/// </summary>
internal static class Art
{
    private static readonly RunScoped<Dictionary<string, Bundle?>> Bundles = new(() => []);

    /// <summary>Every localization file in content/texts.</summary>
    public static IReadOnlyList<TextAsset> Texts => Open("texts")?.LoadAll<TextAsset>() ?? [];

    /// <summary>"home/dog" is the picture "dog" in content/art/home.yaml.</summary>
    public static Sprite Sprite(string path)
    {
        var slash = path.IndexOf('/');
        return Take<Sprite>($"art/{path[..slash]}", path[(slash + 1)..]) ?? new Sprite(Texture.Clear);
    }

    /// <summary>Whether the bundle content/art/NAME.yaml can be read whole. Damage has been logged.</summary>
    public static bool CanOpen(string name) => Open($"art/{name}") is { IsWhole: true };

    public static TextAsset? Text(string bundlePath, string name) => Take<TextAsset>(bundlePath, name);

    /// <summary>A clip in content/sounds/effects.</summary>
    public static AudioClip? Sound(string name) => Take<AudioClip>("sounds/effects", name);

    /// <summary>A tune in content/sounds/music.</summary>
    public static AudioClip? Music(string name) => Take<AudioClip>($"sounds/music/{name}", name);

    private static T? Take<T>(string bundlePath, string name)
        where T : class
    {
        var bundle = Open(bundlePath);
        var asset = bundle?.Load<T>(name);
        if (bundle is not null && asset is null)
            Log.Error($"There is no {typeof(T).Name} '{name}' in the bundle {bundlePath}.");
        return asset;
    }

    private static Bundle? Open(string path) =>
        Bundles.Value.TryGetValue(path, out var bundle) ? bundle : Bundles.Value[path] = Bundle.Open(path);
}
