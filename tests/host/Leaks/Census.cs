using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Testing;

/// <summary>A count of all that a leak would add to.</summary>
public sealed record Census(int Objects, int Components, int Listeners, int Bundles, int Textures, int ScenesInHistory)
{
    /// <summary>Pictures that are merely cached do not count: they are released first, as they are before every activity.</summary>
    public static Census Of(TestApp app)
    {
        app.Step().Capture();
        CollectGarbage();
        Platform.Textures.ReleaseUnused();
        return new Census(
            app.Objects.Count(),
            app.FindAll<Component>(includeInactive: true).Count,
            EventsManager.ReceiverCount,
            Bundle.LoadedCount,
            Platform.Textures.CountOnGpu,
            SceneNavigation.History.Count);
    }

    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
