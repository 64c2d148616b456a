/*
 * Holds the version code and name of the policies as a component, and makes the first one created
 * reachable through Instance; a later one only logs a warning and never takes its place.
 */
using Velmo.Common;

namespace Velmo.AppPolicies;

/// <summary>The version of the published policies.</summary>
public sealed class AppPolicies : Component
{
    private static readonly InstanceHolder<AppPolicies> First = new();

    public static AppPolicies? Instance => First.Value;

    public int CurrentVersionCode { get; init; } = 1;

    public string CurrentVersionName { get; init; } = "1.0";

    protected override void OnCreated()
    {
        if (Instance is null)
            First.Value = this;
        else
            Log.Warning("AppPolicies: not a single instance");
    }

    public sealed record AppPolicy(string Id);
}
