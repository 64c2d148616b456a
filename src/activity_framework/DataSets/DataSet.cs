using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Common;

/// <summary>A collection of items, such as shapes or numbers, whose pictures and sounds a game looks up by id and language.</summary>
public sealed class DataSet
{
    private const string RecordPostfix = ".Record";

    private static readonly Dictionary<Type, string> AssetNamePostfixes = new()
    {
        [typeof(Sprite)] = ".Sprite",
        [typeof(Texture)] = ".Texture",
        [typeof(AudioClip)] = ".AudioClip",
        [typeof(ITemplate)] = ".Template",
    };

    [JsonIgnore]
    public Bundle? AssetBundle { get; set; }

    [JsonIgnore]
    public Dictionary<Language, Bundle> LocalizationAssetBundles { get; set; } = [];

    public required string Id { get; set; }

    /// <summary>Whether the set has a bundle for each language.</summary>
    public bool Localized { get; set; } = true;

    /// <summary>Whether assets are named by the bare id of their item, without a postfix for their kind.</summary>
    public bool Simplified { get; set; } = true;

    [JsonRequired]
    public List<DataSetItem> Items { get; set; } = [];

    [JsonIgnore]
    public int ItemCount => Items.Count;

    [JsonIgnore]
    public List<string> ItemIds => Items.ConvertAll(item => item.Id);

    public DataSetItem this[int position] => Items[position];

    public DataSetItem? this[string id] => GetItem(id);

    public DataSetItem? GetItem(string id) => Items.Find(item => item.Id == id);

    public string GetAssetName<T>(string id, string? customPostfix = null) =>
        id + (customPostfix ?? (Simplified ? "" : AssetNamePostfixes.GetValueOrDefault(typeof(T), RecordPostfix)));

    /// <summary>The asset from the language's bundle or, failing that, from the main one.</summary>
    public T? GetAsset<T>(string assetName, Language language)
        where T : class => LocalizationAssetBundles.GetValueOrDefault(language)?.Load<T>(assetName) ?? AssetBundle?.Load<T>(assetName);

    public T? GetAsset<T>(string id, Language language, string? customPostfix)
        where T : class => GetAsset<T>(GetAssetName<T>(id, customPostfix), language);

    public Sprite? GetSprite(string id, Language language, string? customPostfix = null) => GetAsset<Sprite>(id, language, customPostfix);

    public AudioClip? GetAudioClip(string id, Language language, string? customPostfix = null) =>
        GetAsset<AudioClip>(id, language, customPostfix);

    public ITemplate? GetObjectTemplate(string id, Language language, string? customPostfix = null) =>
        GetAsset<ITemplate>(id, language, customPostfix);

    public T? GetDataRecord<T>(string id, Language language, string? customPostfix = null)
        where T : class => GetAsset<T>(id, language, customPostfix);
}
