/*
 * Gives static access to one cache provider, by default one that stores its entries in the
 * preferences under names beginning with Velmo.Common.Cache. The methods hold no logic: they
 * forward to whatever Instance returns at that moment. Assigning Instance therefore redirects
 * later calls, but moves no entries from the earlier provider to the new one.
 */
using System.Diagnostics.CodeAnalysis;
using Velmo.Common;

namespace Velmo.Cache;

/// <summary>One shared cache, for code that needs none of its own.</summary>
public static class Cache
{
    private static readonly RunScoped<ICacheProvider> CacheProvider = new(() => new PreferencesCacheProvider("Velmo.Common.Cache"));

    public static ICacheProvider Instance
    {
        get => CacheProvider.Value;
        set => CacheProvider.Value = value;
    }

    public static void Clear(string? prefix = null) => Instance.Clear(prefix);

    public static void ClearOld() => Instance.ClearOld();

    public static byte[]? GetBytes(string key, byte[]? value) => Instance.GetBytes(key, value);

    public static string? Get(string key, string? defValue) => Instance.Get(key, defValue);

    public static int GetInt(string key, int defValue) => Instance.GetInt(key, defValue);

    public static bool GetBool(string key, bool defValue) => Instance.GetBool(key, defValue);

    public static float GetFloat(string key, float defValue) => Instance.GetFloat(key, defValue);

    /// <summary>
    /// The life time is in seconds: 60 keeps the value for a minute, and the default of 0 keeps it
    /// for ever.
    /// </summary>
    public static void Set(string key, byte[] value, long lifeTime = 0) => Instance.Set(key, value, lifeTime);

    public static void Set(string key, string value, long lifeTime = 0) => Instance.Set(key, value, lifeTime);

    public static void Set(string key, int value, long lifeTime = 0) => Instance.Set(key, value, lifeTime);

    public static void Set(string key, float value, long lifeTime = 0) => Instance.Set(key, value, lifeTime);

    public static void Set(string key, bool value, long lifeTime = 0) => Instance.Set(key, value, lifeTime);

    /// <summary>
    /// Takes the values that have no overload of their own. A long also lands here, as an exact
    /// match for T beats the conversion to float, and is stored as XML; read it back with the
    /// generic Get.
    /// </summary>
    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public static void Set<T>(string key, T value, long lifeTime = 0) => Instance.Set(key, value, lifeTime);

    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public static T? Get<T>(string key, T? defaultValue) => Instance.Get(key, defaultValue);

    public static void Unset(string key) => Instance.Unset(key);

    public static long GetNeverExpiresValue() => Instance.GetNeverExpiresValue();
}
