using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>Loads an alphabet with the bundles of the wanted languages. It needs an <see cref="AlphabetsConfiguration"/>.</summary>
public sealed class AlphabetLoader : Singleton<AlphabetLoader>
{
    public IEnumerable<Wait> Load(string id, Result result, IEnumerable<Language>? locLanguages = null)
    {
        var paths = AlphabetsConfiguration.Required;
        var load = new RecordLoad<Alphabet>();
        yield return Wait.For(load.Read(paths.GetAlphabetAssetBundlePath(id)));

        if (load.Record is { } alphabet)
        {
            alphabet.AssetBundle = load.Bundle;
            foreach (var language in locLanguages ?? [])
            {
                var path = paths.GetAlphabetAssetBundlePath(id, language);
                yield return Wait.For(load.Open(path, bundle => alphabet.LocalizationAssetBundles[language] = bundle));
            }
        }

        (result.Exception, result.AssetBundle, result.Alphabet) = (load.Exception, load.Bundle, load.Record);
    }

    /// <summary>Filled when the load ends. It holds an exception or an alphabet, or both when only a language's bundle failed.</summary>
    public sealed class Result
    {
        public Exception? Exception { get; set; }

        public Bundle? AssetBundle { get; set; }

        public Alphabet? Alphabet { get; set; }
    }
}
