using Velmo.Common;

namespace Velmo.Kids.Crossfold;

/// <summary>How the app-data service is reached. The static properties are those of the running build's configuration.</summary>
public sealed class CrossfoldConfig : Singleton<CrossfoldConfig>
{
    public static int ProtocolVersion => 1;

    public static bool OfflineMode { get => Current.OfflineMode; set => Current.OfflineMode = value; }

    public static bool GetApplicationDataOnStart
    {
        get => Current.GetApplicationDataOnStart;
        set => Current.GetApplicationDataOnStart = value;
    }

    public static long ApplicationDataLifeTime { get => Current.ApplicationDataLifeTime; set => Current.ApplicationDataLifeTime = value; }

    public static bool UseCache { get => Current.UseCache; set => Current.UseCache = value; }

    public static long CacheLifeTime { get => Current.CacheLifeTime; set => Current.CacheLifeTime = value; }

    public static string WebServiceUrl { get => Current.WebServiceUrl; set => Current.WebServiceUrl = value; }

    public static string WebServiceGetImageUrl { get => Current.WebServiceGetImageUrl; set => Current.WebServiceGetImageUrl = value; }

    public static TextAsset? DefaultApplicationData
    {
        get => Current.DefaultApplicationData;
        set => Current.DefaultApplicationData = value;
    }

    public Configuration ReleaseConfiguration { get; set; } = new(GameLoop.Setup.Publisher.Service.ReleaseHost);

    public Configuration DebugConfiguration { get; set; } = new(GameLoop.Setup.Publisher.Service.DebugHost);

    public Configuration CurrentConfiguration =>
        ApplicationBuildInfo.Required.BuildType == EApplicationBuildType.Release ? ReleaseConfiguration : DebugConfiguration;

    private static Configuration Current => Required.CurrentConfiguration;

    /// <param name="host">With its scheme and port.</param>
    public sealed class Configuration(string host)
    {
        /// <summary>Never calls the service.</summary>
        public bool OfflineMode { get; set; }

        public bool GetApplicationDataOnStart { get; set; } = true;

        /// <summary>The seconds for which cached data are fresh, counted from when the service made them.</summary>
        public long ApplicationDataLifeTime { get; set; } = 12 * UnixTime.SECS_IN_HOUR;

        public bool UseCache { get; set; }

        public long CacheLifeTime { get; set; } = 2 * UnixTime.SECS_IN_DAY;

        public string WebServiceUrl { get; set; } = host.TrimEnd('/') + "/Tinyware/Main";

        public string WebServiceGetImageUrl { get; set; } = host.TrimEnd('/') + "/Tinyware/GetAppImage";

        /// <summary>The XML of the <see cref="ApplicationData"/> to use when there are no better.</summary>
        public TextAsset? DefaultApplicationData { get; set; }
    }
}
