using Velmo.Cache;
using Velmo.Common;

namespace Velmo.Kids.Crossfold;

/// <summary>A request for the app data has ended, well or badly, and these are the best at hand.</summary>
public sealed class ApplicationDataReceivedEvent(ApplicationData? applicationData) : EventBase
{
    public ApplicationData? ApplicationData => applicationData;
}

/// <summary>
/// Hands out the app data from memory, the cache, the service or the built-in default. It belongs to its scene:
/// data in memory are never announced again, so a manager that outlived the scene would leave the next one's views hidden.
/// </summary>
public sealed class ApplicationDataManager : Singleton<ApplicationDataManager>
{
    public const string ACTION__GET_APPLICATION_DATA = "GetApplicationData";
    public const string CACHE_KEY__APPLICATION_DATA = "ApplicationData";

    private const string CachePrefix = "Velmo.Kids.Crossfold.ApplicationDataManager.Cache";

    private readonly PreferencesCacheProvider cache = new(CachePrefix);
    private readonly List<CrossfoldWebService.RequestCallback<ApplicationData>?> applicationDataRequestCallbacks = [];
    private ApplicationData? applicationData;

    /// <summary>The best at hand, without asking the service. Until data are acquired, every use parses them anew.</summary>
    public ApplicationData? ApplicationData => applicationData ?? GetCachedApplicationData() ?? GetDefaultApplicationData();

    public bool IsApplicationDataAcquired => applicationData is not null;

    /// <summary>Answers once, now or later. When the service fails, the callback gets the fallback data with the exception.</summary>
    public void RequestApplicationData(CrossfoldWebService.RequestCallback<ApplicationData>? callback)
    {
        if (IsApplicationDataAcquired)
        {
            Note("ApplicationData!=null");
            callback?.Invoke(ApplicationData, null);
            return;
        }

        applicationDataRequestCallbacks.Add(callback);
        var cached = GetCachedApplicationData();
        if (CheckApplicationDataGenerationTime(cached))
        {
            Note("Load Cached Version");
            GetApplicationDataCallback(cached, null);
        }
        else if (CrossfoldConfig.OfflineMode)
        {
            GetApplicationDataCallback(GetDefaultApplicationData(), null);
        }
        else if (applicationDataRequestCallbacks.Count == 1)
        {
            Note("Get From WS");
            CrossfoldWebService.Required.XmlRequest<ApplicationData>(GetApplicationDataCallback, ACTION__GET_APPLICATION_DATA);
        }
    }

    /// <summary>Whatever their age.</summary>
    public ApplicationData? GetCachedApplicationData() =>
        CrossfoldConfig.UseCache ? ParseOrLog(cache.Get(CACHE_KEY__APPLICATION_DATA, defValue: null)) : null;

    public ApplicationData? GetDefaultApplicationData() => ParseOrLog(CrossfoldConfig.DefaultApplicationData?.Text);

    protected override void OnAwake() => cache.ClearOld();

    protected override void OnFirstFrame()
    {
        if (CrossfoldConfig.GetApplicationDataOnStart)
            RequestApplicationData(callback: null);
    }

    private static bool CheckApplicationDataGenerationTime(ApplicationData? data) =>
        data is not null && UnixTime.NOW < data.GenerationTime + CrossfoldConfig.ApplicationDataLifeTime;

    private static ApplicationData? ParseOrLog(string? xml)
    {
        try
        {
            return xml is null ? null : XmlRecord.Parse<ApplicationData>(xml);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private static void Note(string message) => Log.Info($"ApplicationDataManager: {message}");

    private void GetApplicationDataCallback(ApplicationData? result, Exception? exception)
    {
        if (exception is null)
        {
            applicationData = result;
            CacheApplicationData(ApplicationData);
        }
        else
        {
            Log.Exception(exception);
        }

        var best = ApplicationData;
        foreach (var callback in applicationDataRequestCallbacks)
            callback?.Invoke(best, exception);

        applicationDataRequestCallbacks.Clear();
        EventsManager.RaiseEvent(new ApplicationDataReceivedEvent(best));
    }

    private void CacheApplicationData(ApplicationData? data)
    {
        try
        {
            if (CrossfoldConfig.UseCache && data is not null)
                cache.Set(CACHE_KEY__APPLICATION_DATA, data.ToXml());
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
