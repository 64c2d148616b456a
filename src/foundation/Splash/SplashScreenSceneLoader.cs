/*
 * Loads a scene in the background and keeps it from activating until told. Either Load passes its
 * operation to HoldBack, which waits for the progress to reach SceneLoad.Loaded, then sets
 * IsLoaded and raises OnLoad. ActivateScene lifts the hold.
 */
namespace Velmo.UI.SplashScreen;

public delegate void SplashScreenSceneLoaderOnLoadCallback();

public interface ISplashScreenSceneLoader
{
    event SplashScreenSceneLoaderOnLoadCallback? OnLoad;

    SceneLoad? LoadSceneOperation { get; }

    bool IsLoaded { get; }

    bool IsLoading { get; }

    void Load(string sceneName);

    void Load(int buildIndex);

    void ActivateScene();
}

/// <summary>Loads one scene in the background and holds it back until it is activated. Further loads are ignored.</summary>
public sealed class SplashScreenSceneLoader : Component, ISplashScreenSceneLoader
{
    public event SplashScreenSceneLoaderOnLoadCallback? OnLoad;

    public SceneLoad? LoadSceneOperation { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsLoading => LoadSceneOperation is not null && !IsLoaded;

    public void Load(string sceneName)
    {
        // The operation is not set back to null, so one component serves one load, even after
        // activation.
        if (LoadSceneOperation is null)
            StartRoutine(HoldBack(Stage.LoadInBackground(sceneName)));
    }

    public void Load(int buildIndex)
    {
        if (LoadSceneOperation is null)
            StartRoutine(HoldBack(Stage.LoadInBackground(buildIndex)));
    }

    public void ActivateScene() => LoadSceneOperation?.AllowActivation = true;

    private IEnumerable<Wait> HoldBack(SceneLoad load)
    {
        LoadSceneOperation = load;
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Loaded)
            yield return Wait.EndOfFrame;

        // Set before the event, so that a listener already finds IsLoaded true and IsLoading
        // false.
        IsLoaded = true;
        OnLoad?.Invoke();
    }
}
