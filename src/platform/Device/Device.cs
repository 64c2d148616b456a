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
    private static readonly RunScoped<Language> CurrentLanguage = new(() => GameLoop.Setup.Language ?? SystemLocale.ReadLanguage());
    private static readonly RunScoped<int> FrameRate = new(() => Time.FramesPerSecond);
    private static readonly RunScoped<AnalyticsSwitches> Switches = new(() => new());

    public static DevicePlatform Platform => GameLoop.Setup.Platform;

    public static Language Language => CurrentLanguage.Value;

    /// <summary>The name and version of the operating system.</summary>
    public static string SystemDescription => GameLoop.Setup.SystemDescription ?? RuntimeInformation.OSDescription;

    /// <summary>The identifier under which the app is installed.</summary>
    public static string ApplicationId => GameLoop.Setup.Publisher.Build.ApplicationId;

    public static IGallery Gallery => GameLoop.Setup.Gallery;

    public static IJavaSink JavaSink => GameLoop.Setup.JavaSink;

    public static IMotionSensors MotionSensors => GameLoop.Setup.MotionSensors;

    public static AnalyticsSwitches Analytics => Switches.Value;

    /// <summary>How many frames a second the app would like drawn. Updates keep to <see cref="Time.FramesPerSecond"/> regardless.</summary>
    public static int TargetFrameRate
    {
        get => FrameRate.Value;
        set => FrameRate.Value = value;
    }
}
