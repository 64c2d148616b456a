using System.Runtime.InteropServices;

namespace Velmo.Platform;

public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
    Web,
}

/// <summary>What the app runs on, and what it can reach there.</summary>
public static class Device
{
    private static readonly RunScoped<int> FrameRate = new(() => Time.FramesPerSecond);
    private static readonly RunScoped<AnalyticsSwitches> Switches = new(() => new());

    public static DevicePlatform Platform => GameLoop.Setup.Platform;

    public static Language Language => GameLoop.Setup.Language;

    /// <summary>The name and version of the operating system.</summary>
    public static string SystemDescription => GameLoop.Setup.SystemDescription ?? RuntimeInformation.OSDescription;

    /// <summary>The identifier under which the app is installed.</summary>
    public static string ApplicationId => GameLoop.Setup.Publisher.Build.ApplicationId;

    public static IGallery Gallery => GameLoop.Setup.Gallery;

    public static IJavaSink JavaSink => GameLoop.Setup.JavaSink;

    public static IMotionSensors MotionSensors => GameLoop.Setup.MotionSensors;

    public static AnalyticsSwitches Analytics => Switches.Value;

    /// <summary>At most how many frames a second are drawn; 0 or less sets no limit. The rate of updates stays as it is.</summary>
    public static int TargetFrameRate
    {
        get => FrameRate.Value;
        set => FrameRate.Value = value;
    }
}
