using Velmo.Common;

namespace Velmo.Localization;

/// <summary>A provider that reads all it has when it is created. Its registry keeps it, even after its scene has gone.</summary>
public abstract class ALocalizationProvider<TValue> : Component, ILocalizationProvider<TValue>
    where TValue : class
{
    public bool IsActive => false;

    public List<string> StringIDs => [.. Table.Keys];

    /// <summary>By id, then by language code.</summary>
    protected Dictionary<string, Dictionary<string, TValue?>> Table { get; } = [];

    public TValue? Get(string id, string? languageCode) =>
        languageCode is null ? null : Table.GetValueOrDefault(id)?.GetValueOrDefault(languageCode);

    public bool ContainsId(string id) => Table.ContainsKey(id);

    /// <summary>If the reading throws, nothing of this provider is registered.</summary>
    public void Initialize()
    {
        Unregister();
        Table.Clear();
        ReadSources();
        Register();
    }

    protected override void OnCreated() => Initialize();

    protected abstract void ReadSources();

    protected abstract void Register();

    protected abstract void Unregister();

    /// <summary>One row of a record by language code. Throws if a language is listed twice or a value is lacking.</summary>
    protected Dictionary<string, TValue?> Row(string id, IReadOnlyList<Language> languages, IReadOnlyList<TValue?> values)
    {
        if (values.Count < languages.Count)
            throw new InvalidDataException($"\"{id}\" has {values.Count} values for {languages.Count} languages.");

        return languages.Zip(values).ToDictionary(pair => Languages.RequireCode(pair.First), pair => pair.Second);
    }
}
