/*
 * Describes the installed build to the rest of the app: its id, version, build type and a free
 * build text, all set at initialization. The type can be reached as a singleton or through its
 * interface, and a debug build is announced with a warning at creation.
 */
namespace Velmo.Common;

public enum EApplicationBuildType
{
    Debug = 0,
    Release = 1,
}

public interface IApplicationBuildInfo
{
    string? ApplicationId { get; }

    int VersionCode { get; }

    string VersionName { get; }

    /// <summary>The version name behind a letter for the platform.</summary>
    string FullVersionName { get; }

    string? BuildInfo { get; }

    EApplicationBuildType BuildType { get; }
}

/// <summary>The facts of the installed build.</summary>
public sealed class ApplicationBuildInfo : Singleton<ApplicationBuildInfo>, IApplicationBuildInfo
{
    public EApplicationBuildType BuildType { get; init; } = EApplicationBuildType.Release;

    public string? ApplicationId { get; init; }

    public string VersionName { get; init; } = "1.0.0";

    public int VersionCode { get; init; } = 1;

    public string? BuildInfo { get; init; }

    /// <summary>
    /// Worked out on each read; on Android, version 1.0.0 gives A1.0.0, and a platform without a
    /// case of its own gives U1.0.0.
    /// </summary>
    public string FullVersionName => PlatformCode + VersionName;

    public string PlatformCode => Device.Platform switch
    {
        DevicePlatform.Android => "A",
        DevicePlatform.IPhone => "I",
        DevicePlatform.Web => "W",
        _ => "U",
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        if (BuildType == EApplicationBuildType.Debug)
            Log.Warning("----- DEBUG MODE -----");
    }
}
