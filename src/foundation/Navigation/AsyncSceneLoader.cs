/*
 * Starts a scene's background operation in LoadScene, along with a routine that checks it once a
 * frame. The routine announces the start, progress until loaded, then completion; it then waits
 * until activation is allowed, announces that and destroys the owner object. IsLoaded and
 * ActivationAllowed read the operation itself, so both are false until LoadScene has run.
 */
using static Velmo.Navigation.EAsyncSceneLoaderEventType;

namespace Velmo.Navigation;

/// <summary>Runs one background load, announces its steps, and removes its own object once the scene may come up.</summary>
public sealed class AsyncSceneLoader : Component, IAsyncSceneLoader
{
    public SceneLoad? AsyncOperation { get; private set; }

    public Scene? Scene { get; private set; }

    public List<IAsyncSceneLoaderEventListener> Listeners { get; } = [];

    public AsyncSceneLoaderCallback? Callback { get; set; }

    public bool IsLoaded => AsyncOperation?.Progress >= SceneLoad.Loaded;

    public bool ActivationAllowed
    {
        get => AsyncOperation is { AllowActivation: true };
        // Does nothing before LoadScene has made the operation, so permission given earlier is not
        // kept.
        set => AsyncOperation?.AllowActivation = value;
    }

    public void ActivateScene() => ActivationAllowed = true;

    public SceneLoad LoadScene(
        Scene scene, bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null, AsyncSceneLoaderCallback? callback = null)
    {
        Scene = scene;
        AsyncOperation = scene.LoadInBackground();
        ActivationAllowed = immediateActivation;
        // A callback set beforehand stays in use when none is passed.
        Callback = callback ?? Callback;
        if (listener is not null)
            Listeners.Add(listener);

        // Started last, because the routine reads AsyncOperation, ActivationAllowed, Listeners and
        // Callback.
        StartRoutine(LoadSceneRoutine(scene, AsyncOperation));
        return AsyncOperation;
    }

    private IEnumerable<Wait> LoadSceneRoutine(Scene scene, SceneLoad operation)
    {
        Announce(LoadingStarted, listener => listener.OnSceneLoadingStarted(scene, this, operation));
        while (!IsLoaded)
        {
            Announce(LoadingProgress, listener => listener.OnSceneLoadingProgress(scene, this, operation));
            yield return Wait.EndOfFrame;
        }

        Announce(SceneLoaded, listener => listener.OnSceneLoaded(scene, this, operation));
        while (!ActivationAllowed)
            yield return Wait.EndOfFrame;

        Announce(SceneActivation, listener => listener.OnSceneActivation(scene, this, operation));
        Owner.Destroy();

        void Announce(EAsyncSceneLoaderEventType step, Action<IAsyncSceneLoaderEventListener> tell)
        {
            // List.ForEach throws if a listener adds to or removes from Listeners while it is
            // being told.
            Listeners.ForEach(tell);
            Callback?.Invoke(step, scene, this, operation);
        }
    }
}
