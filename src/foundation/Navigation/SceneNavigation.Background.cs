/*
 * Starts scene loads while the current scene keeps running. The overloads narrow down to the one
 * that takes a SceneIntent: it announces the departure, spawns a loader object and starts the load
 * there. Names and indexes become Scene records on the way, and the home and previous variants
 * choose the target and the history flags. The intent stays pending until the scene changes, when
 * the old navigator's OnDestroyed updates the history from it and the new one's OnAwake takes it.
 */
namespace Velmo.Navigation;

// The same loads in the background. The scene changes once the returned loader's activation is allowed.
public sealed partial class SceneNavigation
{
    /// <summary>Makes the object that runs one background load. It must hold an <see cref="Navigation.AsyncSceneLoader"/>.</summary>
    public ITemplate AsyncLoaderTemplate { get; set; } = new Template("Scene loader", () => new("Scene loader", new AsyncSceneLoader()));

    /// <summary>A loader on the navigator's own object, if the scene put one there. The loads below make their own.</summary>
    public IAsyncSceneLoader? AsyncSceneLoader => field = field.Alive() ?? Owner.Get<IAsyncSceneLoader>();

    public IAsyncSceneLoader LoadSceneAsync(
        SceneIntent intent, bool immediateActivation,
        IAsyncSceneLoaderEventListener? listener = null, AsyncSceneLoaderCallback? callback = null)
    {
        // The controller's state is taken now, not at activation, so a change made during a long
        // load needs another UpdateCurrentSceneState to be kept.
        Announce(intent);
        var loader = AsyncLoaderTemplate.Spawn().Require<AsyncSceneLoader>();
        loader.LoadScene(intent.Scene, immediateActivation, listener, callback);
        return loader;
    }

    public IAsyncSceneLoader LoadSceneAsync(
        Scene scene, bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null,
        bool addCurrentSceneToHistory = true, bool clearHistory = false, AsyncSceneLoaderCallback? callback = null) =>
        LoadSceneAsync(IntentFor(scene, addCurrentSceneToHistory, clearHistory), immediateActivation, listener, callback);

    public IAsyncSceneLoader LoadSceneAsync(
        string sceneBuildName, bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null,
        bool addCurrentSceneToHistory = true, bool clearHistory = false, AsyncSceneLoaderCallback? callback = null) =>
        LoadSceneAsync(new Scene(sceneBuildName), immediateActivation, listener, addCurrentSceneToHistory, clearHistory, callback);

    public IAsyncSceneLoader LoadSceneAsync(
        int sceneBuildIndex, bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null,
        bool addCurrentSceneToHistory = true, bool clearHistory = false, AsyncSceneLoaderCallback? callback = null) =>
        LoadSceneAsync(new Scene(sceneBuildIndex), immediateActivation, listener, addCurrentSceneToHistory, clearHistory, callback);

    public IAsyncSceneLoader LoadHomeSceneAsync(
        bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null, AsyncSceneLoaderCallback? callback = null) =>
        LoadSceneAsync(HomeScene, immediateActivation, listener, addCurrentSceneToHistory: false, clearHistory: true, callback);

    /// <summary>
    /// With an empty history this goes home, and clearHistory is not passed on because the home
    /// load clears it regardless.
    /// </summary>
    public IAsyncSceneLoader LoadPreviousSceneAsync(
        bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null,
        bool clearHistory = false, AsyncSceneLoaderCallback? callback = null) =>
        NewestInHistory() is { } previous
            ? LoadPreviousSceneAsync(previous, immediateActivation, listener, clearHistory, callback)
            : LoadHomeSceneAsync(immediateActivation, listener, callback);

    public IAsyncSceneLoader LoadPreviousSceneAsync(
        Scene scene, bool immediateActivation, IAsyncSceneLoaderEventListener? listener = null,
        bool clearHistory = false, AsyncSceneLoaderCallback? callback = null)
    {
        // The history is cut at once, before the scene changes. Going back to B in A, B, C leaves
        // only A; the scene being left is not added either, so the next step back leads to A.
        CutHistoryAt(scene);
        return LoadSceneAsync(scene, immediateActivation, listener, addCurrentSceneToHistory: false, clearHistory, callback);
    }
}
