/*
 * Takes the activity from the configuration its scene was opened with, finds its loader, and runs
 * Load as a routine. Load waits for the resources, then prepares and loads the activity's scene,
 * or calls Fail. Progress is published through State and through events. When the state is Done
 * the scene is loaded but still hidden, and it comes up only after ActivateScene is called.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.Navigation;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.Loader;

/// <summary>What the loader scene is opened with.</summary>
/// <param name="Configuration">Handed on to the instance loader.</param>
public sealed record ActivityLoaderRunConfiguration(IActivityMeta ActivityMeta, object? Configuration = null);

/// <summary>Has an activity's resources loaded and then its scene, which it holds back. Every failure ends in an error event.</summary>
public sealed partial class ActivityLoaderController : Singleton<ActivityLoaderController>
{
    public enum EState
    {
        Default,
        LoadingResources,
        LoadingScene,
        ResourcesLoadError,
        SceneLoadError,
        Error,
        Done,
    }

    public List<AActivityNavigationConfigurator> NavigationConfigurators { get; } = [];

    public List<AActivityRunConfigurationConfigurator> RunConfigurationConfigurators { get; } = [];

    public ActivityLoaderRunConfiguration? RunConfiguration { get; private set; }

    public IActivityInstanceLoader? Loader { get; private set; }

    public SceneLoad? SceneLoadAsyncOperation { get; private set; }

    public EState State
    {
        get;
        private set
        {
            // Listeners hear only real changes, and since the value is stored before the event is
            // raised, they read the new state.
            if (field == value)
                return;

            field = value;
            ActivityLoaderEvent.Raise(EActivityLoaderEventType.StateChanged);
        }
    }

    public bool IsDone => State == EState.Done;

    public bool HasFailed => State is EState.ResourcesLoadError or EState.SceneLoadError or EState.Error;

    public IActivityMeta? ActivityMeta => RunConfiguration?.ActivityMeta;

    /// <summary>
    /// Does nothing until the scene load has begun, as there is no operation before that.
    /// </summary>
    public void ActivateScene() => SceneLoadAsyncOperation?.AllowActivation = true;

    protected override void OnFirstFrame()
    {
        // A missing configuration or one of another type becomes null here, and LoadResources
        // turns that into a failure.
        RunConfiguration = SceneNavigation.Required.CurrentSceneConfiguration as ActivityLoaderRunConfiguration;
        Loader = ActivityMeta is null ? null : GetLoader(ActivityMeta);
        StartRoutine(Load());
    }

    private IEnumerable<Wait> Load()
    {
        // Memory left over from earlier scenes is released before the new resources are loaded.
        Textures.ReleaseUnused();
        GC.Collect();

        State = EState.LoadingResources;
        (EActivityLoaderResult Result, Exception? Exception) outcome = (EActivityLoaderResult.Error, null);
        // The outcome starts as an error, so a loader that ends without calling back counts as
        // failed; an exception also overrides an answer already given.
        yield return Wait.For(
            LoadResources((result, exception) => outcome = (result, exception)),
            thrown => outcome = (EActivityLoaderResult.Error, thrown));

        var (answer, failure) = outcome;
        // Success implies that the activity and the loader are not null, since LoadResources
        // throws before loading if either is.
        if (answer == EActivityLoaderResult.Success)
            yield return Wait.For(LoadScene(ActivityMeta!, Loader!), thrown => Fail(EState.Error, thrown.Message, thrown));
        else
            Fail(EState.ResourcesLoadError, failure?.Message ?? "LoadingActivityResources Error", answer, failure);
    }

    private IEnumerable<Wait> LoadResources(GenericProcedure<EActivityLoaderResult, Exception?> callback)
    {
        // These exceptions are thrown inside the routine, so they reach the handler in Load and
        // not the caller of OnFirstFrame.
        var (meta, config) = RunConfiguration ?? throw new InvalidOperationException("The loader was opened without an activity.");
        var loader = Loader ?? throw new InvalidOperationException($"There is no loader for activities of the type {meta.ActivityType}.");
        yield return Wait.For(loader.LoadActivityResources(meta, config, callback));
    }

    private IEnumerable<Wait> LoadScene(IActivityMeta meta, IActivityInstanceLoader loader)
    {
        var navigation = ActivityNavigation.DefaultConfiguration;
        foreach (var configurator in NavigationConfigurators)
            configurator.ConfigureActivityNavigation(ref navigation);
        // The activity's loader comes last, so its settings win over those of the shared
        // configurators.
        loader.ConfigureActivityNavigation(ref navigation);

        State = EState.LoadingScene;
        var intent = loader.CreateActivitySceneIntent();
        // Configurators may replace the configuration through the reference, so it is kept in a
        // local and written back to the scene before loading starts.
        var configuration = intent.Scene.Configuration;
        foreach (var configurator in RunConfigurationConfigurators)
            configurator.ConfigureRunConfiguration(meta, loader, ref configuration);
        (intent.Scene.Configuration, intent.Scene.NavigationConfiguration) = (configuration, navigation);

        // Back from the activity leads to the scene before this one.
        intent.AddPreviousSceneToHistory = false;
        SceneLoadAsyncOperation = SceneNavigation.Required.LoadSceneAsync(intent, immediateActivation: false).AsyncOperation;
        // Progress is reported once per frame until the operation reaches SceneLoad.Loaded, the
        // point at which it waits for activation.
        while (SceneLoadAsyncOperation is { Progress: < SceneLoad.Loaded and var progress })
        {
            ActivityLoaderProgressEvent.SceneLoadProgress(progress);
            yield return Wait.EndOfFrame;
        }

        State = EState.Done;
    }

    // No activity scene will come up whose unloader could free what has been loaded.
    private void Fail(EState state, string description, params object?[] args)
    {
        // Bundles are unloaded before listeners are told, and the state is set before the error
        // event, so a handler of that event already finds HasFailed true.
        ActivitiesAssetBundlesManager.UnloadAll(unloadAllLoadedObjects: false);
        State = state;
        ActivityLoaderEvent.Raise(EActivityLoaderEventType.Error, description, args);
    }
}
