namespace Velmo.Platform;

/// <summary>Holds the running scene and the objects kept across scenes. A scene changes only at the end of a frame.</summary>
public static class Stage
{
    private static SceneLoad? pendingLoad;

    internal static event Action? TornDown;

    public static int SceneIndex { get; private set; }

    public static string SceneName => GameLoop.Setup.Scenes[SceneIndex].Name;

    /// <summary>True inside the destruction hooks of a scene that is going away.</summary>
    public static bool IsClosing { get; private set; }

    internal static SceneObject KeptRoot { get; private set; } = SceneObject.NewStageRoot("Kept");

    internal static SceneObject SceneRoot { get; private set; } = SceneObject.NewStageRoot("Scene");

    /// <summary>Changes whenever anything is added, removed, reordered or switched.</summary>
    internal static long TreeVersion { get; private set; }

    internal static ComponentList<Component> ActiveComponents { get; } = new();

    /// <summary>True from a scene's creation until its first frame, during which it is not fit to be seen.</summary>
    internal static bool IsSceneNew => Time.SinceSceneLoad == 0;

    /// <summary>Of several requests the last one wins. An unknown scene throws here.</summary>
    public static void Load(string sceneName) => Load(IndexOf(sceneName));

    public static void Load(int sceneIndex) => Request(sceneIndex, inBackground: false);

    public static SceneLoad LoadInBackground(string sceneName) => LoadInBackground(IndexOf(sceneName));

    public static SceneLoad LoadInBackground(int sceneIndex) => Request(sceneIndex, inBackground: true);

    /// <summary>Puts a tree at the top of the running scene.</summary>
    public static SceneObject Add(SceneObject tree) => SceneRoot.Add(tree);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => KeptRoot.FindBelow<T>(includeInactive) ?? SceneRoot.FindBelow<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. KeptRoot.FindAllBelow<T>(includeInactive), .. SceneRoot.FindAllBelow<T>(includeInactive)];

    internal static bool IsChangeAsked => pendingLoad is not null;

    /// <param name="changed">What was added, moved, switched on or off, or removed, with all that is below it.</param>
    internal static void NoteTreeChanged(Node changed)
    {
        TreeVersion++;
        if (!View.NeedsDrawing && MayBeSeen(changed))
            View.Invalidate();
    }

    internal static void Open(string? firstScene)
    {
        (KeptRoot, SceneRoot, pendingLoad) = (SceneObject.NewStageRoot("Kept"), SceneObject.NewStageRoot("Scene"), null);
        SceneIndex = firstScene is null ? 0 : IndexOf(firstScene);
        if (GameLoop.Setup.Services is { } services)
            KeptRoot.Add(services());

        BuildScene();
    }

    internal static void ChangeSceneIfAsked()
    {
        if (pendingLoad is not { IsReady: true } load)
            return;

        pendingLoad = null;
        TearDown([.. SceneRoot.Children]);
        SceneIndex = load.SceneIndex;
        BuildScene();
        load.Finish();
    }

    internal static void Close() => TearDown([.. SceneRoot.Children, .. KeptRoot.Children]);

    /// <summary>
    /// False only where the picture plainly stays as it was: in the world, with no camera, canvas or renderer that shows anything,
    /// as when an effect comes before its first particle or goes after its last.
    /// </summary>
    private static bool MayBeSeen(Node changed) => changed switch
    {
        Component component => component.Owner.FindAbove<Canvas>() is not null || Shows(component),
        SceneObject tree => tree.FindAbove<Canvas>() is not null || ShowsAnythingBelow(tree),
        _ => true,
    };

    private static bool ShowsAnythingBelow(SceneObject tree)
    {
        foreach (var component in tree.Components)
        {
            if (Shows(component))
                return true;
        }

        foreach (var child in tree.Children)
        {
            if (ShowsAnythingBelow(child))
                return true;
        }

        return false;
    }

    private static bool Shows(Component component) => component is Camera or Canvas or Renderer { IsBlank: false };

    private static void BuildScene()
    {
        View.Invalidate();
        Time.NoteSceneLoaded();
        Log.Guard(GameLoop.Setup.Scenes[SceneIndex], static scene => Add(scene.Build()));
        if (Gpu.IsOpen)
            Log.Guard(SceneRoot, DrawingPreparation.PrepareScene);
    }

    private static void TearDown(ReadOnlySpan<SceneObject> trees)
    {
        IsClosing = true;
        Destruction.DestroyNow(trees);
        Destruction.RunPending();
        IsClosing = false;
        TornDown?.Invoke();
    }

    private static SceneLoad Request(int sceneIndex, bool inBackground)
    {
        if (sceneIndex < 0 || sceneIndex >= GameLoop.Setup.Scenes.Count)
            throw new ArgumentException($"There is no scene number {sceneIndex}.", nameof(sceneIndex));

        return pendingLoad = new SceneLoad(sceneIndex, inBackground);
    }

    private static int IndexOf(string sceneName)
    {
        foreach (var (index, scene) in GameLoop.Setup.Scenes.Index())
        {
            if (scene.Name == sceneName)
                return index;
        }

        throw new ArgumentException($"There is no scene named \"{sceneName}\".", nameof(sceneName));
    }
}
