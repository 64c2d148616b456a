/*
 * Drives the app's start-up from the first frame. The plain tasks run first, one per frame, then
 * the asynchronous ones, one after another; only then does the home scene start loading, with this
 * controller as its listener. The loaded scene is held back until the intro animation is finished
 * and the screen has faded out.
 */
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.App.Intro;

/// <summary>Runs the start-up tasks, loads the home scene, and fades out into it once the intro animation has ended.</summary>
public sealed class IntroSceneController : SceneController, IAsyncSceneLoaderEventListener
{
    public enum EInitializationState
    {
        NotInitialized,
        Initialization,
        SceneLoading,
        SceneLoaded,
    }

    public string HomeSceneBuildId { get; set; } = Scenes.AppHome;

    /// <summary>The share of the bar that stands for the tasks; the rest is the home scene's.</summary>
    public float IntitalizationTasksProgressWeight { get; set; } = 0.5f;

    public List<AInitializationTask> InitializationTasks { get; } = [];

    public List<AInitializationAsyncTask> InitializationAsyncTasks { get; } = [];

    public EInitializationState InitializationState { get; private set; }

    /// <summary>
    /// The value lives in the bar itself; without a bar it reads as 0 and writes are dropped.
    /// </summary>
    public float Progress
    {
        get => AIntroProgressBar.Instance?.Progress ?? 0;
        set => AIntroProgressBar.Instance?.Progress = value;
    }

    public void OnSceneLoadingStarted(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation) =>
        IntroEvent.Raise(EIntroEventType.SceneLoadStarted);

    /// <summary>
    /// With a weight of 0.5, a scene load at 0.4 puts the bar at 0.7.
    /// </summary>
    public void OnSceneLoadingProgress(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation) =>
        Progress = float.Lerp(IntitalizationTasksProgressWeight, 1, operation.Progress);

    public void OnSceneLoaded(Scene scene, IAsyncSceneLoader sceneLoader, SceneLoad operation)
    {
        InitializationState = EInitializationState.SceneLoaded;
        IntroEvent.Raise(EIntroEventType.SceneLoaded);
        Progress = 1;
        StartRoutine(WaitForIntroAnimationEnd(sceneLoader));
    }

    protected override void OnFirstFrame() => StartRoutine(InitializationRoutine());

    private static IEnumerable<Wait> WaitForIntroAnimationEnd(IAsyncSceneLoader sceneLoader)
    {
        // Without an intro animation in the scene the loop ends at once.
        while (AIntroAnimation.Instance is { IsFinished: false })
            yield return Wait.EndOfFrame;

        SceneFadeInOutAnimation.Required.FadeOut(sceneLoader.ActivateScene);
    }

    private IEnumerable<Wait> InitializationRoutine()
    {
        // With a weight of 0.5 and five tasks, each adds 0.1; the lower limit of 1 avoids a
        // division by zero when there are none.
        var impact = IntitalizationTasksProgressWeight / Math.Max(1, InitializationTasks.Count + InitializationAsyncTasks.Count);
        InitializationState = EInitializationState.Initialization;
        foreach (var task in InitializationTasks)
        {
            task.Run();
            Progress += impact;
            yield return Wait.EndOfFrame;
        }

        foreach (var task in InitializationAsyncTasks)
        {
            // An asynchronous task's share is added before it runs, so the bar already includes
            // the task being waited for.
            Progress += impact;
            yield return Wait.For(task.Run());
        }

        InitializationState = EInitializationState.SceneLoading;
        // Immediate activation is off so that the scene cannot replace the intro before the
        // fade-out calls ActivateScene.
        SceneNavigation.Required.LoadSceneAsync(CreateHomeSceneIntent(), immediateActivation: false, listener: this);
    }

    private SceneIntent CreateHomeSceneIntent() => new(new Scene(HomeSceneBuildId)) { AddPreviousSceneToHistory = false };
}
