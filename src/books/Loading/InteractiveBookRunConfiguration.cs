namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>What the loader hands to the book scene: the book and its three bundles, loaded already.</summary>
public sealed class InteractiveBookRunConfiguration
{
    public BookSO? BookSO { get; set; }

    public Language LocalizedTextLanguage { get; set; } = Language.English;

    public Language LocalizedResourceLanguage { get; set; } = Language.English;

    public Language LocalizedAudioLanguage { get; set; } = Language.English;

    public Bundle? MainAssetBundle { get; set; }

    /// <summary>The main bundle, for a book without pictures of its own for each language.</summary>
    public Bundle? LocalizedResourceAssetBundle { get; set; }

    /// <summary>The resource bundle, for a book without narration of its own for each language.</summary>
    public Bundle? LocalizedAudioAssetBundle { get; set; }

    public bool AutoPlay { get; set; }

    public bool VoiceOver { get; set; } = true;

    public Dictionary<string, object?> Configuration => field ??= [];

    /// <exception cref="InvalidCastException">The entry is of another type.</exception>
    public T? GetConfigurationParameter<T>(string id, T? defaultValue) => !Configuration.TryGetValue(id, out var value)
        ? defaultValue
        : value is null ? default : (T)value;
}
