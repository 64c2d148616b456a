using Velmo.Common;

namespace Velmo.Joyloft.Common;

/// <summary>Loads a data set with the bundles of the wanted languages. Its scene also needs a <see cref="DataSetConfiguration"/>.</summary>
public sealed class DataSetLoader : Singleton<DataSetLoader>
{
    /// <summary>When only a language's bundle failed, the set comes along with the exception, as far as it was loaded.</summary>
    public delegate void Callback(Exception? exception, DataSet? dataSet);

    public IEnumerable<Wait> Load(string id, IEnumerable<Language>? locLanguages, Callback callback)
    {
        var paths = DataSetConfiguration.Required;
        var load = new RecordLoad<DataSet>();
        yield return Wait.For(load.Read(paths.GetDataSetAssetBundlePath(id)));

        if (load.Record is { } dataSet)
        {
            dataSet.AssetBundle = load.Bundle;
            foreach (var language in dataSet.Localized ? locLanguages ?? [] : [])
            {
                var path = paths.GetDataSetLocalizationAssetBundlePath(id, language);
                yield return Wait.For(load.Open(path, bundle => dataSet.LocalizationAssetBundles[language] = bundle));
            }
        }

        callback(load.Exception, load.Record);
    }
}
