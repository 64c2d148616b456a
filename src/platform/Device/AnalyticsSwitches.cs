namespace Velmo.Platform;

/// <summary>What the app allows a platform to report about its use. On a desktop nothing is ever reported, whatever these say.</summary>
public sealed class AnalyticsSwitches
{
    public bool Enabled { get; set; } = true;

    public bool InitializeOnStartup { get; set; } = true;

    public bool DeviceStatistics { get; set; } = true;

    public bool PerformanceReporting { get; set; } = true;

    public bool LimitUserTracking { get; set; }
}
