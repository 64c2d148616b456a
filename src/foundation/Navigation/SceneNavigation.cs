using Velmo.Common;

namespace Velmo.Navigation;

/// <summary>Raised when a load starts, while the scene that is being left is still whole and can still show a dialog.</summary>
public sealed class SceneLeavingEvent : EventBase;

/// <summary>
/// Opens scenes and keeps the way back. Each scene has its own navigator; the history and the pending request pass from one to the next.
/// </summary>
public sealed partial class SceneNavigation : Singleton<SceneNavigation>
{
    private static readonly RunScoped<List<Scene>> Visited = new(() => []);
    private static readonly RunScoped<SceneIntent?> Pending = new(() => null);

    /// <summary>The scenes that were left, oldest first.</summary>
    public static IReadOnlyList<Scene> History => Visited.Value;

    public static bool IsHistoryEmpty => History.Count == 0;

    /// <summary>Set when a load starts and taken by the next scene's navigator.</summary>
    public static SceneIntent? SceneIntent
    {
        get => Pending.Value;
        set => Pending.Value = value;
    }

    public int HomeSceneBuildIndex { get; set; }

    /// <summary>Holds over <see cref="HomeSceneBuildIndex"/> unless it is empty.</summary>
    public string? HomeSceneBuildName { get; set; }

    public Scene? CurrentScene { get; set; }

    public Scene HomeScene
    {
        get => field ??= string.IsNullOrEmpty(HomeSceneBuildName) ? new Scene(HomeSceneBuildIndex) : new Scene(HomeSceneBuildName);
        set;
    }

    public object? CurrentSceneConfiguration
    {
        get => CurrentScene?.Configuration;
        set => CurrentScene?.Configuration = value;
    }

    public object? CurrentSceneState
    {
        get => CurrentScene?.State;
        set => CurrentScene?.State = value;
    }

    public void UpdateCurrentSceneState()
    {
        if (SceneController.Instance is { } controller)
            CurrentSceneState = controller.GetCurrentState();
    }

    public void LoadScene(SceneIntent intent)
    {
        Announce(intent);
        intent.Scene.Load();
    }

    public void LoadScene(Scene scene, bool addCurrentSceneToHistory = true, bool clearHistory = false) =>
        LoadScene(IntentFor(scene, addCurrentSceneToHistory, clearHistory));

    public void LoadScene(string sceneBuildName, bool addCurrentSceneToHistory = true, bool clearHistory = false) =>
        LoadScene(new Scene(sceneBuildName), addCurrentSceneToHistory, clearHistory);

    public void LoadScene(int sceneBuildIndex, bool addCurrentSceneToHistory = true, bool clearHistory = false) =>
        LoadScene(new Scene(sceneBuildIndex), addCurrentSceneToHistory, clearHistory);

    public void LoadHomeScene() => LoadScene(HomeScene, addCurrentSceneToHistory: false, clearHistory: true);

    /// <summary>Goes home when there is nothing to go back to.</summary>
    public void LoadPreviousScene(bool clearHistory = false)
    {
        if (NewestInHistory() is { } previous)
            LoadPreviousScene(previous, clearHistory);
        else
            LoadHomeScene();
    }

    public void LoadPreviousScene(Scene scene, bool clearHistory = false)
    {
        CutHistoryAt(scene);
        LoadScene(scene, addCurrentSceneToHistory: false, clearHistory);
    }

    protected override void OnAwake()
    {
        CurrentScene = SceneIntent?.Scene ?? new Scene(Stage.SceneIndex);
        SceneIntent = null;
    }

    protected override void OnFirstFrame()
    {
        var controller = SceneController.Instance;
        controller?.ApplyConfiguration(CurrentSceneConfiguration);
        controller?.ApplySavedState(CurrentSceneState);
    }

    protected override void OnDestroyed()
    {
        if (SceneIntent is not { } intent || CurrentScene is null)
            return;

        if (intent.ClearHistory)
            Visited.Value.Clear();
        else if (intent.AddPreviousSceneToHistory)
            Visited.Value.Add(CurrentScene);
    }

    private static SceneIntent IntentFor(Scene scene, bool addCurrentSceneToHistory, bool clearHistory) =>
        new(scene) { AddPreviousSceneToHistory = addCurrentSceneToHistory, ClearHistory = clearHistory };

    private static Scene? NewestInHistory()
    {
        if (!IsHistoryEmpty)
            return History[^1];

        Log.Warning("History is empty");
        return null;
    }

    /// <summary>Drops the scene and all that came after it; for a scene that is not in the history, everything.</summary>
    private static void CutHistoryAt(Scene scene)
    {
        var position = Math.Max(Visited.Value.IndexOf(scene), 0);
        Visited.Value.RemoveRange(position, History.Count - position);
    }

    private void Announce(SceneIntent intent)
    {
        EventsManager.RaiseEvent(new SceneLeavingEvent());
        UpdateCurrentSceneState();
        SceneIntent = intent;
    }
}
