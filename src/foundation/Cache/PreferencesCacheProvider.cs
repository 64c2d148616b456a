/*
 * Keeps cached values as text in the preferences and decides from an index of expiry times whether
 * they still count. The index is read once, in the constructor, and then lives in memory; setting
 * or removing entries writes it back whole. The typed setters turn their value into text and go
 * through the string Set, and the typed getters go through the string Get, so expiry is handled in
 * one place. Nothing removes old entries by itself: they go when they are read or when ClearOld is
 * called.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Xml;
using System.Xml.Serialization;
using Velmo.Common;

namespace Velmo.Cache;

/// <summary>A cache in the preferences: one preference for each value, and one for the index of keys and expiry times.</summary>
public sealed class PreferencesCacheProvider : ICacheProvider
{
    public const long NEVER_EXPIRES = 0;

    private readonly string prefsKey;
    private readonly CacheDictionary cache;

    /// <param name="prefsKey">Begins the name of every preference of this cache.</param>
    public PreferencesCacheProvider(string prefsKey)
    {
        // Must be set before Load, which builds the name of the index preference from it.
        this.prefsKey = prefsKey;
        cache = Load();
    }

    private string PrefsKeyKeys => prefsKey + ".keys";

    private string PrefsKeyValues => prefsKey + ".values";

    public long GetNeverExpiresValue() => NEVER_EXPIRES;

    public void Set(string key, string value, long lifeTime = 0)
    {
        // With a life time of 60 at time 1000 the entry gets 1060. Setting a key again replaces
        // its old expiry time, even with "for ever".
        cache[key] = lifeTime == NEVER_EXPIRES ? NEVER_EXPIRES : UnixTime.NOW + lifeTime;
        Preferences.SetString(GetPrefsKeyForValue(key), value);
        Save();
    }

    /// <summary>
    /// Preferences are written as strings here, so the bytes travel as Base64, which GetBytes
    /// reverses.
    /// </summary>
    public void Set(string key, byte[] value, long lifeTime = 0) => Set(key, Convert.ToBase64String(value), lifeTime);

    public void Set(string key, int value, long lifeTime = 0) => Set(key, value.ToString(CultureInfo.InvariantCulture), lifeTime);

    public void Set(string key, float value, long lifeTime = 0) => Set(key, value.ToString(CultureInfo.CurrentCulture), lifeTime);

    public void Set(string key, bool value, long lifeTime = 0) => Set(key, value.ToString(), lifeTime);

    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public void Set<T>(string key, T value, long lifeTime = 0)
    {
        using var text = new StringWriter();
        // The serializer is built for the declared type T, not for the run-time type of the value,
        // so Get must be called with the same T.
        new XmlSerializer(typeof(T)).Serialize(text, value);
        Set(key, text.ToString(), lifeTime);
    }

    [return: NotNullIfNotNull(nameof(defValue))]
    public string? Get(string key, string? defValue)
    {
        if (!cache.ContainsKey(key))
            return defValue;
        if (!HasExpired(key))
            return Preferences.GetString(GetPrefsKeyForValue(key));

        // Reading an expired entry deletes its value and rewrites the index, so a Get can write to
        // the preferences.
        Unset(key);
        return defValue;
    }

    public byte[]? GetBytes(string key, byte[]? value) => Get(key, null) is { } text ? Convert.FromBase64String(text) : value;

    public int GetInt(string key, int defValue) => Get(key, null) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : defValue;

    public bool GetBool(string key, bool defValue) => Get(key, null) is { } text ? bool.Parse(text) : defValue;

    public float GetFloat(string key, float defValue) =>
        Get(key, null) is { } text ? float.Parse(text, CultureInfo.CurrentCulture) : defValue;

    /// <summary>
    /// An empty stored text counts as no value and gives the default, since it could not be parsed
    /// as XML.
    /// </summary>
    [RequiresUnreferencedCode(XmlSerializationUtil.Reflects)]
    [RequiresDynamicCode(XmlSerializationUtil.Reflects)]
    public T? Get<T>(string key, T? defaultValue) =>
        Get(key, null) is { Length: > 0 } text ? XmlSerializationUtil.Deserialize<T>(text) : defaultValue;

    public void Unset(string key) => Remove([key]);

    /// <summary>
    /// The matching keys are copied to an array first, because Remove changes the dictionary they
    /// come from. Case counts: "User" does not match "user.name".
    /// </summary>
    public void Clear(string? prefix = null) =>
        Remove([.. cache.Keys.Where(key => key.StartsWith(prefix ?? "", StringComparison.Ordinal))]);

    public void ClearOld() => Remove([.. cache.Keys.Where(HasExpired)]);

    /// <summary>
    /// The values part keeps the two kinds of preference apart: an entry with the key "keys" does
    /// not overwrite the index.
    /// </summary>
    private string GetPrefsKeyForValue(string id) => $"{PrefsKeyValues}.{id}";

    /// <summary>
    /// The key must be in the index, or the lookup throws. An entry for 1060 is still valid at 1060
    /// and has expired at 1061.
    /// </summary>
    private bool HasExpired(string key) => cache[key] != NEVER_EXPIRES && cache[key] < UnixTime.NOW;

    /// <summary>
    /// Saves once after the whole batch rather than once for each key.
    /// </summary>
    private void Remove(string[] keys)
    {
        foreach (var key in keys)
        {
            cache.Remove(key);
            Preferences.Delete(GetPrefsKeyForValue(key));
        }

        Save();
    }

    private void Save() => Preferences.SetString(PrefsKeyKeys, cache.ToXml());

    /// <summary>
    /// An unreadable index is logged and replaced by an empty one. The values it listed stay in the
    /// preferences, but Get and Clear no longer find them, as both go by the index.
    /// </summary>
    private CacheDictionary Load()
    {
        try
        {
            return Preferences.GetString(PrefsKeyKeys) is { Length: > 0 } xml ? CacheDictionary.FromXml(xml) : [];
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException or ArgumentException)
        {
            Log.Error($"PreferencesCacheProvider: the index {PrefsKeyKeys} cannot be read and is taken as empty: {exception.Message}");
            return [];
        }
    }
}
