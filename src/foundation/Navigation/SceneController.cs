using Velmo.Common;

namespace Velmo.Navigation;

/// <summary>Base of each scene's controller, which gets the scene's configuration and saved state on the first frame.</summary>
public class SceneController : Singleton<SceneController>
{
    public object? State { get; set; }

    public virtual void ApplyConfiguration(object? configuration)
    {
    }

    public virtual void ApplySavedState(object? savedState)
    {
    }

    /// <summary>Asked when a load starts; the answer comes back in <see cref="ApplySavedState"/> on a return to this scene.</summary>
    public virtual object? GetCurrentState() => null;

    protected override void OnCreated()
    {
        base.OnCreated();
        Log.Info($"SceneController: created in {Stage.SceneName}");
    }

    protected override void OnDestroyed() => Log.Info($"SceneController: destroyed in {Stage.SceneName}");
}
