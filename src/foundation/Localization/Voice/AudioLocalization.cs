/*
 * Finds a voice clip by asking the registry for the provider of the id, then asking that provider
 * for the requested language and, if needed, the default one. The shorter overloads take their
 * missing languages from LocalizationSettings. Each lookup that fails writes a warning, and the
 * caller must be ready for a null clip.
 */
using Velmo.Common;

namespace Velmo.Localization;

public interface IAudioLocalization
{
    /// <summary>The clip in the current voice language.</summary>
    AudioClip? Get(string id);

    AudioClip? Get(string id, string languageCode);

    AudioClip? Get(string id, string languageCode, string defaultLanguageCode);
}

public interface IAudioLocalzationProvider : ILocalizationProvider<AudioClip>;

/// <summary>Finds spoken clips by their ids. A gap is logged and gives no clip.</summary>
public sealed class AudioLocalization : EditorSingleton<AudioLocalization>, IAudioLocalization
{
    private readonly ProviderRegistry<IAudioLocalzationProvider> providers = new();

    public List<string> StringIds => providers.Ids;

    public void AddLocalizationProvider(IAudioLocalzationProvider provider) => providers.Add(provider);

    public void RemoveLocalizationProvider(IAudioLocalzationProvider provider) => providers.Remove(provider);

    public AudioClip? Get(string id) => Get(id, LocalizationSettings.AudioLanguageCode);

    public AudioClip? Get(string id, string languageCode) => Get(id, languageCode, LocalizationSettings.DefaultAudioLanguageCode);

    public AudioClip? Get(string id, string languageCode, string defaultLanguageCode)
    {
        // The right side of ?? runs only when the first answer is null. With PL requested and EN
        // as default, a clip that exists only in EN logs one warning for PL and is returned;
        // missing in both, it logs two and gives null.
        if (providers.Find(id) is { } provider)
            return Ask(provider, id, languageCode) ?? Ask(provider, id, defaultLanguageCode);

        Log.Warning(UnknowClipIdWarningMessage(id));
        return null;
    }

    private static AudioClip? Ask(IAudioLocalzationProvider provider, string id, string languageCode)
    {
        var clip = provider.Get(id, languageCode);
        if (clip is null)
            Log.Warning(NoLocalizationForClipWarningMessage(id, languageCode));

        return clip;
    }

    private static string UnknowClipIdWarningMessage(string id) => $"Warning: Unknow Audio Clip id={id}";

    private static string NoLocalizationForClipWarningMessage(string id, string language) =>
        $"Warning: No localization for Audio Clip id={id}, language={language}";
}
