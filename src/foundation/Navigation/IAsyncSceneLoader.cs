namespace Velmo.Navigation;

public enum EAsyncSceneLoaderEventType
{
    LoadingStarted,
    LoadingProgress,
    SceneLoaded,
    SceneActivation,
}

public delegate void AsyncSceneLoaderCallback(
    EAsyncSceneLoaderEventType type, Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation);

/// <summary>A scene being loaded in the background.</summary>
public interface IAsyncSceneLoader
{
    SceneLoad? AsyncOperation { get; }

    Scene? Scene { get; }

    List<IAsyncSceneLoaderEventListener> Listeners { get; }

    /// <summary>Hears each step after the listeners.</summary>
    AsyncSceneLoaderCallback? Callback { get; set; }

    bool IsLoaded { get; }

    /// <summary>Lets the scene come up as soon as it is loaded.</summary>
    void ActivateScene();
}

/// <summary>Follows a background load. A listener implements only the steps that it cares about.</summary>
public interface IAsyncSceneLoaderEventListener
{
    void OnSceneLoadingStarted(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation)
    {
    }

    void OnSceneLoadingProgress(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation)
    {
    }

    void OnSceneLoaded(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation)
    {
    }

    void OnSceneActivation(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation)
    {
    }
}
