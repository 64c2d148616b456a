namespace Velmo.Common;

/// <summary>Sees to it that nothing about a child's use of the app is reported.</summary>
public sealed class EngineAnalyticsDisabler : Component
{
    /// <summary>For start-up, before any component exists.</summary>
    public static void BeforeSceneLoad() => Disable("before the scene load");

    protected override void OnCreated() => Disable("at creation");

    private static void Disable(string moment)
    {
        Log.Info($"EngineAnalyticsDisabler: disabling the engine's analytics {moment}");
        var analytics = Device.Analytics;
        analytics.Enabled = analytics.DeviceStatistics = analytics.PerformanceReporting = analytics.InitializeOnStartup = false;
        analytics.LimitUserTracking = true;
    }
}
