using Velmo.Common;

namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Switches its object on or off by the type of the build. By default the object shows only in debug builds.</summary>
public sealed class GOBApplicationBuildModeActivator : Component
{
    public bool ActiveInDebugMode { get; init; } = true;

    public bool ActiveInReleaseMode { get; init; }

    protected override void OnFirstFrame() => Owner.IsActive = ApplicationBuildInfo.Required.BuildType switch
    {
        EApplicationBuildType.Debug => ActiveInDebugMode,
        EApplicationBuildType.Release => ActiveInReleaseMode,
        _ => Owner.IsActive,
    };
}
