namespace Velmo.Platform;

/// <summary>Small values kept between runs. A key holds one value; asked for as another type, it gives the fallback.</summary>
public static class Preferences
{
    private static readonly RunScoped<PreferenceStore> Store = new(() => new(Path.Combine(GameLoop.Setup.DataFolder, "preferences.json")));

    public static bool Has(string key) => Store.Value.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Value.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Value.Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Value.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Value.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Value.Set(key, value);

    public static void SetString(string key, string value) => Store.Value.Set(key, value);

    public static void Delete(string key) => Store.Value.Set(key, null);

    /// <summary>
    /// Has the changes written at the end of this frame, as every change is without asking, and tries again after a write that failed.
    /// The changes of one frame, saved or not, make one write.
    /// </summary>
    public static void Save() => Store.Value.Save();

    /// <summary>The game loop's call at the end of each frame; a run that never used preferences has no file to write.</summary>
    internal static void WriteChanges()
    {
        if (Store.IsMade)
            Store.Value.WriteChanges();
    }
}
