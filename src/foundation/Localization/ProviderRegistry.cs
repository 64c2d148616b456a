namespace Velmo.Localization;

/// <summary>A source of texts or of clips, by id and language code.</summary>
public interface ILocalizationProvider<out TValue>
    where TValue : class
{
    /// <summary>Whether it may come to hold ids that it did not list when it was added.</summary>
    bool IsActive { get; }

    /// <summary>A new list of every id that it holds.</summary>
    List<string>? StringIDs { get; }

    TValue? Get(string id, string? languageCode);

    bool ContainsId(string id);
}

/// <summary>Knows which provider answers for an id. Of two that list the same id, the later one does.</summary>
internal sealed class ProviderRegistry<TProvider>
    where TProvider : class, ILocalizationProvider<object>
{
    private readonly Dictionary<string, TProvider> idToProvider = [];
    private readonly List<TProvider> activeLocalizationProviders = [];

    public List<string> Ids => [.. idToProvider.Keys];

    public void Add(TProvider provider)
    {
        if (provider.IsActive)
            activeLocalizationProviders.Add(provider);

        provider.StringIDs?.ForEach(id => idToProvider[id] = provider);
    }

    public void Remove(TProvider provider)
    {
        if (provider.IsActive)
            activeLocalizationProviders.Remove(provider);

        provider.StringIDs?.ForEach(id => idToProvider.Remove(id));
    }

    public TProvider? Find(string id)
    {
        if (idToProvider.TryGetValue(id, out var listed))
            return listed;

        foreach (var provider in activeLocalizationProviders)
        {
            if (provider.ContainsId(id))
                return provider;
        }

        return null;
    }
}
