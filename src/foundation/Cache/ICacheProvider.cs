using System.Diagnostics.CodeAnalysis;
using Velmo.Common;

namespace Velmo.Cache;

/// <summary>
/// Values kept for a while. A life time is in seconds, and 0 means for ever. A value that does not parse as the kind
/// asked for throws, and stays in the cache.
/// </summary>
public interface ICacheProvider
{
    /// <summary>Removes the entries whose keys begin with <paramref name="prefix"/>; without one, all.</summary>
    void Clear(string? prefix = null);

    void ClearOld();

    byte[]? GetBytes(string key, byte[]? value);

    [return: NotNullIfNotNull(nameof(defValue))]
    string? Get(string key, string? defValue);

    int GetInt(string key, int defValue);

    bool GetBool(string key, bool defValue);

    float GetFloat(string key, float defValue);

    void Set(string key, byte[] value, long lifeTime = 0);

    void Set(string key, string value, long lifeTime = 0);

    void Set(string key, int value, long lifeTime = 0);

    void Set(string key, float value, long lifeTime = 0);

    void Set(string key, bool value, long lifeTime = 0);

    /// <summary>Stores a record as XML.</summary>
    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    void Set<T>(string key, T value, long lifeTime = 0);

    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    T? Get<T>(string key, T? defaultValue);

    void Unset(string key);

    long GetNeverExpiresValue();
}
