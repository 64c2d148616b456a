using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.Loader;

/// <summary>Opens a custom activity that is nothing but a scene, named by its record.</summary>
public sealed class BundlelessCustomActivityLoader : AActivityInstanceLoader
{
    public string? SceneBuildName { get; private set; }

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        yield return Wait.Frame;
        SceneBuildName = meta.CustomActivityId;
        callback(EActivityLoaderResult.Success, null);
    }

    // An empty name would address the first scene of the build.
    public override SceneIntent CreateActivitySceneIntent() => string.IsNullOrEmpty(SceneBuildName)
        ? throw new InvalidOperationException("The custom activity names no scene.")
        : new(new Scene(SceneBuildName));
}
